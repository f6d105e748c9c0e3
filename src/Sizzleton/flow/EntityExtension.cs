using Microsoft.Extensions.Logging;
using Sizzleton.Host.Entities;

namespace Sizzleton;

/// <summary>Shows entities by the kind their data names, and hands out entity ids that never repeat.</summary>
public static class EntityExtension
{
    /// <summary>Floor entities live in this group, drawn behind the customers.</summary>
    public const string BackgroundGroup = "BackgroundGroup";

    public const string CustomerGroup = "Customer";

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(EntityExtension));

    /// <summary>
    /// The next id of the current game, which numbers its entities afresh. Counting down keeps the game's ids apart
    /// from any positive id the framework or a table might use.
    /// </summary>
    public static int GenerateSerialId() => --GameServices.Require(nameof(GenerateSerialId)).LastSerialId;

    public static void ShowEntity(Type logicType, string entityGroup, int priority, EntityData? data)
    {
        ArgumentNullException.ThrowIfNull(logicType);
        if (data is null)
        {
            Logger.LogWarning("Data is invalid.");
            return;
        }

        var row = GameEntry.DataTable.GetDataTable<DREntity>()?.GetDataRow(data.TypeId);
        if (row is null)
        {
            Logger.LogWarning("Can not load entity id '{0}' from data table.", data.TypeId);
            return;
        }

        GameEntry.Entity.ShowEntity(
            data.Id,
            logicType,
            row.TemplatePath,
            entityGroup,
            priority,
            data);
    }

    public static void HideEntity(EntityLogic entity) => GameEntry.Entity.HideEntity(entity);

    /// <summary>
    /// Puts a newly shown floor entity where its data says: its position and scale unless the template's own are
    /// kept, then under the parent entity the data names.
    /// </summary>
    public static void PlaceEntity(EntityLogic entity, EntityData data)
    {
        ArgumentNullException.ThrowIfNull(entity);
        ArgumentNullException.ThrowIfNull(data);
        data.ApplyTransform(entity.Root);
        if (data is ChildEntityData { HasParent: true } child)
        {
            GameEntry.Entity.AttachEntity(entity.Id, child.ParentEntityId, child.ParentTransformPath);
        }
    }
}
