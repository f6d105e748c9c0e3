using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// Shows the elevator's load under way at the frame's moment. Only the picture needs that: the amounts move as the
/// load ends, reckoned from the load itself, so a run nobody watches skips the showing.
/// </summary>
[Presentation]
public sealed class TransferGlide : Component
{
    private Elevator? elevator;

    protected override void OnUpdate(float elapsedSeconds) =>
        (elevator ??= Node.GetComponent<Elevator>())?.ShowTransferAt(GameEntry.Time.Time);
}
