/*
 * Grades skills from 1 to 3; zero matches no member.
 */
namespace Sizzleton;

public enum SkillQuality
{
    Common = 1,
    Advanced = 2,
    Epic = 3,
}
