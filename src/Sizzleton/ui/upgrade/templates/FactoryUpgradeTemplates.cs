/*
 * Ties the factory upgrade page and its card to the asset paths they are loaded by.
 */
using Sizzleton.Host.Forms;
using Sizzleton.Host.Resources;

namespace Sizzleton;

/// <summary>The factory upgrade page's layout and logic, and its card, under their asset paths.</summary>
internal static class FactoryUpgradeTemplates
{
    public static readonly string CardAsset = AssetUtility.GetUIItemAssets(FactoryUpgradeForm.CardAsset);

    public static void Register(TemplateRegistry templates, FormManager forms)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(forms);
        // Layout and logic are registered under the same path, which is what joins
        // FactoryUpgradeForm to the page; a change to one path needs the other.
        templates.Register(UIForms.AssetPath(UIFormId.FactoryUpgradeForm), FactoryUpgradeFormTemplate.Build);
        forms.RegisterLogic<FactoryUpgradeForm>(UIForms.AssetPath(UIFormId.FactoryUpgradeForm));
        templates.Register(CardAsset, FactoryUpgradeItemTemplate.Build);
    }
}
