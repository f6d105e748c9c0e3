using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// What a hand found when it looked for its control this frame, and, for a hand that leads to more than one control,
/// the bubble's term for the one found (null keeps the step's own).
/// </summary>
public readonly record struct GuideLookup(GuideLookupState State, Node? Control, string? Term = null)
{
    /// <summary>The scene or form that holds the control is not there yet, or hides it: the hand waits.</summary>
    public static readonly GuideLookup Waiting = new(GuideLookupState.Waiting, null);

    /// <summary>The scene or form is there but holds no such control: a layout that cannot be pointed into.</summary>
    public static readonly GuideLookup Missing = new(GuideLookupState.Missing, null);

    public static GuideLookup Found(Node? control) => control is null ? Missing : new(GuideLookupState.Found, control);
}
