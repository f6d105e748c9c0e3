/*
 * Turns the command line into one run, either a save transfer or the game, optionally preceded by
 * a save reset, and returns its exit code.
 */
using Sizzleton.Desktop.Cli;

namespace Sizzleton.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var command = DesktopCommandLine.Create(Environment.GetEnvironmentVariable, options =>
        {
            // Comes first because success falls through: with a reset and an import both
            // requested, a false result here skips the import.
            if (options.ResetSave && !SaveReset.Run(options.DataDirectory, options.AssumeYes, Console.In, Console.Out))
            {
                return ExitCode.NotStarted;
            }

            if (options.ExportPath is not null || options.ImportPath is not null)
            {
                return SaveTransferCommand.Run(options, Console.Out, Console.Error);
            }

            return DesktopGame.Run(options, Console.Error);
        });
        return command.Parse(args).Invoke();
    }
}
