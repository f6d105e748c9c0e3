namespace Sizzleton;

/// <summary>One kind of entity, by entity kind id.</summary>
public sealed class DREntity : AssetDataRow
{
    private const string GameSceneEntitiesDir = "GameScene/";

    private string? templatePath;

    /// <summary>
    /// The template its entities are built from, under the game scene's entities; made once per row, as an entity of
    /// the row shows every time a customer comes.
    /// </summary>
    public string TemplatePath => templatePath ??= AssetUtility.GetEntityAsset(GameSceneEntitiesDir + AssetName);
}
