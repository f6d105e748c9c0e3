/*
 * Pins down when a cached text layout may be reused. A lookup hits when the characters, size and
 * breaking flags match and the width is all but equal, and misses when one of them really differs.
 * Both tests measure one unit per character.
 */
using Sizzleton.Desktop.Rendering;

namespace Sizzleton.Desktop.Tests.Rendering;

public class TextLayoutCacheTests
{
    [Fact]
    public void A_text_met_again_in_another_buffer_finds_its_layout_without_measuring_or_allocating()
    {
        var cache = new TextLayoutCache();
        var measured = 0;
        float Measure(string line)
        {
            measured++;
            return line.Length;
        }

        var first = cache.Add("1.23m", 40, 100f, wrap: false, balance: true, Measure);
        var counted = measured;
        var buffer = "x1.23m".ToCharArray();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The span skips the "x", so the same characters sit in other memory, and 100.2 must still
        // find the layout stored for 100.
        var found = cache.TryGet(buffer.AsSpan(1), 40, 100.2f, wrap: false, balance: true, out var again);
        // Read before the assertions, whose own allocations would otherwise count; the counter
        // covers this thread alone.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(found);
        Assert.Same(first, again);
        Assert.Equal((0L, counted), (allocated, measured));
        // A stored line is UTF-8 with a closing zero byte, which the width of 5 leaves out.
        Assert.Equal("1.23m\0"u8.ToArray(), Assert.Single(first.Lines));
        Assert.Equal([5f], first.Widths);
    }

    [Theory]
    [InlineData("1.24m", 40, 100f, false, true)]
    [InlineData("1.23m", 41, 100f, false, true)]
    [InlineData("1.23m", 40, 101f, false, true)]
    [InlineData("1.23m", 40, 100f, true, true)]
    [InlineData("1.23m", 40, 100f, false, false)]
    public void Another_text_size_width_or_way_of_breaking_is_another_layout(string text, int size, float width, bool wrap, bool balance)
    {
        var cache = new TextLayoutCache();
        cache.Add("1.23m", 40, 100f, wrap: false, balance: true, line => line.Length);

        Assert.False(cache.TryGet(text, size, width, wrap, balance, out _));
    }
}
