namespace Sizzleton.Host.Resources;

/// <summary>An image asset that exists in the content, with its size in pixels; the renderer loads the pixels itself.</summary>
public sealed record TextureAsset(string AssetPath, int Width, int Height);
