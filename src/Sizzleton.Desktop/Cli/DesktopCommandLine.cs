/*
 * Declares the game's options and turns a parsed command line into one DesktopOptions value for
 * the run delegate. Checks sit at two levels: parsers and validators on single options, and a
 * validator on the root for the two options that exclude each other. A failed check adds an error
 * to the parse result instead of throwing, and the library then reports the errors rather than
 * running the action. The action reads the options, fills in the frame count a screenshot implies,
 * and returns the exit code that run gives.
 */
using System.CommandLine;
using System.Globalization;

namespace Sizzleton.Desktop.Cli;

/// <summary>The game's command line: options, their checks and help texts.</summary>
internal static class DesktopCommandLine
{
    /// <summary>Frames a screenshot waits for when --frames is not given: enough for the start-up chain to reach play.</summary>
    public const int DefaultScreenshotFrames = 120;

    /// <summary>
    /// Serves both as the accepted names and as the shell completions; the spelling here is the one
    /// that reaches DesktopOptions.Language.
    /// </summary>
    public static readonly string[] Languages = ["English", "ChineseSimplified", "ChineseTraditional"];

    /// <summary>Builds the root command; <paramref name="run"/> receives the checked options and returns the exit code.</summary>
    public static RootCommand Create(Func<string, string?> environment, Func<DesktopOptions, int> run)
    {
        // The factory runs when the option is absent, so the environment is consulted during
        // parsing and not while the command is built.
        var dataDir = new Option<DirectoryInfo>("--data-dir")
        {
            Description = "Folder of the save, settings and analytics log",
            HelpName = "DIR",
            DefaultValueFactory = _ => new DirectoryInfo(DataFolder.Default(environment)),
        };
        var language = new Option<string?>("--language")
        {
            Description = "Interface language (kept for later starts, as if chosen in the settings)",
            HelpName = "NAME",
            // Any case names the language; the game stores its own spelling.
            CustomParser = result =>
            {
                var text = result.Tokens.Single().Value;
                // The match ignores case but yields the listed spelling, so "english" comes back
                // as "English". Without a match Find gives null, which is returned along with the
                // error.
                var name = Array.Find(Languages, known => string.Equals(known, text, StringComparison.OrdinalIgnoreCase));
                if (name is null)
                {
                    result.AddError($"--language '{text}' is not one of {string.Join(", ", Languages)}");
                }

                return name;
            },
        };
        language.CompletionSources.Add(Languages);
        var window = new Option<WindowSize>("--window")
        {
            Description = "Window size in pixels",
            HelpName = "WxH",
            DefaultValueFactory = _ => WindowSize.Default,
            CustomParser = result =>
            {
                if (WindowSize.TryParse(result.Tokens.Single().Value, out var size, out var error))
                {
                    return size;
                }

                // TryParse words the error itself, so the message names the exact problem; the 0
                // by 0 size returned after it only satisfies the signature.
                result.AddError(error);
                return default;
            },
        };
        var resetSave = new Option<bool>("--reset-save") { Description = "Delete the saved game before starting (asks first)" };
        var yes = new Option<bool>("--yes") { Description = "Do not ask before --reset-save" };
        var screenshot = new Option<FileInfo?>("--screenshot")
        {
            Description = $"Save a PNG of the window after --frames frames (default {DefaultScreenshotFrames}), then exit",
            HelpName = "FILE",
        };
        // The image writer picks its format from the extension: anything but .png would not be the PNG asked for.
        screenshot.Validators.Add(result =>
        {
            // The extension is compared without regard to case, so shot.PNG passes and shot.jpg is
            // refused. The count test keeps the index valid when the option came without a value.
            if (result.Tokens.Count == 1 && !result.Tokens[0].Value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                result.AddError($"--screenshot '{result.Tokens[0].Value}' must name a .png file");
            }
        });
        var frames = new Option<int?>("--frames")
        {
            Description = "Run this many frames, then exit",
            HelpName = "N",
            CustomParser = result =>
            {
                var text = result.Tokens.Single().Value;
                // NumberStyles.None takes digits alone, so "+5", "1,000" and a number too large
                // for int fail to parse. "0" parses but is stopped by the lower bound.
                if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= 1)
                {
                    return count;
                }

                result.AddError($"--frames '{text}' must be a whole number of at least 1");
                return null;
            },
        };

        var export = new Option<FileInfo?>("--export")
        {
            Description = "Write the saved game to FILE (one self-describing file), then exit",
            HelpName = "FILE",
        };
        var import = new Option<FileInfo?>("--import")
        {
            Description = "Replace the saved game with an exported FILE (the current one is backed up first), then exit",
            HelpName = "FILE",
        };

        var root = new RootCommand("Sizzleton: an idle burger factory that is also a restaurant.")
        {
            dataDir, language, window, resetSave, yes, screenshot, frames, export, import,
        };
        root.Validators.Add(result =>
        {
            // Implicit is false when the option was typed, so the error needs both on the command
            // line; either one alone passes.
            if (result.GetResult(export) is { Implicit: false } && result.GetResult(import) is { Implicit: false })
            {
                result.AddError("--export and --import can not be used together");
            }
        });
        root.SetAction(parsed =>
        {
            var shot = parsed.GetValue(screenshot);
            // Paths go on as full paths, so a later change of working directory does not move
            // them. An explicit --frames wins: a screenshot with --frames 10 gives 10, a
            // screenshot alone gives 120, and neither gives null, which means no limit.
            var options = new DesktopOptions(
                parsed.GetValue(dataDir)!.FullName,
                parsed.GetValue(language),
                parsed.GetValue(window),
                parsed.GetValue(resetSave),
                parsed.GetValue(yes),
                shot?.FullName,
                parsed.GetValue(frames) ?? (shot != null ? DefaultScreenshotFrames : null),
                parsed.GetValue(export)?.FullName,
                parsed.GetValue(import)?.FullName);
            return run(options);
        });
        return root;
    }
}
