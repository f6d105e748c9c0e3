using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Entities;

/// <summary>
/// What a component of a pooled template looks like as the template builds it, to dress the same component of any
/// tree of that shape. Only kinds whose whole state is known here can be dressed; a tree holding any other is not
/// pooled.
/// </summary>
internal abstract class ComponentState
{
    private readonly bool enabled;

    protected ComponentState(Component component)
    {
        enabled = component.Enabled;
    }

    /// <summary>The state of <paramref name="component"/>, or null for a kind that can not be dressed.</summary>
    public static ComponentState? Of(Component component) => component switch
    {
        _ when component.GetType() == typeof(Sprite) => new SpriteState((Sprite)component),

        // Handlers of a clip's end bound by the template would belong to the tree it was taken from.
        Animator { ClipEndedHandlers: null } animator when component.GetType() == typeof(Animator) => new AnimatorState(animator),
        _ => null,
    };

    public void Dress(Component target)
    {
        target.Enabled = enabled;
        DressOwn(target);
    }

    protected abstract void DressOwn(Component target);

    private sealed class SpriteState(Sprite sprite) : ComponentState(sprite)
    {
        private readonly string? texture = sprite.Texture;
        private readonly Rect? sourceRect = sprite.SourceRect;
        private readonly bool flipX = sprite.FlipX;
        private readonly bool flipY = sprite.FlipY;
        private readonly SliceBorders borders = sprite.Borders;
        private readonly float borderScale = sprite.BorderScale;
        private readonly Vector2 size = sprite.Size;
        private readonly Vector2 pivot = sprite.Pivot;
        private readonly Color color = sprite.Color;
        private readonly bool raycastTarget = sprite.RaycastTarget;
        private readonly bool ignoresMasks = sprite.IgnoresMasks;

        protected override void DressOwn(Component target)
        {
            var sprite = (Sprite)target;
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

        protected override void DressOwn(Component target) => ((Animator)target).ResetTo(speed);
    }
}
