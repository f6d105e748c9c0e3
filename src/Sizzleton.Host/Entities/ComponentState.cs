using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Entities;

/// <summary>
/// What a component of a poolable tree looked like when the template built it, to be put back before the tree shows
/// again. Only kinds whose whole state is known here can be put back; a tree holding any other is not pooled.
/// </summary>
internal abstract class ComponentState
{
    protected ComponentState(Component component)
    {
        Component = component;
        Enabled = component.Enabled;
    }

    public Component Component { get; }

    private bool Enabled { get; }

    /// <summary>The state of <paramref name="component"/>, or null for a kind that can not be put back.</summary>
    public static ComponentState? Of(Component component) => component.GetType() switch
    {
        var type when type == typeof(Sprite) => new SpriteState((Sprite)component),
        var type when type == typeof(Animator) => new AnimatorState((Animator)component),
        _ => null,
    };

    public void Restore()
    {
        Component.Enabled = Enabled;
        RestoreOwn();
    }

    protected abstract void RestoreOwn();

    private sealed class SpriteState(Sprite sprite) : ComponentState(sprite)
    {
        private readonly string? texture = sprite.Texture;
        private readonly Rect? sourceRect = sprite.SourceRect;
        private readonly bool flipX = sprite.FlipX;
        private readonly bool flipY = sprite.FlipY;
        private readonly SliceBorders borders = sprite.Borders;
        private readonly float borderScale = sprite.BorderScale;
        private readonly System.Numerics.Vector2 size = sprite.Size;
        private readonly System.Numerics.Vector2 pivot = sprite.Pivot;
        private readonly Color color = sprite.Color;
        private readonly bool raycastTarget = sprite.RaycastTarget;
        private readonly bool ignoresMasks = sprite.IgnoresMasks;

        protected override void RestoreOwn()
        {
            sprite.Texture = texture;
            sprite.SourceRect = sourceRect;
            sprite.FlipX = flipX;
            sprite.FlipY = flipY;
            sprite.Borders = borders;
            sprite.BorderScale = borderScale;
            sprite.Size = size;
            sprite.Pivot = pivot;
            sprite.Color = color;
            sprite.RaycastTarget = raycastTarget;
            sprite.IgnoresMasks = ignoresMasks;
        }
    }

    private sealed class AnimatorState(Animator animator) : ComponentState(animator)
    {
        private readonly float speed = animator.Speed;
        private readonly Action<string>? clipEnded = animator.ClipEndedHandlers;

        protected override void RestoreOwn() => animator.ResetTo(speed, clipEnded);
    }
}
