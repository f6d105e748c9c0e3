/*
 * Says how text sits across its box; a blank DrawCommand starts at Left, the zero value.
 */
namespace Sizzleton.Host.Rendering;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
