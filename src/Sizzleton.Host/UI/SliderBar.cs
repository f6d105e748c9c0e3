using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.UI;

/// <summary>A bar that shows a value from 0 to 1 with a filled picture; showing and hiding it is its node's.</summary>
public sealed class SliderBar : Component
{
    public Image? Fill { get; set; }

    public float Value
    {
        get => Fill?.FillAmount ?? 0f;
        set
        {
            if (Fill is not null)
            {
                Fill.FillAmount = value;
            }
        }
    }
}
