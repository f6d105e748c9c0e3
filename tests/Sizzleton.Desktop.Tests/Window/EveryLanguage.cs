using Sizzleton.Desktop.Cli;

namespace Sizzleton.Desktop.Tests.Window;

internal static class EveryLanguage
{
    /// <summary>Runs a check once in each language, the languages' games side by side, each on a display of its own.</summary>
    public static void SideBySide(Action<string> check) =>
        Parallel.ForEach(DesktopCommandLine.Languages, new ParallelOptions { MaxDegreeOfParallelism = DesktopCommandLine.Languages.Length }, check);
}
