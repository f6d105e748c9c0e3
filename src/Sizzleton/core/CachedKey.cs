using System.Collections.Concurrent;
using System.Globalization;

namespace Sizzleton;

/// <summary>
/// Keys made from a pattern and an id (save entries, stations). The floor looks some of them up every frame; each key
/// is formatted once and then handed out again, so a lookup costs no new string.
/// </summary>
internal static class CachedKey
{
    public static string Of<T>(string pattern, T id)
        where T : notnull => Cache<T>.Keys.GetOrAdd((pattern, id), static key => string.Format(CultureInfo.InvariantCulture, key.Pattern, key.Id));

    /// <summary>One table per kind of id, so ids of value types are never boxed for the lookup. Several games may run at once in tests.</summary>
    private static class Cache<T>
        where T : notnull
    {
        public static readonly ConcurrentDictionary<(string Pattern, T Id), string> Keys = new();
    }
}
