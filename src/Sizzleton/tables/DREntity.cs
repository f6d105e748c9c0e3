namespace Sizzleton;

/// <summary>One kind of entity, by entity kind id.</summary>
public sealed class DREntity : AssetDataRow
{
}
