namespace Sizzleton.Sim.Analytic;

/// <summary>
/// The medals, diamonds and contracts the customers of a floor run in closed form grant: their expectation over the
/// purchases, carried across spans until it makes a whole one, and granted as a lucky customer's would be.
/// </summary>
public sealed class CustomerRewards
{
    private double medals;
    private double diamonds;
    private double contracts;

    public void Grant(double purchases, CustomerMix mix)
    {
        ArgumentNullException.ThrowIfNull(mix);
        if (!(purchases > 0))
        {
            return;
        }

        var storage = GameEntry.Storage;
        var main = GameEntry.Procedure?.CurrentState as ProcedureMain;
        if (Whole(ref medals, purchases * mix.MedalsPerPurchase) is > 0 and var medalCount)
        {
            storage.SetMedalCount(storage.GetMedalCount() + medalCount);
            main?.UpdateMedalCount();
        }

        if (Whole(ref diamonds, purchases * mix.DiamondsPerPurchase) is > 0 and var diamondCount)
        {
            storage.SetDiamondCount(storage.GetDiamondCount() + diamondCount);
            main?.UpdateDiamondCount();
        }

        if (Whole(ref contracts, purchases * mix.ContractsPerPurchase) is > 0 and var contractCount)
        {
            storage.SetContractCount(storage.GetContractCount() + contractCount);
            main?.UpdateContractCount();
        }
    }

    // Adds the expected amount to what is carried and takes the whole ones out.
    private static int Whole(ref double carried, double expected)
    {
        carried += expected;
        var whole = (int)Math.Floor(carried);
        carried -= whole;
        return whole;
    }
}
