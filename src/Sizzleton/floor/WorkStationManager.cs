namespace Sizzleton;

/// <summary>A line's manager by the line's manager seat; while it is attached the line works on its own.</summary>
public class WorkStationManager : ManagerFigure
{
    protected override bool Accepts(ManagerEntityData data) => data is WorkStationManagerEntityData;
}
