/*
 * Adds the condition and skill parts to the card that CustomerDetailBase opens. OnInit looks up
 * these parts after the base has bound the shared ones, and Show, which the base calls as the last
 * step of OnOpen, fills them from the customer's row.
 */
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using T = Sizzleton.CustomerDetailTemplates;

namespace Sizzleton;

/// <summary>An ordinary customer's card: when it comes (checked once the player meets that) and what extra it brings, if any.</summary>
public sealed class NormalCustomerDetail : CustomerDetailBase
{
    public Sprite ConditionCheck { get; private set; } = null!;

    public Label ConditionText { get; private set; } = null!;

    public Label SkillText { get; private set; } = null!;

    public Node SkillPanel { get; private set; } = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        ConditionCheck = Require<Sprite>(T.ConditionCheck);
        ConditionText = Require<Label>(T.ConditionText);
        SkillText = Require<Label>(T.SkillText);
        SkillPanel = Root.Find(T.SkillPanel)!;
    }

    protected override void Show(PanelCustomerData data)
    {
        // Data for a VIP carries no Customer; the condition and skill parts are then left as they
        // are.
        if (data.Customer is not { } customer)
        {
            return;
        }

        ConditionCheck.Enabled = customer.CanShow();
        customer.FillConditionText(ConditionText);
        var hasSkill = customer.SkillType != CustomerSkillType.None;
        SkillPanel.SetActive(hasSkill);
        // The text sits inside SkillPanel, so without a skill it is hidden along with the panel
        // and needs no filling.
        if (hasSkill)
        {
            customer.FillSkillText(SkillText);
        }
    }
}
