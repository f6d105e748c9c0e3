/*
 * Makes the looping clips that ManagerFigureTemplate.Build adds to a figure's animator, under
 * names the caller picks. Both methods start from Legs and then key the arms, head and body, so
 * the two clips drive the same parts. The targets are that template's path constants, and the arms
 * and head hang under the body, so moving the body carries them while the legs stay put.
 */
using System.Numerics;
using Sizzleton.Host.Animation;

namespace Sizzleton;

/// <summary>The two motions a manager figure's looks name: standing by, and cheering the station on while the skill runs.</summary>
internal static class ManagerClips
{
    /// <summary>A slow breath, the arms resting and the head looking about.</summary>
    public static AnimationClip Idle(string name)
    {
        const float length = 1.8f;
        // Position keys hold whole positions, not offsets, so the lift is added to the rest
        // position: 0.74 rises to 0.76 and returns.
        var breath = ManagerFigureTemplate.BodyRest + new Vector2(0f, 0.02f);
        // First and last keys are equal on every track, so the loop closes without a jump.
        return Legs(new AnimationClip(name, length, loop: true), length)
            .Rotation(ManagerFigureTemplate.ArmInPath, K(0f, 0f), K(length / 2f, -5f), K(length, 0f))
            .Rotation(ManagerFigureTemplate.ArmOutPath, K(0f, 0f), K(length / 2f, 5f), K(length, 0f))
            .Rotation(ManagerFigureTemplate.HeadPath, K(0f, 0f), K(length / 4f, 5f), K(length * 0.75f, -5f), K(length, 0f))
            .Position(ManagerFigureTemplate.BodyPath, K(0f, ManagerFigureTemplate.BodyRest), K(length / 2f, breath), K(length, ManagerFigureTemplate.BodyRest));
    }

    /// <summary>Both arms up and pumping, the body bouncing on its toes.</summary>
    public static AnimationClip Skill(string name)
    {
        const float length = 0.5f;
        var up = ManagerFigureTemplate.BodyRest + new Vector2(0f, 0.06f);
        return Legs(new AnimationClip(name, length, loop: true), length)
            .Rotation(ManagerFigureTemplate.ArmInPath, K(0f, -150f), K(length / 2f, -120f), K(length, -150f))
            .Rotation(ManagerFigureTemplate.ArmOutPath, K(0f, 150f), K(length / 2f, 120f), K(length, 150f))
            .Rotation(ManagerFigureTemplate.HeadPath, K(0f, -4f), K(length / 2f, 4f), K(length, -4f))
            .Position(ManagerFigureTemplate.BodyPath, K(0f, ManagerFigureTemplate.BodyRest), K(length / 2f, up), K(length, ManagerFigureTemplate.BodyRest));
    }

    /// <summary>
    /// Holds both legs at 0 for the whole clip, so the legs have a stated pose in either motion.
    /// </summary>
    private static AnimationClip Legs(AnimationClip clip, float length) =>
        clip.Rotation(ManagerFigureTemplate.LegInPath, K(0f, 0f), K(length, 0f))
            .Rotation(ManagerFigureTemplate.LegOutPath, K(0f, 0f), K(length, 0f));

    private static Keyframe<float> K(float time, float value) => new(time, value);

    private static Keyframe<Vector2> K(float time, Vector2 value) => new(time, value);
}
