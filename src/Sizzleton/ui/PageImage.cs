/*
 * Keeps a pager dot's selected flag and its two sprite colours in step, through ChangeState.
 */
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>One dot under a pager: a ring that shows around the selected page's dot, which turns green.</summary>
public sealed class PageImage : Component
{
    /// <summary>
    /// The same grey as CircleSelected with zero alpha, so colour alone hides the ring.
    /// </summary>
    public static readonly Color CircleDefault = new(150, 150, 150, 0);
    public static readonly Color CircleSelected = new(150, 150, 150, 255);
    public static readonly Color StatusDefault = Color.White;
    public static readonly Color StatusSelected = new(61, 218, 116, 255);

    public Sprite? ImgStatus { get; set; }

    public Sprite? ImgCircle { get; set; }

    public bool Selected { get; private set; }

    public void ChangeState(bool selected)
    {
        // Selected starts false, so a first call with false returns here and leaves the sprites'
        // colours untouched.
        if (selected == Selected)
        {
            return;
        }

        Selected = selected;
        if (ImgCircle is not null)
        {
            ImgCircle.Color = selected ? CircleSelected : CircleDefault;
        }

        if (ImgStatus is not null)
        {
            ImgStatus.Color = selected ? StatusSelected : StatusDefault;
        }
    }
}
