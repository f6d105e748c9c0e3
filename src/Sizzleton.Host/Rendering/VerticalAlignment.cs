/*
 * Offers three vertical placements, with Top as the default value.
 */
namespace Sizzleton.Host.Rendering;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
