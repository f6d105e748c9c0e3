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
    private readonly HashSet<string> mipmapped = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> pending = new(StringComparer.Ordinal);

    public bool TryGet(string assetPath, out Texture2D texture)
    {
        if (!textures.TryGetValue(assetPath, out var cached))
        {
            var file = Resolve(assetPath);
            cached = file == null ? null : Upload(assetPath, file, Raylib.LoadImage(file));
            textures[assetPath] = cached;
        }

        texture = cached.GetValueOrDefault();
        return cached.HasValue;
    }

    /// <summary>
    /// Loads every texture a frame's list draws that is not loaded yet, decoding the files side by side: a first
    /// frame of a scene asks for dozens at once, and one after the other they would hold that frame up.
    /// </summary>
    public void LoadNew(Host.Rendering.DrawList list)
    {
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Texture is { } path && !textures.ContainsKey(path) && !pending.ContainsKey(path))
            {
                pending[path] = Resolve(path);
            }
        }

        if (pending.Count == 0)
        {
            return;
        }

        var files = pending.Where(entry => entry.Value != null).ToArray();
        var images = new Image[files.Length];
        // Decoding touches only the file and the image it makes; handing the image to the GPU stays on this thread.
        Parallel.For(0, files.Length, i => images[i] = Raylib.LoadImage(files[i].Value!));
        for (var i = 0; i < files.Length; i++)
        {
            textures[files[i].Key] = Upload(files[i].Key, files[i].Value!, images[i]);
        }

        foreach (var (path, file) in pending)
        {
            if (file == null)
            {
                textures[path] = null;
            }
        }

        pending.Clear();
    }

    /// <summary>
    /// Builds the smaller copies of a texture drawn well under half its size (a small window), where plain
    /// filtering would skip texels and shimmer. Done on demand: at the usual sizes it is never needed. The copies are
    /// made from the file on the processor: asking the GL to make them stalls software GL for a twentieth of a second
    /// or more while it first prepares the drawing it makes them with.
    /// </summary>
    public void EnsureMipmaps(ref Texture2D texture, string assetPath)
    {
        if (!mipmapped.Add(assetPath) || content.Resolve(assetPath, out _) is not { } file)
        {
            return;
        }

        var image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image))
        {
            Raylib.UnloadImage(image);
            return;
        }

        Raylib.ImageMipmaps(ref image);
        var withMipmaps = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(withMipmaps))
        {
            return;
        }

        // Draws already queued use the texture being replaced; let them finish with it before it goes.
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(texture);
        Raylib.SetTextureFilter(withMipmaps, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(withMipmaps, TextureWrap.Clamp);
        texture = withMipmaps;
        textures[assetPath] = texture;
    }

    /// <summary>The file of an asset, or null (logged) when there is none.</summary>
    private string? Resolve(string assetPath)
    {
        var file = content.Resolve(assetPath, out var error);
        if (file == null || !File.Exists(file))
        {
            logger.LogError("Can not load texture '{0}': {1}", assetPath, error ?? $"no such file in the content folder '{content.Directory}'.");
            return null;
        }

        return file;
    }

    private Texture2D? Upload(string assetPath, string file, Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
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
