using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>A VIP customer's skill ended.</summary>
public sealed class VipCustomerSkillStopEvent : GameEventArgs<VipCustomerSkillStopEvent>
{
    public DRVip.VipSkillType SkillType { get; set; }

    /// <summary>A payload from the bus's pool with every field set.</summary>
    public static VipCustomerSkillStopEvent Fill(DRVip.VipSkillType skillType)
    {
        var payload = GameEntry.Event.Acquire<VipCustomerSkillStopEvent>();
        payload.SkillType = skillType;
        return payload;
    }

    public override void Clear() => SkillType = default;
}
