namespace Sizzleton;

/// <summary>
/// The control a step's hand points at, looked up afresh every frame: the control may not exist yet, may be rebuilt
/// (a list cell, a reopened form) or may move (the floor scrolls, a form slides in).
/// </summary>
public abstract class GuideTarget
{
    /// <summary>Names the control in a warning, for a reader of the log.</summary>
    public abstract string Describe { get; }

    public abstract GuideLookup Find();

    /// <summary>The floor being played, while it is ready to be pointed into.</summary>
    protected static GameScene? ReadyScene() =>
        GameEntry.Procedure?.CurrentState is ProcedureMain { GameScene: { Available: true } scene } && scene.Ready() ? scene : null;
}
