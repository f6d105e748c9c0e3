namespace Sizzleton.Host.Scene;

/// <summary>
/// Marks a component whose per-frame work only changes how the frame looks (animation sampling, particles, layout):
/// a host that nobody watches may leave that work out, and runs only what the component overrides of
/// <see cref="Component.OnUpdateUnseen"/> to keep its timing.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class PresentationAttribute : Attribute
{
}
