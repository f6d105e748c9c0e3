/*
 * Names the genders; GenderDraw swaps the default, zero, for another.
 */
namespace Sizzleton;

public enum Gender
{
    Unkonw = 0,
    Male = 1,
    Famle = 2,
}
