using Sizzleton.Host.Scene;

namespace Sizzleton.Host.UI;

/// <summary>How a control's picture looks in one state: a tint, and optionally another texture.</summary>
public readonly record struct ButtonLook(Color Tint, string? Texture = null);
