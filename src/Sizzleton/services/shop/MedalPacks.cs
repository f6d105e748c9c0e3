namespace Sizzleton;

/// <summary>The three medal packs sold for diamonds, each a count of medals and a price.</summary>
public static class MedalPacks
{
    public const int Count = 3;

    /// <summary>The packs as (medals, diamonds), read from "Shop_BuyMedal".</summary>
    public static Pair<int, int>[] Read()
    {
        var groups = DRParam.GetIntGroups("Shop_BuyMedal");
        if (groups.Length != Count || Array.Exists(groups, group => group.Length != 2))
        {
            throw new InvalidDataException($"Parameter 'Shop_BuyMedal' must hold {Count} groups of medals and a price; it holds {groups.Length}.");
        }

        return Array.ConvertAll(groups, group => new Pair<int, int>(group[0], group[1]));
    }

    /// <summary>Spends the price and credits the medals; false, with nothing changed, when the diamonds are too few.</summary>
    public static bool TryBuy(Pair<int, int> pack)
    {
        var storage = GameEntry.Storage;
        if (storage.GetDiamondCount() < pack.Second)
        {
            return false;
        }

        storage.SetDiamondCount(storage.GetDiamondCount() - pack.Second);
        storage.SetMedalCount(storage.GetMedalCount() + pack.First);
        return true;
    }
}
