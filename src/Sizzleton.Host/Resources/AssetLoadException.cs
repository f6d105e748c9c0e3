namespace Sizzleton.Host.Resources;

/// <summary>Why an asset could not be loaded; its message names the asset path and goes to the load's failure callback.</summary>
public sealed class AssetLoadException : Exception
{
    public AssetLoadException()
    {
    }

    public AssetLoadException(string message)
        : base(message)
    {
    }

    public AssetLoadException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
