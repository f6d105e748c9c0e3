using Sizzleton.Desktop.Window;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// A test that needs a real window. Without a display it is skipped on a developer's machine, and on CI
/// (CI=true) it runs and fails, so a CI that lost its virtual display cannot pass by skipping.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    // Asked once: test discovery builds these attributes on several threads.
    private static readonly Lazy<bool> Display = new(DisplayProbe.IsAvailable);

    public DisplayFactAttribute()
    {
        if (!HasDisplay && !IsCi)
        {
            Skip = "no display: run under xvfb-run (bash .ci/run does) to open the game's window";
        }
    }

    public static bool HasDisplay => Display.Value;

    public static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
}
