using System.Globalization;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Storage;

namespace Sizzleton;

/// <summary>
/// Tells the player, in one line, what the save needs them to know: that a damaged save was set aside (and where) and
/// what took its place, for a while after the start; and, for as long as it lasts, that progress is not being saved.
/// </summary>
public sealed class SaveNoticeBanner : Component
{
    public const string RestoredTerm = "Save_Restored";
    public const string StartedNewTerm = "Save_StartedNew";
    public const string ImportedTerm = "Save_Imported";
    public const string NotSavingTerm = "Save_NotSaving";

    /// <summary>How long the notice of what happened at start stays up.</summary>
    public const float OpeningNoticeSeconds = 12f;

    private const string BackupTimeFormat = "yyyy-MM-dd HH:mm";

    private float openingShownFor;
    private string? shownTerm;
    private string? shownDetail;

    public Node? Strip { get; set; }

    public Label? Text { get; set; }

    /// <summary>The term on show, or null while the strip is hidden.</summary>
    public string? ShownTerm => shownTerm;

    protected override void OnUpdate(float elapsedSeconds)
    {
        if (GameServices.Current is not { } services)
        {
            return;
        }

        var keeper = services.Storage.Keeper;
        if (keeper.WriteFailure is { } failure)
        {
            Show(NotSavingTerm, failure, failure, static (label, reason) => label.SetParameter("Reason", reason));
            return;
        }

        var opening = keeper.Opening;
        var term = opening.Kind switch
        {
            SaveOpeningKind.Restored => RestoredTerm,
            SaveOpeningKind.StartedNew => StartedNewTerm,
            SaveOpeningKind.Imported => ImportedTerm,
            _ => null,
        };
        if (term is null || openingShownFor >= OpeningNoticeSeconds)
        {
            Show<object?>(null, null, null, null);
            return;
        }

        openingShownFor += elapsedSeconds;
        Show(term, opening.DamagedPath, opening, static (label, shown) =>
        {
            label.SetParameter("Path", shown.DamagedPath ?? "");
            label.SetParameter("Time", shown.BackupTime?.ToString(BackupTimeFormat, CultureInfo.InvariantCulture) ?? "");
        });
    }

    /// <summary>Shows <paramref name="term"/>, filled from <paramref name="state"/>; the fill is passed its state so that a frame that changes nothing allocates nothing.</summary>
    private void Show<TState>(string? term, string? detail, TState state, Action<Label, TState>? fill)
    {
        if (term == shownTerm && detail == shownDetail)
        {
            return;
        }

        shownTerm = term;
        shownDetail = detail;
        Strip?.SetActive(term is not null);
        if (term is null || Text is null)
        {
            return;
        }

        Text.ClearParameters();
        fill?.Invoke(Text, state);
        Text.SetTerm(term);
    }
}
