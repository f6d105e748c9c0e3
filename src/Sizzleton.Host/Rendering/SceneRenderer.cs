using Microsoft.Extensions.Logging;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Rendering;

/// <summary>Turns a stage into this frame's draw list: the world, then the interface, each back to front.</summary>
public sealed class SceneRenderer
{
    private readonly SceneWalk walk;

    public SceneRenderer(ILogger<SceneRenderer> logger)
    {
        walk = new SceneWalk(layer => logger.LogWarning("Sorting layer '{0}' is not in the stage's layer list; it draws on top.", layer));
    }

    /// <summary>The list of the last <see cref="Render"/>; it is refilled in place every frame.</summary>
    public DrawList DrawList { get; } = new();

    public DrawList Render(Stage stage)
    {
        walk.Collect(stage, pointerTargets: false);
        DrawList.Clear();
        var activeClip = -1;
        for (var place = 0; place < walk.Count; place++)
        {
            ref readonly var item = ref walk.ItemAt(place);
            if (item.Clip != activeClip)
            {
                if (activeClip >= 0)
                {
                    DrawList.Add(DrawCommandKind.PopClip);
                }

                if (item.Clip >= 0)
                {
                    DrawList.Add(DrawCommandKind.PushClip).Box = walk.Clips[item.Clip];
                }

                activeClip = item.Clip;
            }

            ((Renderable)item.Component).Draw(item.Context, DrawList);
        }

        if (activeClip >= 0)
        {
            DrawList.Add(DrawCommandKind.PopClip);
        }

        return DrawList;
    }
}
