/*
 * Describes a failed table load: both names are fixed at construction, while the error message and
 * user data go to the base class.
 */
using Sizzleton.Host.Resources;

namespace Sizzleton.Host.Tables;

public sealed class LoadDataTableFailureEventArgs(string dataTableName, string assetName, string errorMessage, object? userData)
    : LoadFailureEventArgs(errorMessage, userData)
{
    public string DataTableName { get; } = dataTableName;

    public string AssetName { get; } = assetName;
}
