using Sizzleton.Host.Forms;
using Sizzleton.Host.Resources;

namespace Sizzleton;

/// <summary>The rebuild page's layout and logic, and the stage page it makes one of per stage, under their asset paths.</summary>
internal static class RebuildTemplates
{
    public static void Register(TemplateRegistry templates, FormManager forms)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(forms);
        templates.Register(UIForms.AssetPath(UIFormId.RebuildForm), RebuildFormTemplate.Build);
        forms.RegisterLogic<RebuildForm>(UIForms.AssetPath(UIFormId.RebuildForm));
        templates.Register(RebuildForm.ItemAsset, RebuildItemTemplate.Build);
    }
}
