/*
 * Marks a number's sign; an unset field reads Positive, its value being 0.
 */
namespace Sizzleton;

public enum Sign
{
    Positive = 0,
    Negative = 1,
}
