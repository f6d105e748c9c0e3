using Sizzleton.Host.Flow;

namespace Sizzleton;

/// <summary>Where the flow waits when the configured scene is 0, until <see cref="StartGame"/> is called.</summary>
public sealed class ProcedureMenu : ProcedureBase
{
    private bool startGame;

    public void StartGame() => startGame = true;

    protected override void OnEnter(FlowMachine machine)
    {
        base.OnEnter(machine);
        startGame = false;
    }

    protected override void OnUpdate(FlowMachine machine, float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(machine, elapsedSeconds, realElapsedSeconds);
        if (startGame)
        {
            ChangeState<ProcedureChangeScene>(machine);
        }
    }
}
