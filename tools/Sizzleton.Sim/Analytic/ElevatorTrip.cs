namespace Sizzleton.Sim.Analytic;

/// <summary>
/// The manned elevator's round trip: it climbs from home to the open lines in order, loads from each until it is
/// full, comes down and unloads, moving and loading at the speeds of its level and bonuses.
/// </summary>
/// <param name="Capacity">Burger value one trip carries at most.</param>
/// <param name="LoadSpeed">Burger value a second it loads and unloads.</param>
/// <param name="MoveSpeed">World units a second it travels.</param>
/// <param name="Climbs">For each open line, in floor order, how far above home it stops.</param>
public sealed record ElevatorTrip(double Capacity, double LoadSpeed, double MoveSpeed, IReadOnlyList<double> Climbs)
{
    public static ElevatorTrip Of(Elevator elevator, IReadOnlyList<WorkStation> openLines)
    {
        ArgumentNullException.ThrowIfNull(elevator);
        ArgumentNullException.ThrowIfNull(openLines);
        var climbs = openLines
            .Where(line => line.Index >= 0 && line.Index < elevator.StopPoints.Count)
            .Select(line => (double)(elevator.StopPoints[line.Index] - elevator.StartPoint))
            .ToList();
        return new ElevatorTrip(AmountMath.ToDouble(elevator.MaxCapacity), AmountMath.ToDouble(elevator.LoadSpeed), elevator.MoveSpeed, climbs);
    }

    /// <summary>Seconds of a trip that fills up at the line <paramref name="climb"/> above home.</summary>
    public double FullTripSeconds(double climb) => (2 * climb / MoveSpeed) + (2 * Capacity / LoadSpeed);

    /// <summary>Seconds of a round trip that takes <paramref name="takes"/> a second, up to the highest line it takes from.</summary>
    public double TripSeconds(IReadOnlyList<double> takes)
    {
        ArgumentNullException.ThrowIfNull(takes);
        if (Climbs.Count == 0 || MoveSpeed <= 0 || LoadSpeed <= 0)
        {
            return 0;
        }

        var top = Climbs.Count - 1;
        while (top > 0 && !(takes[top] > 0))
        {
            top--;
        }

        // A trip that does not fill up loads what the lines made while it was away, so its length grows with the load.
        var full = FullTripSeconds(Climbs[top]);
        var loading = 2 * takes.Sum() / LoadSpeed;
        return loading < 1 ? Math.Min(full, 2 * Climbs[top] / MoveSpeed / (1 - loading)) : full;
    }

    /// <summary>
    /// What the elevator takes from each line a second, in steady state. It fills up at the first line that holds a
    /// stock, or at the first where the lines up to it make a full load within the trip; the lines below are emptied
    /// every trip and those above are not reached. When no line fills it, it carries everything made.
    /// </summary>
    /// <param name="made">Value a second each line of <see cref="Climbs"/> makes.</param>
    /// <param name="stocked">Whether each line's cabinet holds a stock beyond what the trip finds.</param>
    public double[] Takes(IReadOnlyList<double> made, IReadOnlyList<bool> stocked)
    {
        ArgumentNullException.ThrowIfNull(made);
        ArgumentNullException.ThrowIfNull(stocked);
        var takes = new double[made.Count];
        if (Capacity <= 0 || LoadSpeed <= 0 || MoveSpeed <= 0)
        {
            return takes;
        }

        var below = 0.0;
        for (var k = 0; k < made.Count && k < Climbs.Count; k++)
        {
            var trip = FullTripSeconds(Climbs[k]);
            if (stocked[k] || (below + made[k]) * trip >= Capacity)
            {
                // A longer trip than the one that fills below would carry more than the lines below make: the fill
                // line then alternates, and the elevator carries what the lines below make and nothing more.
                takes[k] = Math.Max(0, (Capacity / trip) - below);
                return takes;
            }

            takes[k] = made[k];
            below += made[k];
        }

        return takes;
    }
}
