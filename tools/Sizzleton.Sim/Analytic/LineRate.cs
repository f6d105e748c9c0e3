namespace Sizzleton.Sim.Analytic;

/// <summary>
/// What a manned line makes, in burger value a second: each worker makes a burger at the line's factors, walks it
/// to the cabinet and back to its slot, and is handed the next one the moment it is back.
/// </summary>
public static class LineRate
{
    public static double ValuePerSecond(WorkStation line) => Of(line).ValuePerSecond;

    /// <summary>The line's value a second and the mean length of its workers' rounds (0 for a line that makes nothing).</summary>
    public static (double ValuePerSecond, double CycleSeconds) Of(WorkStation line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (line.IsLocked() || line.CurrentBurgerLevel is not { } level || line.Employers.Count == 0)
        {
            return (0, 0);
        }

        var skill = WorkStation.ActiveSkill(line.BurgerType);
        var makingSpeed = level.MakingSpeed.Multiply(WorkStationEmployer.MakingFactor(skill));
        var walkSpeed = WorkStationEmployer.MoveSpeed(level, skill);
        if (makingSpeed <= BigInteger.Zero || walkSpeed <= 0f)
        {
            return (0, 0);
        }

        double rate = 0, cycles = 0;
        foreach (var worker in line.Employers)
        {
            var price = level.Price.Multiply(worker.PriceFactor(skill));
            var cycle = price.DivideFloat(makingSpeed) + (2.0 * (WorkStationEmployer.EndPosX - worker.ReturnPosX) / walkSpeed);
            rate += AmountMath.ToDouble(price) / cycle;
            cycles += cycle;
        }

        return (rate, cycles / line.Employers.Count);
    }
}
