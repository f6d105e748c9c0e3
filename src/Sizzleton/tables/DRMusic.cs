namespace Sizzleton;

/// <summary>One music track, by music id.</summary>
public sealed class DRMusic : AssetDataRow
{
}
