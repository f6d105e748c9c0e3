using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Forms;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>Opens forms by their id in the form table, and sets the texts and colours forms are made of.</summary>
public static class UIExtension
{
    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(UIExtension));

    /// <summary>Starts opening the form; its serial id, or null when the form table has no such form.</summary>
    public static int? OpenUIForm(int uiFormId, object? userData = null)
    {
        var row = GameEntry.DataTable.GetDataTable<DRUIForm>()?.GetDataRow(uiFormId);
        if (row is null)
        {
            Logger.LogWarning("Can not load UI form '{0}' from data table.", uiFormId);
            return null;
        }

        return GameEntry.Form.OpenUIForm(
            row.AssetPath,
            row.UIGroupName,
            Constant.AssetPriority.UIFormAsset,
            row.PauseCoveredUIForm,
            userData);
    }

    /// <summary>The open form of that id (in that group, when one is named), or null.</summary>
    public static UIFormLogic? GetUIForm(int uiFormId, string? uiGroupName = null)
    {
        var row = GameEntry.DataTable.GetDataTable<DRUIForm>()?.GetDataRow(uiFormId);
        if (row is null)
        {
            return null;
        }

        var assetName = row.AssetPath;
        if (string.IsNullOrEmpty(uiGroupName))
        {
            return GameEntry.Form.GetUIForm(assetName);
        }

        return GameEntry.Form.GetUIGroup(uiGroupName)?.GetForm(assetName);
    }

    public static void PlayCoinAnimation(Image image, string animId) =>
        ValueAnimationExtension.RestartValueAnimationById(image.Node, animId);

    public static void PlayDiamondAnimation(Image image, string animId) =>
        ValueAnimationExtension.RestartValueAnimationById(image.Node, animId);

    /// <summary>The first text under the button, or null.</summary>
    public static Label? GetText(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.Node.GetComponentInChildren<Label>(includeInactive: true);
    }

    public static void SetText(Button button, string value)
    {
        if (GetText(button) is { } text)
        {
            text.Text = value;
        }
    }

    /// <param name="r">Red, 0-255.</param>
    /// <param name="g">Green, 0-255.</param>
    /// <param name="b">Blue, 0-255.</param>
    /// <param name="a">Alpha, 0-1.</param>
    public static void SetColor(Renderable graphic, float r, float g, float b, float a)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        graphic.Color = Color.FromFloats(r / 255f, g / 255f, b / 255f, a);
    }

    /// <summary>Colours from an HTML colour ("#3C4046", "#3C4046FF"); a text that is not one gives transparent black.</summary>
    public static void SetColor(Renderable graphic, string colorString)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        graphic.Color = ParseHtmlColor(colorString);
    }

    public static Color ParseHtmlColor(string? colorString)
    {
        var hex = colorString is ['#', .. var digits] ? digits : string.Empty;
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return Color.Clear;
        }

        if (hex.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }

        return new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }
}
