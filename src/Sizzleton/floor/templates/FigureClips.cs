using System.Collections.Concurrent;
using System.Numerics;
using Sizzleton.Host.Animation;

namespace Sizzleton;

/// <summary>
/// The named motions of a <see cref="PersonFigure"/>. Every clip poses all four limbs and the body, so whichever
/// clip played before, the figure never keeps a stray pose.
/// </summary>
internal static class FigureClips
{
    private const float WalkSeconds = 0.6f;
    private const float StepAngle = 18f;
    private const float SwingAngle = 16f;

    // A clip is only read as it plays, and each animator keeps its own place in it: every figure shown (a customer
    // comes and goes every few seconds) plays the clips made for the first of its name rather than new copies.
    private static readonly ConcurrentDictionary<(string Motion, string Name), AnimationClip> Made = new();

    /// <summary>Walking: legs and arms swing in turn, the body bobs on every step.</summary>
    public static AnimationClip Walk(string name) => Made.GetOrAdd((nameof(Walk), name), static key => MakeWalk(key.Name));

    private static AnimationClip MakeWalk(string name)
    {
        const float half = WalkSeconds / 2f;
        var up = PersonFigure.BodyRest + new Vector2(0f, 0.04f);
        return new AnimationClip(name, WalkSeconds, loop: true)
            .Rotation(PersonFigure.LegBackPath, K(0f, StepAngle), K(half, -StepAngle), K(WalkSeconds, StepAngle))
            .Rotation(PersonFigure.LegFrontPath, K(0f, -StepAngle), K(half, StepAngle), K(WalkSeconds, -StepAngle))
            .Rotation(PersonFigure.ArmBackPath, K(0f, -SwingAngle), K(half, SwingAngle), K(WalkSeconds, -SwingAngle))
            .Rotation(PersonFigure.ArmFrontPath, K(0f, SwingAngle), K(half, -SwingAngle), K(WalkSeconds, SwingAngle))
            .Rotation(PersonFigure.HeadPath, K(0f, 0f), K(WalkSeconds, 0f))
            .Position(
                PersonFigure.BodyPath,
                K(0f, PersonFigure.BodyRest),
                K(half / 2f, up),
                K(half, PersonFigure.BodyRest),
                K(half * 1.5f, up),
                K(WalkSeconds, PersonFigure.BodyRest));
    }

    /// <summary>Standing at ease: a slow breath and a little sway of the head.</summary>
    public static AnimationClip Idle(string name) => Made.GetOrAdd((nameof(Idle), name), static key => MakeIdle(key.Name));

    private static AnimationClip MakeIdle(string name)
    {
        const float length = 1.6f;
        var breath = PersonFigure.BodyRest + new Vector2(0f, 0.02f);
        return Legs(new AnimationClip(name, length, loop: true), length)
            .Rotation(PersonFigure.ArmBackPath, K(0f, 0f), K(length / 2f, -4f), K(length, 0f))
            .Rotation(PersonFigure.ArmFrontPath, K(0f, 0f), K(length / 2f, 4f), K(length, 0f))
            .Rotation(PersonFigure.HeadPath, K(0f, 0f), K(length / 4f, 4f), K(length * 0.75f, -4f), K(length, 0f))
            .Position(PersonFigure.BodyPath, K(0f, PersonFigure.BodyRest), K(length / 2f, breath), K(length, PersonFigure.BodyRest));
    }

    /// <summary>Coming to a halt: the limbs settle and the body dips once.</summary>
    public static AnimationClip Stop(string name) => Made.GetOrAdd((nameof(Stop), name), static key => MakeStop(key.Name));

    private static AnimationClip MakeStop(string name)
    {
        const float length = 0.4f;
        var dip = PersonFigure.BodyRest - new Vector2(0f, 0.03f);
        return Legs(new AnimationClip(name, length), length)
            .Rotation(PersonFigure.ArmBackPath, K(0f, 0f), K(length, 0f))
            .Rotation(PersonFigure.ArmFrontPath, K(0f, 0f), K(length, 0f))
            .Rotation(PersonFigure.HeadPath, K(0f, 0f), K(length, 0f))
            .Position(PersonFigure.BodyPath, K(0f, PersonFigure.BodyRest), K(length / 2f, dip), K(length, PersonFigure.BodyRest));
    }

    /// <summary>A waiter calling the next guest over: the front hand raised and waving.</summary>
    public static AnimationClip Beckon(string name) => Made.GetOrAdd((nameof(Beckon), name), static key => MakeBeckon(key.Name));

    private static AnimationClip MakeBeckon(string name)
    {
        const float length = 1.2f;
        return Legs(new AnimationClip(name, length, loop: true), length)
            .Rotation(PersonFigure.ArmBackPath, K(0f, 0f), K(length, 0f))
            .Rotation(PersonFigure.ArmFrontPath, K(0f, 150f), K(0.3f, 125f), K(0.6f, 150f), K(0.9f, 125f), K(length, 150f))
            .Rotation(PersonFigure.HeadPath, K(0f, 0f), K(0.6f, 5f), K(length, 0f))
            .Position(PersonFigure.BodyPath, K(0f, PersonFigure.BodyRest), K(length, PersonFigure.BodyRest));
    }

    /// <summary>A waiter packing an order: both hands busy in front of the body.</summary>
    public static AnimationClip Work(string name) => Made.GetOrAdd((nameof(Work), name), static key => MakeWork(key.Name));

    private static AnimationClip MakeWork(string name)
    {
        const float length = 0.5f;
        var lean = PersonFigure.BodyRest - new Vector2(0f, 0.02f);
        return Legs(new AnimationClip(name, length, loop: true), length)
            .Rotation(PersonFigure.ArmBackPath, K(0f, 30f), K(length / 2f, 65f), K(length, 30f))
            .Rotation(PersonFigure.ArmFrontPath, K(0f, -65f), K(length / 2f, -30f), K(length, -65f))
            .Rotation(PersonFigure.HeadPath, K(0f, -3f), K(length / 2f, 3f), K(length, -3f))
            .Position(PersonFigure.BodyPath, K(0f, PersonFigure.BodyRest), K(length / 2f, lean), K(length, PersonFigure.BodyRest));
    }

    /// <summary>Stands both legs straight for the length of a clip.</summary>
    private static AnimationClip Legs(AnimationClip clip, float length) =>
        clip.Rotation(PersonFigure.LegBackPath, K(0f, 0f), K(length, 0f))
            .Rotation(PersonFigure.LegFrontPath, K(0f, 0f), K(length, 0f));

    private static Keyframe<float> K(float time, float value) => new(time, value);

    private static Keyframe<Vector2> K(float time, Vector2 value) => new(time, value);
}
