using System.Numerics;

namespace Sizzleton;

/// <summary>A line's manager by the line's manager seat; while it is attached the line works on its own.</summary>
public class WorkStationManager : BaseManager
{
    private WorkStationManagerEntityData? workStationData;

    /// <summary>Up and to the right of the head, between the line's level-up and make buttons.</summary>
    protected override Vector2 SkillButtonOffset => new(1.19f, 1.44f);

    protected override int NoticeBurgerType => workStationData?.BurgerType ?? -1;

    protected override bool Accepts(ManagerEntityData data) => data is WorkStationManagerEntityData;

    protected override void OnShow(object? userData)
    {
        workStationData = userData as WorkStationManagerEntityData;
        base.OnShow(userData);
    }
}
