using Sizzleton.Host.Forms;
using Sizzleton.Host.Resources;

namespace Sizzleton;

/// <summary>The manager screens' layouts and logic under their asset paths.</summary>
internal static class ManagerTemplates
{
    public static void Register(TemplateRegistry templates, FormManager forms)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(forms);
        templates.Register(UIForms.AssetPath(UIFormId.DrawForm), DrawFormTemplate.Build);
        forms.RegisterLogic<DrawForm>(UIForms.AssetPath(UIFormId.DrawForm));
        templates.Register(ManagerCardTemplate.AssetPath, ManagerCardTemplate.Build);
    }
}
