/*
 * Reads the machine's local time afresh on each access.
 */
namespace Sizzleton.Host.Runtime;

public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
