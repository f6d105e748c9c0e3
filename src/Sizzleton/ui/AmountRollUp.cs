using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;

namespace Sizzleton;

/// <summary>
/// The count-up a reward dialog plays while its frame pops in: the label holds still for as long as the count
/// will take, then climbs from nothing to the amount in whole percent steps and ends on the amount itself.
/// </summary>
public static class AmountRollUp
{
    /// <summary>How long the reward dialogs count.</summary>
    public const float DefaultSeconds = 0.3f;

    public static IEnumerable<Wait?> Run(Label label, BigInteger amount, float duration = DefaultSeconds)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(amount);
        yield return Wait.GameSeconds(duration);
        for (var t = 0f; t < duration; t += GameEntry.Time.DeltaTime)
        {
            var pct = (int)(Math.Clamp(t / duration, 0f, 1f) * 100f);
            label.Text = (amount * pct / 100).CustomString();
            yield return null;
        }

        label.Text = amount.CustomString();
    }
}
