using Sizzleton.Host.Forms;
using Sizzleton.Host.Resources;

namespace Sizzleton;

/// <summary>The VIP invitation, the album and its two cards, under their asset paths; the album's cell is one of the shared items the start-up caches.</summary>
internal static class CollectionTemplates
{
    public static readonly string PanelCustomerAsset = AssetUtility.GetUIItemAssets(PanelCustomerTemplate.AssetName);

    public static void Register(TemplateRegistry templates, FormManager forms)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(forms);
        UIForms.Register<VIPInviteForm>(templates, forms, UIFormId.VipInviteForm, VIPInviteFormTemplate.Build);
        UIForms.Register<CustomerCollectionForm>(templates, forms, UIFormId.CustomerCollection, CustomerCollectionFormTemplate.Build);
        UIForms.Register<NormalCustomerDetail>(templates, forms, UIFormId.NormalCustomerDetail, CustomerDetailTemplates.BuildNormal);
        UIForms.Register<VipDetail>(templates, forms, UIFormId.VipDetail, CustomerDetailTemplates.BuildVip);
    }
}
