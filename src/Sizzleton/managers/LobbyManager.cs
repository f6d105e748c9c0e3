using System.Numerics;

namespace Sizzleton;

/// <summary>The restaurant's manager at its seat on the restaurant's wall; while it is attached the HUD calls customers in on its own.</summary>
public sealed class LobbyManager : BaseManager
{
    /// <summary>Out over the restaurant's window, clear of the elevator manager above.</summary>
    protected override Vector2 SkillButtonOffset => new(-1.0f, 0.7f);
}
