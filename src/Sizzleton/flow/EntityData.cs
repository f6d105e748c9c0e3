using System.Numerics;
using Sizzleton.Host.Scene;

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

    /// <summary>
    /// Places an entity's tree as the record says: its position and scale unless the template's own are kept, and
    /// always its rotation (about the axis facing the player).
    /// </summary>
    public void ApplyTransform(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (!UseNativePosition)
        {
            root.LocalPosition = new Vector2(Position.X, Position.Y);
        }

        var (sin, cos) = (2f * ((Rotation.W * Rotation.Z) + (Rotation.X * Rotation.Y)), 1f - (2f * ((Rotation.Y * Rotation.Y) + (Rotation.Z * Rotation.Z))));
        root.LocalRotation = MathF.Atan2(sin, cos) * (180f / MathF.PI);
        if (!UseNativeScale)
        {
            root.LocalScale = new Vector2(Scale.X, Scale.Y);
        }
    }
}
