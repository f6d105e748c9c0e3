/*
 * Reads the command line, checks what the run needs, and hands over to CrashRun. The options are
 * declared first and gathered in the root command, whose action reads them back through the same
 * option objects. The exit code carries the result: 0 when the report holds no failure, 1 when it
 * holds some, and 2 when the game DLL or the display is missing and no game was started.
 */
using System.CommandLine;
using Sizzleton.CrashTest;

var runs = new Option<int>("--runs") { Description = "Games to start and kill", DefaultValueFactory = _ => 100, HelpName = "N" };
// The default is a relative path, so it resolves against the current directory and only finds a
// build when started from the folder that holds src.
var game = new Option<FileInfo>("--game")
{
    Description = "The game's Sizzleton.Desktop.dll",
    DefaultValueFactory = _ => new FileInfo(Path.Combine("src", "Sizzleton.Desktop", "bin", "Release", "net10.0", "Sizzleton.Desktop.dll")),
    HelpName = "DLL",
};
var dataDir = new Option<DirectoryInfo?>("--data-dir") { Description = "Data folder the games share (default: a new temporary one)", HelpName = "DIR" };
var seed = new Option<int>("--seed") { Description = "Seed of the kill times and taps", DefaultValueFactory = _ => 1 };
var shortest = new Option<double>("--min-seconds") { Description = "Shortest play before a kill", DefaultValueFactory = _ => 1.0, HelpName = "S" };
var longest = new Option<double>("--max-seconds") { Description = "Longest play before a kill", DefaultValueFactory = _ => 16.0, HelpName = "S" };

var root = new RootCommand(
    "Plays the real game window (run it under xvfb-run) with scripted taps and purchases, kills it at random moments, and checks "
    + "after every kill that the save is whole, that no saved progress went back, and that the game starts again cleanly.")
{
    runs, game, dataDir, seed, shortest, longest,
};
root.SetAction(parsed =>
{
    var dll = parsed.GetValue(game)!;
    if (!dll.Exists)
    {
        Console.Error.WriteLine($"no game at '{dll.FullName}': build it first (dotnet build -c Release src/Sizzleton.Desktop)");
        return 2;
    }

    if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
    {
        Console.Error.WriteLine("no display: run under xvfb-run");
        return 2;
    }

    // Without a folder from the caller, each invocation gets a new one under the system's
    // temporary directory; nothing here deletes it afterwards.
    var folder = parsed.GetValue(dataDir)?.FullName ?? Directory.CreateTempSubdirectory("sizzleton-crash-").FullName;
    var options = new CrashOptions(dll.FullName, folder, parsed.GetValue(runs), parsed.GetValue(shortest), parsed.GetValue(longest));
    var report = new CrashRun(options, new Random(parsed.GetValue(seed))).Run(Console.Out);
    Console.WriteLine(report);
    return report.Failures.Count == 0 ? 0 : 1;
});
return root.Parse(args).Invoke();
