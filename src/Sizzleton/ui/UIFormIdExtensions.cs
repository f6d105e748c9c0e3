namespace Sizzleton;

/// <summary>Opens forms by <see cref="UIFormId"/>, and tells which of them the game can build.</summary>
public static class UIFormIdExtensions
{
    /// <summary>Starts opening the form; its serial id, or null when the form table has no such form.</summary>
    public static int? Open(this UIFormId id, object? userData = null) => UIExtension.OpenUIForm((int)id, userData);

    /// <summary>
    /// Whether the form's layout is part of this build. Buttons that lead to a screen still to come stay on show
    /// and ask this first, so a press opens nothing rather than failing.
    /// </summary>
    public static bool IsBuilt(this UIFormId id)
    {
        var row = GameEntry.DataTable.GetDataTable<DRUIForm>()?.GetDataRow((int)id);
        return row is not null && GameEntry.Resource.Templates.Contains(row.AssetPath);
    }

    /// <summary>Opens the form when it is built; null (and nothing opens) otherwise.</summary>
    public static int? OpenIfBuilt(this UIFormId id, object? userData = null) => id.IsBuilt() ? id.Open(userData) : null;

    /// <summary>The open form of that id, or null.</summary>
    public static T? GetOpen<T>(this UIFormId id)
        where T : class => UIExtension.GetUIForm((int)id) as T;
}
