/*
 * Holds a crash test's settings; CrashRun picks each kill time between MinSeconds and MaxSeconds.
 */
namespace Sizzleton.CrashTest;

internal sealed record CrashOptions(string GamePath, string DataDirectory, int Runs, double MinSeconds, double MaxSeconds);
