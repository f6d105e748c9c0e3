namespace Sizzleton.Host.Storage;

/// <summary>
/// One game per data folder: a lock file held open, and locked, while a game runs on the folder. Two games on one
/// save would each keep their own coins and write them over each other's.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "save.lock";

    private readonly FileStream stream;

    private SaveFolderLock(FileStream stream)
    {
        this.stream = stream;
    }

    /// <summary>
    /// Takes the folder's lock. False only when another process holds it; a folder where no lock file can be made
    /// (read-only) is not refused, since nothing can be saved there for two games to mix.
    /// </summary>
    public static bool TryAcquire(string dataDirectory, out SaveFolderLock? held)
    {
        held = null;
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            // FileShare.None is an exclusive advisory lock on the file, released by the system when the process ends.
            held = new SaveFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    public void Dispose() => stream.Dispose();
}
