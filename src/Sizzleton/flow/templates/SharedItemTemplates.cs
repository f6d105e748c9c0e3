using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The six items the start-up caches for the forms that share them. The start-up waits for all six, so each stands
/// here as a bare, named root until the form or effect that owns it brings its own layout in its place.
/// </summary>
internal static class SharedItemTemplates
{
    /// <summary>The shared items whose owners have brought their layout.</summary>
    private static readonly Dictionary<string, Func<Node>> Layouts = new(StringComparer.Ordinal)
    {
        [LevelUpTemplates.DiamondEffectAsset] = LevelUpFormTemplate.BuildDiamondEffect,
        [CollectionTemplates.PanelCustomerAsset] = PanelCustomerTemplate.Build,
        [ManagerTemplates.ShowBoardAsset] = ManagerShowBoardTemplate.Build,
        [DirectorForm.ItemAsset] = DirectorItemTemplate.Build,
        [ShopTemplates.CoinEffectAsset] = ShopTemplates.BuildCoinEffect,
        [ShopTemplates.DiamondItemAsset] = ShopCurrencyItemTemplate.BuildDiamondItem,
    };

    public static void Register(TemplateRegistry templates)
    {
        foreach (var path in ProcedurePreload.SharedItemAssets)
        {
            var name = Path.GetFileNameWithoutExtension(path);
            templates.Register(path, Layouts.GetValueOrDefault(path) ?? (() => new Node(name)));
        }
    }
}
