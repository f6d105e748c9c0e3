using System.Collections.Concurrent;
using Sizzleton.Host.Forms;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>The forms this build can open: each one's layout and logic, under the asset name its form-table row gives.</summary>
public static class UIForms
{
    private static readonly ConcurrentDictionary<UIFormId, string> Paths = new();

    public static void Register(TemplateRegistry templates, FormManager forms)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(forms);
        Register<GameForm>(templates, forms, UIFormId.GameForm, GameFormTemplate.Build);
        Register<TipMessageForm>(templates, forms, UIFormId.TipMessageForm, TipMessageFormTemplate.Build);
        Register<WarningForm>(templates, forms, UIFormId.WarningForm, WarningFormTemplate.Build);
        Register<ReviewForm>(templates, forms, UIFormId.ReviewForm, ReviewFormTemplate.Build);
        Register<LevelUpForm>(templates, forms, UIFormId.LevelUpForm, LevelUpRewardTemplate.Build);
        Register<OfflineForm>(templates, forms, UIFormId.OfflineEarning, OfflineFormTemplate.Build);
        Register<AdEarningForm>(templates, forms, UIFormId.AdEarningForm, AdEarningFormTemplate.Build);
        Register<BonusForm>(templates, forms, UIFormId.BonusForm, BonusFormTemplate.Build);
        templates.Register(BonusObjectTemplate.AssetPath, BonusObjectTemplate.Build);
        LevelUpTemplates.Register(templates, forms);
        SettingTemplates.Register(templates, forms);
        CollectionTemplates.Register(templates, forms);
        ManagerTemplates.Register(templates, forms);
        RebuildTemplates.Register(templates, forms);
        DirectorTemplates.Register(templates, forms);
        ShopTemplates.Register(templates, forms);
        FactoryUpgradeTemplates.Register(templates, forms);
    }

    /// <summary>
    /// The template asset of a form; every row of the form table names its asset after its id. Made once per form,
    /// as the HUD asks for one every frame.
    /// </summary>
    public static string AssetPath(UIFormId id) => Paths.GetOrAdd(id, static form => AssetUtility.GetUIFormAsset(form.ToString()));

    internal static void Register<TLogic>(TemplateRegistry templates, FormManager forms, UIFormId id, Func<Node> build)
        where TLogic : UIFormLogic, new()
    {
        templates.Register(AssetPath(id), build);
        forms.RegisterLogic<TLogic>(AssetPath(id));
    }
}
