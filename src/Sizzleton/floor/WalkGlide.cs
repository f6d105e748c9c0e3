using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// Places a walking figure where its <see cref="TimedWalk"/> has it at the frame's moment. Only the picture needs
/// that: the walker's arrival is reckoned from the walk itself, so a run nobody watches skips the placing.
/// </summary>
[Presentation]
public sealed class WalkGlide : Component
{
    public TimedWalk? Walk { get; set; }

    /// <summary>Puts the figure where the walk has it at <paramref name="time"/>.</summary>
    public void Place(double time)
    {
        if (Walk is { } walk)
        {
            Node.LocalPosition = Node.LocalPosition with { X = walk.XAt(time) };
        }
    }

    protected override void OnUpdate(float elapsedSeconds) => Place(GameEntry.Time.Time);
}
