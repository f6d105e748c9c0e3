using Microsoft.Extensions.Logging;
using Sizzleton.Host.Entities;

namespace Sizzleton;

/// <summary>
/// A manager standing at its seat on the floor. Each station kind has its own figure class, so the station it hangs
/// under can tell its manager from its other children; the look and the skill button come with the manager screens.
/// </summary>
public abstract class ManagerFigure : EntityLogic
{
    public ManagerData? ManagerData { get; private set; }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (userData is not ManagerEntityData data || !Accepts(data))
        {
            GameEntry.Logger.CreateLogger(GetType().Name).LogError("Entity data is invalid.");
            return;
        }

        ManagerData = data.ManagerData;
        EntityExtension.PlaceEntity(this, data);
    }

    /// <summary>Whether the record is of the kind this figure is shown with.</summary>
    protected virtual bool Accepts(ManagerEntityData data) => true;
}
