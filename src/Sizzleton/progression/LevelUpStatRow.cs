using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using T = Sizzleton.LevelUpStatRowTemplate;

namespace Sizzleton;

/// <summary>
/// One line of a stat block: the value now, an arrow and the value after the purchase, or in their place the
/// level at which the value next changes; and the label of the bonus the value carries.
/// </summary>
public sealed class LevelUpStatRow
{
    public const string ChangeAtTerm = "LevelUp_ChangeAt";
    public const string NoChangeTerm = "LevelUp_NoChange";

    private LevelUpStatRow(Node row)
    {
        Current = Require(row, T.Current);
        Next = Require(row, T.Next);
        Boots = Require(row, T.Boots);
        Effect = Require(row, T.Effect);
        Arrow = row.Find(T.Arrow) ?? throw Missing(row, T.Arrow);
    }

    public Label Current { get; }

    public Node Arrow { get; }

    public Label Next { get; }

    public Label Boots { get; }

    public Label Effect { get; }

    public static LevelUpStatRow Bind(Node block, string rowName) =>
        new(block.Find(rowName) ?? throw new InvalidOperationException($"Stat block '{block.Name}' has no row '{rowName}'."));

    /// <summary>The value after the purchase, with its arrow; the next-change label gives way.</summary>
    public void ShowNext(string value)
    {
        Next.Text = value;
        Next.Node.SetActive(true);
        Arrow.SetActive(true);
        Boots.Node.SetActive(false);
    }

    /// <summary>The purchase leaves the value as it is: the label says at which level it next changes, if any.</summary>
    public void ShowNextChange(int? level)
    {
        Next.Node.SetActive(false);
        Arrow.SetActive(false);
        Boots.Node.SetActive(true);
        if (level is { } at)
        {
            Boots.SetTerm(ChangeAtTerm);
            Boots.SetParameterValueInt(at);
        }
        else
        {
            Boots.SetTerm(NoChangeTerm);
        }
    }

    /// <summary>Nothing more to buy: only the value now stays.</summary>
    public void HideNext()
    {
        Next.Node.SetActive(false);
        Arrow.SetActive(false);
        Boots.Node.SetActive(false);
    }

    public void ShowEffect(bool shown, string text)
    {
        Effect.Node.SetActive(shown);
        if (shown)
        {
            Effect.Text = text;
        }
    }

    private static Label Require(Node row, string path) => row.Find(path)?.GetComponent<Label>() ?? throw Missing(row, path);

    private static InvalidOperationException Missing(Node row, string path) => new($"Stat row '{row.Name}' has no '{path}'.");
}
