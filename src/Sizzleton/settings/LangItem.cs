/*
 * Drives one row of the language list. Setup binds the row to a language and must run before
 * anything else, since it finds the child nodes that the other methods use. A tap then switches
 * the language, saves the choice and fires LangItemEvent.
 */
using Sizzleton.Host.Localization;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>One language of the settings list: its flag, its name in its own script, and the check mark of the current one.</summary>
public sealed class LangItem : Component
{
    public const string ButtonPath = "Button";
    public const string LangTextPath = ButtonPath + "/LangText";
    public const string ImgCheckPath = ButtonPath + "/ImgCheck";
    public const string FlagPath = ButtonPath + "/Image_Flag";

    /// <summary>
    /// Null until Setup has run, as are ImgCheck and Button.
    /// </summary>
    public Label LangText { get; private set; } = null!;

    public Node ImgCheck { get; private set; } = null!;

    public Button Button { get; private set; } = null!;

    /// <summary>The language of the entry, its (name, code) pair.</summary>
    public LanguageInfo? language { get; private set; }

    public void Setup(LanguageInfo entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        language = entry;
        LangText = Node.Find(LangTextPath)!.GetComponent<Label>()!;
        ImgCheck = Node.Find(ImgCheckPath)!;
        Button = Node.Find(ButtonPath)!.GetComponent<Button>()!;
        Node.Find(FlagPath)!.GetComponent<Sprite>()!.Texture = AssetUtility.GetFlagAsset(entry.Name);
        // Each call adds a handler, so call Setup once per row.
        Button.Clicked += OnClicked;
        LangText.SetTerm(entry.Name);
        RefreshCheck();
    }

    /// <summary>
    /// Compares codes, not names. A row does not clear its own mark when another is chosen, so this
    /// has to be called on it again.
    /// </summary>
    public void RefreshCheck() => ImgCheck.SetActive(language is not null && language.Code == GameEntry.Localization.LanguageCode);

    private void OnClicked()
    {
        // A tap on the language already in use does nothing.
        if (language is null || ImgCheck.ActiveSelf)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        ImgCheck.SetActive(true);
        // Localization takes the code, but the setting stores the name. Both are updated before
        // the event fires, so listeners already see the new language.
        GameEntry.Localization.LanguageCode = language.Code;
        GameEntry.Setting.SetString(Constant.Setting.Language, language.Name);
        GameEntry.Setting.Save();
        GameEntry.Event.Fire(this, GameEntry.Event.Acquire<LangItemEvent>());
    }
}
