namespace Sizzleton.Host.Runtime;

/// <summary>The device's local wall clock; saved dates and day stamps are read from it.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
