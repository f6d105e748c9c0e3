namespace Sizzleton.Host.Tables;

public sealed class LoadDataTableFailureEventArgs : EventArgs
{
    public LoadDataTableFailureEventArgs(string dataTableName, string assetName, string errorMessage, object? userData)
    {
        DataTableName = dataTableName;
        AssetName = assetName;
        ErrorMessage = errorMessage;
        UserData = userData;
    }

    public string DataTableName { get; }

    public string AssetName { get; }

    public string ErrorMessage { get; }

    public object? UserData { get; }
}
