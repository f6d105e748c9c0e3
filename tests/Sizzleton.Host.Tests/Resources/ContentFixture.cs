/*
 * Gives resource tests a temporary content folder, a template registry, a log kept in memory and a
 * ResourceManager wired to all three. Tests write files or register templates, ask Resources for
 * loads and call NextFrame to have the answers delivered; Dispose ends the temporary directory's
 * use.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Tests.Storage;

namespace Sizzleton.Host.Tests.Resources;

/// <summary>A content folder on disk with a resource manager over it; <see cref="NextFrame"/> delivers what is due.</summary>
internal sealed class ContentFixture : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    public ContentFixture()
    {
        // The root sits one level below the temporary directory, which leaves room for files
        // beside it that are still cleaned up with it.
        Root = System.IO.Path.Combine(directory.Path, "content");
        Directory.CreateDirectory(Root);
        Resources = new ResourceManager(new ContentRoot(Root), Templates, Log.CreateLogger<ResourceManager>());
    }

    public string Root { get; }

    public MemoryLog Log { get; } = new();

    public TemplateRegistry Templates { get; } = new();

    public ResourceManager Resources { get; }

    /// <summary>A file beside the content folder, which no asset path may reach.</summary>
    public string Outside(string name, string text)
    {
        var path = System.IO.Path.Combine(directory.Path, name);
        File.WriteAllText(path, text);
        return path;
    }

    public string Write(string assetPath, string text) => Write(assetPath, System.Text.Encoding.UTF8.GetBytes(text));

    public string Write(string assetPath, byte[] content)
    {
        var path = System.IO.Path.Combine(Root, assetPath);
        // Asset paths may name folders that don't exist yet, and WriteAllBytes doesn't create
        // them.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
        return path;
    }

    public void NextFrame() => Resources.Update();

    public void Dispose() => directory.Dispose();
}
