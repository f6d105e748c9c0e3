using Sizzleton.Host.Forms;
using Sizzleton.Host.Resources;

namespace Sizzleton;

/// <summary>
/// The level-up panel's layout and logic, its three stat blocks and its point label, under their asset paths; its
/// diamond effect is one of the shared items the start-up caches.
/// </summary>
internal static class LevelUpTemplates
{
    public static readonly string BurgerBlockAsset = AssetUtility.GetUIItemAssets("Panel_Para_Burger");
    public static readonly string ElevatorBlockAsset = AssetUtility.GetUIItemAssets("Panel_Para_Elevator");
    public static readonly string ResturantBlockAsset = AssetUtility.GetUIItemAssets("Panel_Para_Resturant");
    public static readonly string PointLabelAsset = AssetUtility.GetUIItemAssets(LevelUpBase.PointLabelAsset);
    public static readonly string DiamondEffectAsset = AssetUtility.GetEffectAssets(LevelUpBase.DiamondEffectAsset);

    public static void Register(TemplateRegistry templates, FormManager forms)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(forms);
        templates.Register(UIForms.AssetPath(UIFormId.BurgerForm), LevelUpFormTemplate.Build);
        forms.RegisterLogic<LevelUpBase>(UIForms.AssetPath(UIFormId.BurgerForm));
        templates.Register(BurgerBlockAsset, LevelUpItemTemplates.BuildBurger);
        templates.Register(ElevatorBlockAsset, LevelUpItemTemplates.BuildElevator);
        templates.Register(ResturantBlockAsset, LevelUpItemTemplates.BuildResturant);
        templates.Register(PointLabelAsset, LevelUpFormTemplate.BuildPointLabel);
    }
}
