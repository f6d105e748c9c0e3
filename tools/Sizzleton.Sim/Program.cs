/*
 * Defines the command line of a headless game run, plays the run and writes out what it measured.
 * The root action gathers the parsed options into one SimOptions, validates it, and then calls
 * SimRunner twice: a short game whose result is dropped, then the measured one. That second result
 * feeds the console text, two CSV files and a picture, all in the chosen folder. The action's
 * return value becomes the process's exit code: 2 for refused options, 0 after a finished run.
 */
using System.CommandLine;
using Sizzleton.Sim;

var hours = new Option<double>("--hours") { Description = "Game hours to play", DefaultValueFactory = _ => 1.0, HelpName = "H" };
var frame = new Option<double>("--frame") { Description = "Game seconds of one stepped frame", DefaultValueFactory = _ => 0.1, HelpName = "S" };
var act = new Option<double>("--act") { Description = "Game seconds between two looks of the bot at the floor", DefaultValueFactory = _ => 0.25, HelpName = "S" };
var sample = new Option<double>("--sample") { Description = "Game seconds between two CSV rows", DefaultValueFactory = _ => 30.0, HelpName = "S" };
var seed = new Option<int>("--seed") { Description = "Seed of the game's random source", DefaultValueFactory = _ => 1 };
var saveFor = new Option<double>("--save-for-unlock")
{
    Description = "Save for the next line once the income pays the rest within this many game seconds",
    DefaultValueFactory = _ => 120.0,
    HelpName = "S",
};
var manned = new Option<double>("--manned-minutes")
{
    Description = "Game minutes the fully manned floor is left alone, then tapped, after the run (0: skip)",
    DefaultValueFactory = _ => 10.0,
    HelpName = "M",
};
var presentation = new Option<bool>("--presentation") { Description = "Also run the presentational components (animations, particles, layout); the economy comes out the same" };
var analytic = new Option<bool>("--analytic") { Description = "Run the fully manned floor in closed form between the bot's decisions, stepping it elsewhere" };
var profile = new Option<bool>("--profile") { Description = "Also print where the real time went, by part of the frame" };
// The default is a relative path, so it lands under the directory the program is started from.
var output = new Option<DirectoryInfo>("--out")
{
    Description = "Folder for sim.csv, levels.csv and sim.png",
    DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("artifacts", "sim")),
    HelpName = "DIR",
};

var root = new RootCommand("Plays the game headless with a simple bot and reports the pacing of its economy.")
{
    hours, frame, act, sample, seed, saveFor, manned, presentation, analytic, profile, output,
};
root.SetAction(parsed =>
{
    // The values go in by position, and neighbours such as hours, frame, act and sample are all
    // doubles: a swapped pair would still compile, so keep this order in step with the parameters
    // of SimOptions.
    var options = new SimOptions(parsed.GetValue(hours), parsed.GetValue(frame), parsed.GetValue(act), parsed.GetValue(sample), parsed.GetValue(seed), parsed.GetValue(saveFor), parsed.GetValue(manned), parsed.GetValue(presentation), parsed.GetValue(analytic));
    try
    {
        // Checked before the folder is created, so refused options leave nothing on disk. Only an
        // ArgumentException, or a type derived from it, becomes a message and exit code 2; other
        // exceptions pass through.
        options.Validate();
    }
    catch (ArgumentException error)
    {
        Console.Error.WriteLine(error.Message);
        return 2;
    }

    var folder = parsed.GetValue(output)!;
    folder.Create();
    var frameProfile = parsed.GetValue(profile) ? new FrameProfile() : null;

    // The runtime compiles a method again, optimised, once its calls were counted, and starts counting only after a
    // quiet spell without new code: a short game played first, and thrown away, has the measured one run that code.
    var warmUpHours = Math.Min(1, options.Hours / 8);
    // The warm-up lasts an eighth of the run, at most one hour: 4 hours give 0.5, and 8 or more
    // give 1. The sample interval is capped at that length, so 0.04 hours warm up for 18 seconds
    // and sample every 18 instead of 30. The manned part is skipped, and the profile is not
    // passed, so these frames are not stamped in its report.
    SimRunner.Run(options with { Hours = warmUpHours, MannedMinutes = 0, SampleSeconds = Math.Min(options.SampleSeconds, warmUpHours * 3600) });
    var result = SimRunner.Run(options, profile: frameProfile);
    Console.Write(SimReport.Text(result));
    if (frameProfile is not null)
    {
        Console.Write(frameProfile.Report());
    }

    var csv = Path.Combine(folder.FullName, "sim.csv");
    var png = Path.Combine(folder.FullName, "sim.png");
    var levels = Path.Combine(folder.FullName, "levels.csv");
    SimReport.WriteCsv(result, csv);
    SimReport.WriteLevelsCsv(result, levels);
    SimPlot.WritePng(result, png);
    Console.WriteLine($"Wrote {csv}, {levels} and {png}.");
    return 0;
});
return root.Parse(args).Invoke();
