namespace Sizzleton.Host.Events;

/// <summary>
/// Hands every payload type its own event id, once, on first use. Ids are counted rather than hashed from the type
/// so that two payload types can never share one.
/// </summary>
public static class GameEventIds
{
    private static int lastId;

    public static int Of<T>()
        where T : GameEventArgs => IdOf<T>.Value;

    private static class IdOf<T>
        where T : GameEventArgs
    {
        public static readonly int Value = Interlocked.Increment(ref lastId);
    }
}
