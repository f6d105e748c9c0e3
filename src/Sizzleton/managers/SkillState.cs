/*
 * Names the phases a skill passes through: Skill, CD, then Ready.
 */
namespace Sizzleton;

public enum SkillState
{
    Ready = 0,
    CD = 1,
    Skill = 2,
}
