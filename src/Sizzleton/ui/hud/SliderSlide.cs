using Sizzleton.Host.Runtime;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// Slides a bar from one value to another over a set time of game seconds, a step each frame, and sets it on the end
/// value at last. The HUD slides its bar sale after sale, so it keeps one slide and sets it off again each time.
/// </summary>
internal sealed class SliderSlide(float seconds) : IEnumerator<Wait?>
{
    private SliderBar? slider;
    private float from;
    private float to;
    private float elapsed;
    private bool begun;
    private bool over = true;

    public Wait? Current => null;

    object? System.Collections.IEnumerator.Current => Current;

    /// <summary>The slide made ready to run from <paramref name="from"/>; a slide still running must be stopped first.</summary>
    public SliderSlide Between(SliderBar slider, float from, float to)
    {
        this.slider = slider;
        this.from = from;
        this.to = to;
        elapsed = 0f;
        begun = false;
        over = false;
        return this;
    }

    public bool MoveNext()
    {
        if (over)
        {
            return false;
        }

        if (begun)
        {
            elapsed += GameEntry.Time.DeltaTime;
        }

        begun = true;
        if (elapsed < seconds)
        {
            slider!.Value = from + ((to - from) * (elapsed / seconds));
            return true;
        }

        slider!.Value = to;
        over = true;
        return false;
    }

    public void Dispose() => over = true;

    public void Reset() => Between(slider!, from, to);
}
