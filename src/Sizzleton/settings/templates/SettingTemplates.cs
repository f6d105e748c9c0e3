/*
 * Ties the settings page's builder and logic, and the language entry's builder, to the asset paths
 * they are loaded by.
 */
using Sizzleton.Host.Forms;
using Sizzleton.Host.Resources;

namespace Sizzleton;

/// <summary>The settings page's layout and logic and its language entry, under their asset paths.</summary>
internal static class SettingTemplates
{
    /// <summary>
    /// Formed just as SettingForm forms it when loading, so the two paths match.
    /// </summary>
    public static readonly string LangItemAsset = AssetUtility.GetUIItemAssets(SettingForm.LanguageItemAsset);

    public static void Register(TemplateRegistry templates, FormManager forms)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(forms);
        templates.Register(UIForms.AssetPath(UIFormId.SettingForm), SettingFormTemplate.Build);
        forms.RegisterLogic<SettingForm>(UIForms.AssetPath(UIFormId.SettingForm));
        templates.Register(LangItemAsset, SettingFormTemplate.BuildLangItem);
    }
}
