namespace Sizzleton;

/// <summary>
/// The graphics quality a device starts at before the player picks one. The desktop knows no device models, so
/// one default level stands for them all.
/// </summary>
public sealed record DeviceModelConfig
{
    public int DefaultQualityLevel { get; init; }
}
