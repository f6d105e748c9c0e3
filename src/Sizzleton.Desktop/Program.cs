using Sizzleton.Desktop.Cli;

namespace Sizzleton.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var command = DesktopCommandLine.Create(Environment.GetEnvironmentVariable, options =>
        {
            if (options.ResetSave && !SaveReset.Run(options.DataDirectory, options.AssumeYes, Console.In, Console.Out))
            {
                return ExitCode.NotStarted;
            }

            return DesktopGame.Run(options, Console.Error);
        });
        return command.Parse(args).Invoke();
    }
}
