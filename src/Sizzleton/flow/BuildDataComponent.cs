using System.Text.Json;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Localization;

namespace Sizzleton;

/// <summary>
/// What ships beside the code and is read before anything loads: the build's own description, the default quality
/// per device, and the dictionaries of the start-up texts (one text per language).
/// </summary>
public sealed class BuildDataComponent
{
    private readonly DeviceModelConfig m_DeviceModelConfig;
    private readonly string? m_BuildInfoTextAsset;
    private readonly IReadOnlyDictionary<string, string> m_DefaultDictionaryTextAssets;
    private readonly ILogger logger;
    private BuildInfo? m_BuildInfo;

    /// <param name="defaultDictionaryTextAssets">Dictionary text by the language it holds.</param>
    public BuildDataComponent(
        DeviceModelConfig deviceModelConfig,
        string? buildInfoTextAsset,
        IReadOnlyDictionary<string, string> defaultDictionaryTextAssets,
        ILogger logger)
    {
        m_DeviceModelConfig = deviceModelConfig;
        m_BuildInfoTextAsset = buildInfoTextAsset;
        m_DefaultDictionaryTextAssets = defaultDictionaryTextAssets;
        this.logger = logger;
    }

    public DeviceModelConfig DeviceModelConfig => m_DeviceModelConfig;

    /// <summary>The parsed build information, or null before <see cref="InitBuildInfo"/> or when it could not be read.</summary>
    public BuildInfo? BuildInfo => m_BuildInfo;

    public void InitBuildInfo()
    {
        if (string.IsNullOrWhiteSpace(m_BuildInfoTextAsset))
        {
            logger.LogWarning("Build info can not be found or empty.");
            return;
        }

        try
        {
            m_BuildInfo = JsonSerializer.Deserialize<BuildInfo>(m_BuildInfoTextAsset);
        }
        catch (JsonException exception)
        {
            logger.LogWarning("Parse build info failure.");
            logger.LogDebug("Build info: {0}", exception.Message);
            return;
        }

        if (m_BuildInfo is null)
        {
            logger.LogWarning("Parse build info failure.");
        }
    }

    /// <summary>
    /// Hands every language's dictionary to the localization service, each for its own language, so that switching
    /// language later finds its texts already there.
    /// </summary>
    public void InitDefaultDictionary(LocalizationManager localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        if (m_DefaultDictionaryTextAssets.Count == 0 || m_DefaultDictionaryTextAssets.Values.All(string.IsNullOrWhiteSpace))
        {
            logger.LogWarning("Default dictionary can not be found or empty.");
            return;
        }

        foreach (var (language, text) in m_DefaultDictionaryTextAssets)
        {
            if (string.IsNullOrWhiteSpace(text))
            {
                logger.LogWarning("Default dictionary of '{0}' can not be found or empty.", language);
                continue;
            }

            if (!localization.ParseDictionary(text, language))
            {
                // The parser has already named the key or the XML fault; the language says which file to open.
                logger.LogWarning("Parse default dictionary failure.");
                logger.LogDebug("The dictionary that failed holds '{0}'.", language);
            }
        }
    }
}
