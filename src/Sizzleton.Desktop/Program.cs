using Sizzleton.Desktop;
using Sizzleton.Desktop.Cli;

var command = DesktopCommandLine.Create(Environment.GetEnvironmentVariable, options =>
{
    if (options.ResetSave && !SaveReset.Run(options.DataDirectory, options.AssumeYes, Console.In, Console.Out))
    {
        return ExitCode.NotStarted;
    }

    return DesktopGame.Run(options, Console.Error);
});
return command.Parse(args).Invoke();
