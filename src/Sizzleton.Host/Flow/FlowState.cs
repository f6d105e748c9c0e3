namespace Sizzleton.Host.Flow;

/// <summary>
/// One state of a <see cref="FlowMachine"/>. A state is made once, when the machine is, and is entered and left as
/// often as the flow passes through it, so anything that must start fresh belongs in <see cref="OnEnter"/>.
/// </summary>
public abstract class FlowState
{
    protected internal virtual void OnInit(FlowMachine machine)
    {
    }

    protected internal virtual void OnEnter(FlowMachine machine)
    {
    }

    /// <param name="elapsedSeconds">Game seconds of this frame (0 while paused).</param>
    /// <param name="realElapsedSeconds">Real seconds of this frame.</param>
    protected internal virtual void OnUpdate(FlowMachine machine, float elapsedSeconds, float realElapsedSeconds)
    {
    }

    /// <param name="isShutdown">True when the machine itself is shutting down rather than changing state.</param>
    protected internal virtual void OnLeave(FlowMachine machine, bool isShutdown)
    {
    }

    protected internal virtual void OnDestroy(FlowMachine machine)
    {
    }

    protected static void ChangeState<TState>(FlowMachine machine)
        where TState : FlowState => machine.ChangeState<TState>();
}
