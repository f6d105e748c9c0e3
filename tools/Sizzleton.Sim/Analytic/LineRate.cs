using System.Runtime.CompilerServices;

namespace Sizzleton.Sim.Analytic;

/// <summary>
/// What a manned line makes, in burger value a second: each worker makes a burger at the line's factors, walks it
/// to the cabinet and back to its slot, and is handed the next one the moment it is back.
/// </summary>
public static class LineRate
{
    // The rate is worked out in whole amounts, as the workers price their burgers; a line asked again with the same
    // level, skill, factors and workers gives the rate it gave before.
    private static readonly ConditionalWeakTable<WorkStation, Reckoned> Known = [];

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
        var makingFactor = WorkStationEmployer.MakingFactor(skill);
        var walkSpeed = WorkStationEmployer.MoveSpeed(level, skill);
        var known = Known.GetOrCreateValue(line);
        if (!known.Holds(line, level, skill, makingFactor, walkSpeed))
        {
            known.Reckon(line, level, skill, makingFactor, walkSpeed);
        }

        return known.Rate;
    }

    private sealed class Reckoned
    {
        private readonly List<(float PriceFactor, float ReturnPosX)> workers = [];
        private DRBurgerLevel? level;
        private DRSkill? skill;
        private float makingFactor;
        private float walkSpeed;

        public (double ValuePerSecond, double CycleSeconds) Rate { get; private set; }

        public bool Holds(WorkStation line, DRBurgerLevel level, DRSkill? skill, float makingFactor, float walkSpeed)
        {
            if (!ReferenceEquals(level, this.level) || !ReferenceEquals(skill, this.skill) || makingFactor != this.makingFactor
                || walkSpeed != this.walkSpeed || line.Employers.Count != workers.Count)
            {
                return false;
            }

            for (var i = 0; i < workers.Count; i++)
            {
                var worker = line.Employers[i];
                if (worker.PriceFactor(skill) != workers[i].PriceFactor || worker.ReturnPosX != workers[i].ReturnPosX)
                {
                    return false;
                }
            }

            return true;
        }

        public void Reckon(WorkStation line, DRBurgerLevel level, DRSkill? skill, float makingFactor, float walkSpeed)
        {
            this.level = level;
            this.skill = skill;
            this.makingFactor = makingFactor;
            this.walkSpeed = walkSpeed;
            workers.Clear();
            foreach (var worker in line.Employers)
            {
                workers.Add((worker.PriceFactor(skill), worker.ReturnPosX));
            }

            var makingSpeed = level.MakingSpeed.Multiply(makingFactor);
            if (makingSpeed <= BigInteger.Zero || walkSpeed <= 0f)
            {
                Rate = (0, 0);
                return;
            }

            double rate = 0, cycles = 0;
            foreach (var (priceFactor, returnPosX) in workers)
            {
                var price = level.Price.Multiply(priceFactor);
                var cycle = price.DivideFloat(makingSpeed) + (2.0 * (WorkStationEmployer.EndPosX - returnPosX) / walkSpeed);
                rate += AmountMath.ToDouble(price) / cycle;
                cycles += cycle;
            }

            Rate = (rate, cycles / workers.Count);
        }
    }
}
