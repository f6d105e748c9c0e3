using Sizzleton.Host.Forms;
using Sizzleton.Host.Resources;

namespace Sizzleton;

/// <summary>
/// The directors' page and the sparkle of a purchase, under their asset paths; the office is one of the shared items
/// the start-up caches.
/// </summary>
internal static class DirectorTemplates
{
    public static void Register(TemplateRegistry templates, FormManager forms)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(forms);
        templates.Register(UIForms.AssetPath(UIFormId.DirectorForm), DirectorFormTemplate.Build);
        forms.RegisterLogic<DirectorForm>(UIForms.AssetPath(UIFormId.DirectorForm));

        // The manager pages may bring the same sparkle; one drawing of it is enough.
        if (!templates.Contains(DirectorItem.HireEffectAsset))
        {
            templates.Register(DirectorItem.HireEffectAsset, DirectorItemTemplate.BuildHireEffect);
        }
    }
}
