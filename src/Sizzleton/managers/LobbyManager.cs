namespace Sizzleton;

/// <summary>The restaurant's manager at its seat on the restaurant's wall; while it is attached the HUD calls customers in on its own.</summary>
public sealed class LobbyManager : BaseManager
{
}
