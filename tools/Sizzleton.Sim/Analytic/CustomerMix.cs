namespace Sizzleton.Sim.Analytic;

/// <summary>What the next customer is on average, over the customers a call may bring, by their weights.</summary>
/// <param name="Purchases">Purchases one customer makes.</param>
/// <param name="ExtraCoinShare">Extra coins a purchase pays on average, as a share of the burger value it takes.</param>
public sealed record CustomerMix(double Purchases, double ExtraCoinShare)
{
    public static CustomerMix Current()
    {
        var rows = DRCustomer.Candidates();
        var weight = rows.Sum(row => (double)row.Weight);
        if (weight <= 0)
        {
            return new CustomerMix(1, 0);
        }

        double purchases = 0, extra = 0;
        foreach (var row in rows)
        {
            var times = row.SkillType == CustomerSkillType.MultipleBuy ? Customer.MultipleBuyTimes(row) : 1;
            purchases += row.Weight * times;
            // The extra is rolled on each of the customer's purchases, and only a customer that buys once has one.
            if (row.SkillType == CustomerSkillType.ExtraCoin && Store.TryReadChance(row, out var chance, out var count))
            {
                extra += row.Weight * Math.Clamp(chance, 0f, 1f) * count;
            }
        }

        return new CustomerMix(purchases / weight, extra / purchases);
    }
}
