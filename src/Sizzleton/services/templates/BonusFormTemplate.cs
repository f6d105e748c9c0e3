using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>The caught bonus: what it holds (coins, diamonds, contracts or medals) and how much of it.</summary>
internal static class BonusFormTemplate
{
    private const float Height = 920f;

    public static Node Build()
    {
        var root = RewardDialogTemplate.Build(nameof(UIFormId.BonusForm), Height, "Bonus_Title", TexturePaths.Hud.Coin, -10f);
        var text = DialogShell.Frame(root).Label("Text_Caught", at: new(0f, 305f), size: new(RewardDialogTemplate.Width - 160f, 70f), fontSize: 40f, color: Palette.Ink);
        text.Term = "Bonus_Text";
        return root;
    }
}
