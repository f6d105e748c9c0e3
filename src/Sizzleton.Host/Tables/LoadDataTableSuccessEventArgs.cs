/*
 * Describes a successful table load, keeping both names read-only and passing the user data to the
 * base class.
 */
using Sizzleton.Host.Resources;

namespace Sizzleton.Host.Tables;

public sealed class LoadDataTableSuccessEventArgs(string dataTableName, string assetName, object? userData) : LoadEventArgs(userData)
{
    public string DataTableName { get; } = dataTableName;

    public string AssetName { get; } = assetName;
}
