namespace Sizzleton.Host.Tables;

public sealed class LoadDataTableSuccessEventArgs : EventArgs
{
    public LoadDataTableSuccessEventArgs(string dataTableName, string assetName, object? userData)
    {
        DataTableName = dataTableName;
        AssetName = assetName;
        UserData = userData;
    }

    public string DataTableName { get; }

    public string AssetName { get; }

    public object? UserData { get; }
}
