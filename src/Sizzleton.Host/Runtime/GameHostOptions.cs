using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Storage;

namespace Sizzleton.Host.Runtime;

public sealed record GameHostOptions
{
    /// <summary>The folder holding "Assets/..."; by default the folder of the binaries, where the build copies them.</summary>
    public string ContentRoot { get; init; } = AppContext.BaseDirectory;

    /// <summary>The design surface the game lays its interface out on, which every window fits.</summary>
    public required DesignCanvas Canvas { get; init; }

    /// <summary>The settings file (JSON), in the player's data folder.</summary>
    public required string SettingsFilePath { get; init; }

    /// <summary>The persistent save; flushed at the end of every frame.</summary>
    public required IKeyValueStore Storage { get; init; }

    /// <summary>What happened to the save at opening, whether it is being written, and its backups and transfers.</summary>
    public ISaveKeeper SaveKeeper { get; init; } = NoSaveKeeper.Instance;

    /// <summary>The language texts start in until the stored setting is applied.</summary>
    public string DefaultLanguage { get; init; } = "English";

    /// <summary>Sound groups made at start: name and how many sounds of it may play at once.</summary>
    public IReadOnlyList<(string Name, int AgentCount)> SoundGroups { get; init; } = [("Music", 1), ("Sound", 8), ("UISound", 4)];

    /// <summary>The longest step of game logic one frame runs (see <see cref="FrameLoop.MaxStepSeconds"/>); null for none.</summary>
    public double? MaxStepSeconds { get; init; }

    public ILoggerFactory LoggerFactory { get; init; } = NullLoggerFactory.Instance;
}
