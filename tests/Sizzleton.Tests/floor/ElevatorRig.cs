/*
 * Builds a complete elevator on a headless host and plays the part of the floor around it, so that
 * tests can run trips and compare amounts. The constructor points the shared GameEntry services at
 * its own host, subscribes to status events, builds the tree and adds a stop point per cabinet
 * before the first frame runs. After a tap or a manager starts a trip, the elevator reports
 * through events, and OnStatusChanged records each one and moves value between Cabinets, cabin and
 * Restaurant. Because the services are shared, a rig is used by one test and disposed at its end.
 */
using System.Numerics;
using Sizzleton.Host.Events;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Scene;

namespace Sizzleton.Tests.Floor;

/// <summary>
/// An elevator in a shaft of lines on a headless host, with the scene's part of the work done here: a stop asks for
/// the line's cabinet, loading takes value out of it and unloading puts it into the restaurant.
/// </summary>
internal sealed class ElevatorRig : IDisposable
{
    public const float StartY = -3f;
    public const float LineHeight = 3.3f;

    private readonly bool[] locked;

    public ElevatorRig(params long[] cabinets)
        : this(cabinets, new bool[cabinets.Length])
    {
    }

    /// <summary>
    /// Both arrays need the same length: stop points are counted from cabinets, but NextUnlocked
    /// searches up to the end of lockedLines.
    /// </summary>
    public ElevatorRig(long[] cabinets, bool[] lockedLines, int elevatorLevel = 1)
    {
        locked = lockedLines;
        Cabinets = [.. cabinets.Select(value => new BigInteger(value))];
        Headless = new HeadlessHost(GameRoot.Canvas, AppContext.BaseDirectory, Path.GetTempPath(), Log);
        var host = Headless.Host;
        ShippedTables.Installed();
        var services = GameEntry.Services;
        services.Logger = Log;
        services.Event = host.Events;
        services.Time = host.Time;
        services.Stage = host.Stage;
        GameEntry.Storage.SetElevetorLevel(GameEntry.Storage.GetCurrentLevel(), elevatorLevel);
        GameEntry.Event.Subscribe(ElevatorStatusChangedEvent.EventId, OnStatusChanged);

        Tree = ElevatorTemplate.Build();
        Tree.LocalPosition = new Vector2(2f, StartY);
        host.Stage.WorldRoot.AddChild(Tree);
        Elevator = Tree.GetComponent<Elevator>()!;
        Elevator.NextAvailableStation = NextUnlocked;
        for (var i = 0; i < Cabinets.Count; i++)
        {
            Elevator.AddStopPoint(i * LineHeight);
        }

        Headless.RunFrames(1);
    }

    public MemoryLog Log { get; } = new();

    public HeadlessHost Headless { get; }

    public Node Tree { get; }

    public Elevator Elevator { get; }

    public List<BigInteger> Cabinets { get; }

    public BigInteger Restaurant { get; private set; } = BigInteger.Zero;

    public List<Status> Statuses { get; } = [];

    /// <summary>Whether any stop asked for the cabinet's particle cue.</summary>
    public bool CabinetCueAsked { get; private set; }

    public float Height => Tree.WorldPosition.Y;

    public int ShownPiles => Tree.Find(ElevatorTemplate.BurgersPath)!.Children.Count(pile => pile.ActiveSelf);

    public void TapManual() => Elevator.GetManualButton().Click();

    /// <summary>Runs frames until a trip that has begun ends at rest.</summary>
    public void RunTrip(int maxFrames = 5000)
    {
        // At rest the end condition below may already hold, so the trip has to be seen leaving
        // Stop first. A cabin already under way passes at once.
        var started = Headless.RunUntil(() => Elevator.State != Elevator.RunningState.Stop, 10);
        Assert.True(started, "The trip did not start.");
        // Arrival at the first line is also a Stop with Index 0. The ManualWork and Restore flags
        // tell that halt from the end of the trip.
        Assert.True(Headless.RunUntil(() => Elevator.State == Elevator.RunningState.Stop && Elevator.Index == 0 && !Elevator.ManualWork && !Elevator.Restore, maxFrames), "The trip did not end.");
        Headless.RunFrames(1);
    }

    public void Dispose() => GameEntry.Event.Unsubscribe(ElevatorStatusChangedEvent.EventId, OnStatusChanged);

    private int NextUnlocked(int current)
    {
        for (var i = current + 1; i < locked.Length; i++)
        {
            if (!locked[i])
            {
                return i;
            }
        }

        return -1;
    }

    private void OnStatusChanged(object? sender, GameEventArgs args)
    {
        var e = (ElevatorStatusChangedEvent)args;
        // Recorded before the switch, so the stop stands in the list ahead of whatever StartLoad
        // causes.
        Statuses.Add(new Status(e.State, e.Direction, e.Index, e.InPosition, e.Total, e.Storage, e.UpdateValue));
        switch (e.State)
        {
            // InPosition separates a halt at a line from the rest at the bottom, where nothing may
            // be loaded. The cabinet keeps its value here and shrinks by the Loading steps.
            case Elevator.RunningState.Stop when e.InPosition:
                Elevator.StartLoad(Cabinets[e.Index], out var cue);
                CabinetCueAsked |= cue;
                break;
            case Elevator.RunningState.Loading:
                Cabinets[e.Index] -= e.UpdateValue;
                break;
            case Elevator.RunningState.Unloading:
                Restaurant += e.UpdateValue;
                break;
        }
    }

    public sealed record Status(
        Elevator.RunningState State,
        VerticalDirection Direction,
        int Index,
        bool InPosition,
        BigInteger Total,
        BigInteger Storage,
        BigInteger UpdateValue);
}
