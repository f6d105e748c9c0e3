namespace Sizzleton.Sim.Analytic;

/// <summary>What the next customer is on average, over the customers a call may bring, by their weights.</summary>
/// <param name="Purchases">Purchases one customer makes.</param>
/// <param name="ExtraCoinShare">Extra coins a purchase pays on average, as a share of the burger value it takes.</param>
/// <param name="MedalsPerPurchase">Medals a purchase grants on average.</param>
/// <param name="DiamondsPerPurchase">Diamonds a purchase grants on average.</param>
/// <param name="ContractsPerPurchase">Contracts a purchase grants on average.</param>
public sealed record CustomerMix(double Purchases, double ExtraCoinShare, double MedalsPerPurchase = 0, double DiamondsPerPurchase = 0, double ContractsPerPurchase = 0)
{
    public static CustomerMix Current()
    {
        var rows = DRCustomer.Candidates();
        var weight = rows.Sum(row => (double)row.Weight);
        if (weight <= 0)
        {
            return new CustomerMix(1, 0);
        }

        double purchases = 0, coins = 0, medals = 0, diamonds = 0, contracts = 0;
        foreach (var row in rows)
        {
            var times = row.SkillType == CustomerSkillType.MultipleBuy ? Customer.MultipleBuyTimes(row) : 1;
            purchases += row.Weight * times;

            // The extra is rolled on each of the customer's purchases, and only a customer that buys once has one.
            if (row.SkillType is not (CustomerSkillType.None or CustomerSkillType.MultipleBuy) && Store.TryReadChance(row, out var chance, out var count))
            {
                var expected = row.Weight * Math.Clamp(chance, 0f, 1f) * count;
                switch (row.SkillType)
                {
                    case CustomerSkillType.ExtraCoin:
                        coins += expected;
                        break;
                    case CustomerSkillType.ExtraMedal:
                        medals += expected;
                        break;
                    case CustomerSkillType.ExtraDiamond:
                        diamonds += expected;
                        break;
                    case CustomerSkillType.ExtraContract:
                        contracts += expected;
                        break;
                }
            }
        }

        return new CustomerMix(purchases / weight, coins / purchases, medals / purchases, diamonds / purchases, contracts / purchases);
    }
}
