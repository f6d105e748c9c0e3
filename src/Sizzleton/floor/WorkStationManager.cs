using Microsoft.Extensions.Logging;
using Sizzleton.Host.Entities;

namespace Sizzleton;

/// <summary>
/// The figure of a line's manager, standing by the line's manager seat. While it is attached the line works on its
/// own; the figure's look and its skill button come with the manager screens.
/// </summary>
public class WorkStationManager : EntityLogic
{
    public ManagerData? ManagerData { get; private set; }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (userData is not WorkStationManagerEntityData data)
        {
            GameEntry.Logger.CreateLogger(nameof(WorkStationManager)).LogError("Entity data is invalid.");
            return;
        }

        ManagerData = data.ManagerData;
        EntityExtension.PlaceEntity(this, data);
    }
}
