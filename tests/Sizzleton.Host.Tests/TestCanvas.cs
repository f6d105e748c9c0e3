using Sizzleton.Host.Rendering;

namespace Sizzleton.Host.Tests;

/// <summary>The portrait design surface the framework's tests lay their trees out on.</summary>
internal static class TestCanvas
{
    public static readonly DesignCanvas Portrait = new(1080f, 1920f);
}
