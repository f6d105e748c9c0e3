/*
 * Makes a freshly named directory under the system temp folder and deletes it with its contents on
 * disposal.
 */
namespace Sizzleton.Host.Tests.Storage;

internal sealed class TemporaryDirectory : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("sizzleton-store-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
