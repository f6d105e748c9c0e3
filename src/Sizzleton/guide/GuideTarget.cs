using Sizzleton.Host.Scene;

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

    // A floor once ready stays so until it goes (a shown floor builds a new tree): asking it again every frame would
    // walk all its lines each time.
    private Node? readyFloor;

    /// <summary>The floor being played, while it is ready to be pointed into.</summary>
    protected GameScene? ReadyScene()
    {
        if (GameEntry.Procedure?.CurrentState is not ProcedureMain { GameScene: { Available: true } scene })
        {
            return null;
        }

        if (scene.Root != readyFloor && scene.Ready())
        {
            readyFloor = scene.Root;
        }

        return scene.Root == readyFloor ? scene : null;
    }
}
