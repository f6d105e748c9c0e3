/*
 * Runs a save export or import from the command line and turns the outcome into an exit code. It
 * prepares the data folder, takes the folder lock, and only then opens the log and the save, so a
 * running game's save is not touched. The success message goes to the normal output and failures
 * go to the error output.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Storage;

namespace Sizzleton.Desktop.Cli;

/// <summary>--export and --import: move the save in or out of one file with no window, refusing while a game runs on it.</summary>
internal static class SaveTransferCommand
{
    public static int Run(DesktopOptions options, TextWriter output, TextWriter errors)
    {
        var dataDirectory = options.DataDirectory;
        // An export from a missing folder has nothing to read and must not create it; an import
        // may go on and create the folder below.
        if (!Directory.Exists(dataDirectory) && options.ImportPath is null)
        {
            errors.WriteLine($"No saved game in {dataDirectory}.");
            return ExitCode.NotStarted;
        }

        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"can not use the data folder '{dataDirectory}': {exception.Message}");
            return ExitCode.NotStarted;
        }

        if (!SaveFolderLock.TryAcquire(dataDirectory, out var folderLock))
        {
            errors.WriteLine(DesktopGame.AlreadyRunningMessage(dataDirectory));
            return ExitCode.AlreadyRunning;
        }

        // The keeper and the logs are disposed before the lock, so the folder stays locked until
        // both are closed.
        using (folderLock)
        {
            using var logs = HostLogging.Create(LogLevel.Information, Path.Combine(dataDirectory, DesktopGame.LogFileName), console: false);
            using var keeper = SaveKeeper.Open(dataDirectory, logs.CreateLogger<SaveKeeper>());
            // Export is tried first; without it ImportPath must be set, so callers need to pass at
            // least one of the two.
            var result = options.ExportPath is { } exportPath ? keeper.Export(exportPath) : keeper.Import(options.ImportPath!);
            (result.Succeeded ? output : errors).WriteLine(result.Message);
            return result.Succeeded ? ExitCode.Ok : ExitCode.TransferFailed;
        }
    }
}
