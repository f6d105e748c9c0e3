namespace Sizzleton.Host.Animation;

/// <summary>The node values that presets and clips animate.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position (x, y).</summary>
    Position,

    /// <summary>Local scale (x, y).</summary>
    Scale,

    /// <summary>Local rotation in degrees (x).</summary>
    Rotation,

    /// <summary>Inherited alpha (x).</summary>
    Alpha,
}
