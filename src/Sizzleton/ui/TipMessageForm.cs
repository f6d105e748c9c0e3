/*
 * OnOpen sorts the user data by its runtime type and hands it to ShowTerm or ShowGain. Each of
 * these shows its own half of the toast and hides the other's, so one instance can serve both
 * kinds in turn. OnOpen then restarts the entry animation, whose completion callback closes the
 * form. OnClose puts the animations back to their start.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Forms;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using T = Sizzleton.TipMessageFormTemplate;

namespace Sizzleton;

/// <summary>
/// The toast that reports a shortage or a gain, then leaves by itself. Opened with a term, with a pair of an int
/// and a term (the int fills the term's "Int"), or with a pair of a kind and an amount: 1 coins (a
/// <see cref="BigInteger"/>), 2 diamonds, 3 medals.
/// </summary>
public sealed class TipMessageForm : UIFormLogic
{
    /// <summary>
    /// These numbers arrive as the first value of a gain pair and pick both the icon and the number
    /// format in ShowGain, so openers must pass the same values.
    /// </summary>
    public const int KindCoin = 1;
    public const int KindDiamond = 2;
    public const int KindMedal = 3;

    public Label TextTip { get; private set; } = null!;

    public Label TextResource { get; private set; } = null!;

    public Node ImgCoin { get; private set; } = null!;

    public Node ImgDiamond { get; private set; } = null!;

    public Node ImgMedal { get; private set; } = null!;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(TipMessageForm));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        TextTip = Root.Find(T.TextTip)!.GetComponent<Label>()!;
        TextResource = Root.Find(T.TextResource)!.GetComponent<Label>()!;
        ImgCoin = Root.Find(T.ImgCoin)!;
        ImgDiamond = Root.Find(T.ImgDiamond)!;
        ImgMedal = Root.Find(T.ImgMedal)!;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Patterns match exact runtime types, for typed pairs and for boxed ObjectPair values
        // alike. An amount boxed as a long, for example, matches no case and lands in the default
        // branch.
        switch (userData)
        {
            case string term:
                ShowTerm(term, null);
                break;
            case Pair<int, string> counted:
                ShowTerm(counted.Second, counted.First);
                break;
            case ObjectPair { First: int count, Second: string term }:
                ShowTerm(term, count);
                break;
            case Pair<int, BigInteger> gain:
                ShowGain(gain.First, gain.Second);
                break;
            case Pair<int, int> gain:
                // The int amount converts implicitly to BigInteger, so small and large gains share
                // one path.
                ShowGain(gain.First, gain.Second);
                break;
            case ObjectPair { First: int kind, Second: BigInteger amount }:
                ShowGain(kind, amount);
                break;
            case ObjectPair { First: int kind, Second: int amount }:
                ShowGain(kind, amount);
                break;
            default:
                Logger.LogWarning("A tip was opened with '{0}', which is no term, counted term or gain; it shows nothing.", userData ?? "nothing");
                ShowTerm(string.Empty, null);
                break;
        }

        // The toast drifts away by itself and closes when its animation is over.
        ValueAnimationExtension.RestartValueAnimationById(Root, T.TipsIn, () => Close());
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // The form can close before its animation has run out, so playback is paused before
        // rewinding. A root without an animator is accepted.
        var animator = Root.GetComponent<ValueAnimator>();
        animator?.PauseAll();
        animator?.RewindAll();
        base.OnClose(isShutdown, userData);
    }

    private void ShowTerm(string term, int? count)
    {
        if (!string.IsNullOrEmpty(term))
        {
            TextTip.SetTerm(term);
        }

        // Only null means no count; a count of 0 is still passed to the label.
        if (count is { } value)
        {
            TextTip.SetParameterValueInt(value);
        }

        TextTip.Node.SetActive(true);
        // Hiding the parent takes the amount label away with whatever else sits under that node;
        // ShowGain switches it back on.
        TextResource.Node.Parent!.SetActive(false);
    }

    private void ShowGain(int kind, BigInteger amount)
    {
        TextTip.Node.SetActive(false);
        TextResource.Node.Parent!.SetActive(true);
        // Setting all three icons each time clears the one left by an earlier gain; an unknown
        // kind shows none.
        ImgCoin.SetActive(kind == KindCoin);
        ImgDiamond.SetActive(kind == KindDiamond);
        ImgMedal.SetActive(kind == KindMedal);
        switch (kind)
        {
            case KindCoin:
                // Coins go through CustomString, while diamonds and medals below print as plain
                // digits, so 1500 diamonds read "+1500".
                TextResource.Text = "+" + amount.CustomString();
                break;
            case KindDiamond:
            case KindMedal:
                TextResource.Text = "+" + amount.ToString();
                break;
            default:
                Logger.LogWarning("A tip was opened for a gain of kind {0}, which is not coins (1), diamonds (2) or medals (3).", kind);
                break;
        }
    }
}
