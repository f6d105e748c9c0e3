namespace Sizzleton.Host.Runtime;

/// <summary>The phases of one frame, run in this order.</summary>
public enum FramePhase
{
    /// <summary>The backend polls its devices and dispatches presses, drags and releases.</summary>
    Input,

    /// <summary>Asset loads and host callbacks report back here, on the frame thread.</summary>
    Loads,

    /// <summary>Run once per elapsed fixed step (50 Hz of game time), zero or more times a frame.</summary>
    FixedStep,

    /// <summary>The current flow state.</summary>
    Flow,

    /// <summary>Shown entities, open forms, sounds.</summary>
    Logic,

    /// <summary>Routines whose wait is over.</summary>
    Routines,

    /// <summary>The event bus delivers what was fired during the frame.</summary>
    Events,

    /// <summary>The scene trees are submitted to the renderer.</summary>
    Draw,

    /// <summary>End-of-frame actions, then persistent writes are committed.</summary>
    EndOfFrame,
}
