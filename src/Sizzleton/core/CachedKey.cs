using System.Globalization;
using System.Runtime.CompilerServices;

namespace Sizzleton;

/// <summary>
/// Keys made from a pattern and an id (save entries, stations). The floor looks some of them up every frame; each key
/// is formatted once and then handed out again, so a lookup costs no new string.
/// </summary>
internal static class CachedKey
{
    public static string Of<T>(string pattern, T id)
        where T : notnull => Cache<T>.Of(new Key<T>(pattern, id));

    /// <summary>
    /// Patterns are the callers' constant texts: telling them apart by identity spares hashing and comparing the text on
    /// every lookup. An equal pattern held in another string only gets entries of its own, with the same keys.
    /// </summary>
    private readonly struct Key<T>(string pattern, T id) : IEquatable<Key<T>>
        where T : notnull
    {
        public string Pattern { get; } = pattern;

        public T Id { get; } = id;

        public bool Equals(Key<T> other) => ReferenceEquals(Pattern, other.Pattern) && EqualityComparer<T>.Default.Equals(Id, other.Id);

        public override bool Equals(object? obj) => obj is Key<T> other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Pattern), Id);
    }

    /// <summary>
    /// One table per kind of id, so ids of value types are never boxed for the lookup. Several games may run at once
    /// in tests: lookups read a table nobody changes, and a new key is added to a copy that then replaces it.
    /// </summary>
    private static class Cache<T>
        where T : notnull
    {
        private static readonly Lock Gate = new();
        private static volatile Dictionary<Key<T>, string> keys = [];

        public static string Of(Key<T> key)
        {
            if (keys.TryGetValue(key, out var known))
            {
                return known;
            }

            lock (Gate)
            {
                if (keys.TryGetValue(key, out known))
                {
                    return known;
                }

                var text = string.Format(CultureInfo.InvariantCulture, key.Pattern, key.Id);
                keys = new Dictionary<Key<T>, string>(keys) { [key] = text };
                return text;
            }
        }
    }
}
