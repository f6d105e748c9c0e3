using Microsoft.Extensions.Logging;
using Sizzleton.Host.Entities;

namespace Sizzleton;

/// <summary>
/// The figure of the elevator's manager, standing at the ground-floor stop. While it is attached the elevator runs
/// on its own; the figure's look and its skill button come with the manager screens.
/// </summary>
public sealed class ElevatorManager : EntityLogic
{
    public ManagerData? ManagerData { get; private set; }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (userData is not ManagerEntityData data)
        {
            GameEntry.Logger.CreateLogger(nameof(ElevatorManager)).LogError("Entity data is invalid.");
            return;
        }

        ManagerData = data.ManagerData;
        EntityExtension.PlaceEntity(this, data);
    }
}
