/*
 * Ties each manager form's node builder and logic class to its asset path, so Register has to run
 * before one of these forms is opened.
 */
using Sizzleton.Host.Forms;
using Sizzleton.Host.Resources;

namespace Sizzleton;

/// <summary>The manager screens' layouts and logic under their asset paths; the board is one of the items the start-up caches.</summary>
internal static class ManagerTemplates
{
    public static readonly string ShowBoardAsset = AssetUtility.GetUIItemAssets(ManagerShowBoardTemplate.Name);

    public static void Register(TemplateRegistry templates, FormManager forms)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(forms);
        UIForms.Register<ManagerChooseForm>(templates, forms, UIFormId.ManagerChooseForm, ManagerChooseFormTemplate.Build);
        UIForms.Register<ManagerCollectionForm>(templates, forms, UIFormId.ManagerCollectionForm, ManagerCollectionFormTemplate.Build);
        UIForms.Register<ManagerSlotForm>(templates, forms, UIFormId.ManagerSlotForm, ManagerSlotFormTemplate.Build);
        UIForms.Register<ManagerFireForm>(templates, forms, UIFormId.ManagerFireForm, ManagerFireFormTemplate.Build);
        // Template and logic go in by two separate calls here, so both must be given the same
        // path.
        templates.Register(UIForms.AssetPath(UIFormId.DrawForm), DrawFormTemplate.Build);
        forms.RegisterLogic<DrawForm>(UIForms.AssetPath(UIFormId.DrawForm));
        // The card is a template only; no form logic is registered with it.
        templates.Register(ManagerCardTemplate.AssetPath, ManagerCardTemplate.Build);
    }
}
