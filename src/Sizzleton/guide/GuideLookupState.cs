/*
 * Tells apart a lookup's outcomes, as Waiting and Missing both carry a null control.
 */
namespace Sizzleton;

public enum GuideLookupState
{
    Waiting,
    Missing,
    Found,
}
