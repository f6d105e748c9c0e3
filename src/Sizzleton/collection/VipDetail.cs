namespace Sizzleton;

/// <summary>A VIP's card: its heart level with the way to the next, and its skill, stay and multiple at that level.</summary>
public sealed class VipDetail : CustomerDetailBase
{
    protected override void Show(PanelCustomerData data)
    {
        if (data.Vip is { } vip)
        {
            VipInfoView.Show(Root, vip);
        }
    }
}
