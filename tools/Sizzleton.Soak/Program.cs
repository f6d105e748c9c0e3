/*
 * Plays the game hour by hour with the buying bot, taking a memory sample after each, then judges
 * the growth and the logged errors together. The exit code is 0 for a pass, 1 for a failed soak
 * and 2 for an invalid hour count.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Sizzleton.Sim;
using Sizzleton.Soak;

var hours = new Option<int>("--hours") { Description = "Game hours to play", DefaultValueFactory = _ => 24, HelpName = "H" };
var growth = new Option<double>("--max-growth-mb")
{
    Description = "Live managed memory the run may gain after its warm-up hours",
    DefaultValueFactory = _ => 1.0,
    HelpName = "MB",
};
var seed = new Option<int>("--seed") { Description = "Seed of the game's random source", DefaultValueFactory = _ => 1 };
var root = new RootCommand("Plays the game headless with the simulator's bot for many game hours; fails on growing memory or any logged error.")
{
    hours, growth, seed,
};
root.SetAction(parsed =>
{
    var gameHours = parsed.GetValue(hours);
    if (gameHours < 1)
    {
        Console.Error.WriteLine("--hours must be at least 1");
        return 2;
    }

    var errors = new ErrorCount();
    var samples = new List<MemorySample>();
    var clock = Stopwatch.StartNew();
    var options = new SimOptions(1, 0.1, 0.25, 30, parsed.GetValue(seed), 120);
    // The game is disposed before the verdict, so errors logged while it shuts down still count.
    using (var game = new SimGame(options.FrameSeconds, options.Seed, errors))
    {
        var bot = new SimBot(new PanelLevelShop(), options.SaveForUnlockSeconds);
        Console.WriteLine("hour  managed MB  working set MB  errors");
        for (var hour = 1; hour <= gameHours; hour++)
        {
            // Computed from the hour number, so rounding does not build up; the last step of each
            // hour is cut to meet it.
            var end = hour * 3600.0;
            while (game.Seconds < end - 1e-9)
            {
                bot.Act(game.Scene, game.Hud, 0);
                game.Advance(Math.Min(options.ActSeconds, end - game.Seconds));
            }

            // The forced collection removes garbage first, leaving only what is still referenced.
            var managed = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
            // Fetched anew each hour because a Process object keeps the memory figures it first
            // read.
            using var process = Process.GetCurrentProcess();
            var sample = new MemorySample(hour, managed, process.WorkingSet64 / 1048576.0);
            samples.Add(sample);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{hour,4}  {sample.ManagedMegabytes,10:0.0}  {sample.WorkingSetMegabytes,14:0.0}  {errors.Errors,6}"));
        }
    }

    // With two samples or fewer this reports flat and zero growth, so such a run can fail only on
    // errors. Otherwise 40.0 MB after hour 2 and 40.8 at the end give 0.8, within the default 1.0.
    var (flat, grown) = SoakVerdict.Judge(samples, parsed.GetValue(growth));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Played {gameHours} game hours in {clock.Elapsed.TotalSeconds:0} s; live managed memory changed by {grown:+0.0;-0.0} MB after hour {SoakVerdict.WarmUpHours}; {errors.Errors} errors logged."));
    foreach (var message in errors.First)
    {
        Console.WriteLine("  error: " + message);
    }

    // Either cause fails the run; when both apply, the message names memory.
    if (!flat || errors.Errors > 0)
    {
        Console.WriteLine(flat ? "FAILED: errors were logged." : $"FAILED: memory grew by more than {parsed.GetValue(growth)} MB.");
        return 1;
    }

    Console.WriteLine("Passed: memory stayed flat and nothing was logged as an error.");
    return 0;
});
return root.Parse(args).Invoke();
