namespace Sizzleton;

/// <summary>What a rebuild pays: the burger points turned into medals, plus the operation director's share.</summary>
public static class RebuildMedals
{
    public const string FactorParam = "Rebuild_Medal";
    public const float DefaultFactor = 0.1f;
    public const string RequiredLevelParam = "Rebuild_Level";
    public const int DefaultRequiredLevel = 10;

    /// <summary>
    /// The medals of a plain rebuild. Points are cut towards zero after the float product; a damaged save's
    /// negative points, or a negative factor, pay nothing rather than take medals away.
    /// </summary>
    public static int For(int burgerPoints, float factor)
    {
        var medals = (int)(burgerPoints * factor);
        if (medals <= 0)
        {
            return 0;
        }

        return medals + DRDirector.GetDirectorBonusInt(DirectorType.Operation, medals);
    }

    /// <summary>A video doubles the whole, the operation director's share included.</summary>
    public static int WithVideo(int plain) => 2 * plain;
}
