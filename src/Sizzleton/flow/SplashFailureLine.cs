using Sizzleton.Host.Flow;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The splash's line that names what could not be loaded: the start-up then waits for good, and a player who sees
/// only a bar that stopped could not tell what to report.
/// </summary>
public sealed class SplashFailureLine : Component
{
    public const string LoadFailedTerm = "Splash_LoadFailed";

    private readonly List<string> failed = [];

    /// <summary>The line itself, shown in place of <see cref="Waiting"/> once something failed.</summary>
    public Label? Line { get; set; }

    /// <summary>The "loading" text the line replaces.</summary>
    public Node? Waiting { get; set; }

    public IReadOnlyList<string> Failed => failed;

    /// <summary>Names <paramref name="what"/> on the splash of the current scene, if that scene has one.</summary>
    public static void Show(FlowMachine machine, string what)
    {
        var sceneName = ProcedureBase.GetCurrentSceneName(machine);
        var root = sceneName is null ? null : GameEntry.Scene.GetSceneRoot(sceneName);
        root?.GetComponentInChildren<SplashFailureLine>(includeInactive: true)?.Add(what);
    }

    public void Add(string what)
    {
        if (failed.Contains(what))
        {
            return;
        }

        failed.Add(what);
        Waiting?.SetActive(false);
        if (Line is null)
        {
            return;
        }

        Line.Node.SetActive(true);
        Line.SetTerm(LoadFailedTerm);
        Line.SetParameterValueString(string.Join(", ", failed));
    }
}
