using System.Numerics;

namespace Sizzleton;

/// <summary>What an entity is shown with: its id, its kind (a row of the entity table) and where it stands.</summary>
public class EntityData
{
    public EntityData(int entityId, int typeId)
    {
        Id = entityId;
        TypeId = typeId;
    }

    public int Id { get; }

    public int TypeId { get; }

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Keep the position the template gives instead of <see cref="Position"/>.</summary>
    public bool UseNativePosition { get; set; }

    /// <summary>Keep the scale the template gives instead of <see cref="Scale"/>.</summary>
    public bool UseNativeScale { get; set; }
}
