using Sizzleton.Host.Headless;
using Sizzleton.Host.Input;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Tests.Input;

/// <summary>A stage with the finger injected, stepped like the host does: input, then the trees.</summary>
public abstract class PointerScene
{
    protected PointerScene()
    {
        Injector = new InputInjector(Stage);
        Input = new InputSystem(Stage, Injector);
    }

    protected Stage Stage { get; } = new(TestCanvas.Portrait);

    protected InputInjector Injector { get; }

    protected InputSystem Input { get; }

    /// <summary>Runs frames until every queued input was delivered (at least one frame).</summary>
    protected void RunFrames(float seconds = 1f / 60f)
    {
        do
        {
            Input.Update();
            Stage.Update(seconds);
        }
        while (Injector.PendingCount > 0);
    }
}
