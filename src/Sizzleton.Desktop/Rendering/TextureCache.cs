using Microsoft.Extensions.Logging;
using Raylib_cs;
using Sizzleton.Host.Resources;

namespace Sizzleton.Desktop.Rendering;

/// <summary>
/// GPU textures by asset path, loaded on first use and kept for the run. A path that fails is logged
/// once and remembered, so a missing picture costs one line in the log, not one per frame.
/// </summary>
internal sealed class TextureCache(ContentRoot content, ILogger logger) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    private readonly HashSet<uint> mipmapped = [];

    public bool TryGet(string assetPath, out Texture2D texture)
    {
        if (!textures.TryGetValue(assetPath, out var cached))
        {
            cached = Load(assetPath);
            textures[assetPath] = cached;
        }

        texture = cached.GetValueOrDefault();
        return cached.HasValue;
    }

    /// <summary>
    /// Builds the smaller copies of a texture drawn well under half its size (a small window), where plain
    /// filtering would skip texels and shimmer. Done on demand: at the usual sizes it is never needed.
    /// </summary>
    public void EnsureMipmaps(ref Texture2D texture, string assetPath)
    {
        if (!mipmapped.Add(texture.Id))
        {
            return;
        }

        // Draws already queued use this texture; let them finish with the storage they were queued with.
        Rlgl.DrawRenderBatchActive();
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        textures[assetPath] = texture;
    }

    private Texture2D? Load(string assetPath)
    {
        var file = content.Resolve(assetPath, out var error);
        if (file == null || !File.Exists(file))
        {
            logger.LogError("Can not load texture '{0}': {1}", assetPath, error ?? $"no such file in the content folder '{content.Directory}'.");
            return null;
        }

        var texture = Raylib.LoadTexture(file);
        if (!Raylib.IsTextureValid(texture))
        {
            logger.LogError("Can not load texture '{0}': '{1}' is not a readable image.", assetPath, file);
            return null;
        }

        // Sprites are drawn at about half their pixel size in the default window, where bilinear filtering still
        // samples every texel; mipmaps would cost a fifth of a second of start-up under software GL.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            if (texture.HasValue)
            {
                Raylib.UnloadTexture(texture.Value);
            }
        }

        textures.Clear();
    }
}
