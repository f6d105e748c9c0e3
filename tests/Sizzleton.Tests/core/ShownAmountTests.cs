/*
 * Checks that ShownAmount turns amounts into short text while avoiding needless work. Of returns a
 * string and keeps it while the display form stays the same; ShowOn writes characters to a label.
 * Both work from the same remembered state, so tests mix them freely. Allocation is measured as
 * the difference of the thread's byte counter around the calls, with inputs prepared beforehand.
 */
namespace Sizzleton.Tests.Core;

public sealed class ShownAmountTests
{
    [Fact]
    public void An_amount_shown_again_or_shown_the_same_gives_the_same_string()
    {
        var shown = new ShownAmount();

        var first = shown.Of(new BigInteger(1_234_567));
        var again = shown.Of(new BigInteger(1_234_567));
        // 1,234,617 still reads "1.23m", so the old string can be handed out again.
        var aBurgerMore = shown.Of(new BigInteger(1_234_567 + 50));

        Assert.Equal("1.23m", first);
        Assert.Same(first, again);
        Assert.Same(first, aBurgerMore);
    }

    [Theory]
    [InlineData("1239999", "1240000", "1.23m", "1.24m")]
    [InlineData("999", "1000", "999", "1.00k")]
    [InlineData("0", "-0", "0", "-0")]
    [InlineData("5", "-5", "5", "-5")]
    public void A_changed_display_form_gives_the_new_text(string before, string after, string beforeText, string afterText)
    {
        var shown = new ShownAmount();

        Assert.Equal(beforeText, shown.Of(new BigInteger(before), AmountNotation.Suffix));
        Assert.Equal(afterText, shown.Of(new BigInteger(after), AmountNotation.Suffix));
    }

    [Fact]
    public void The_same_amount_in_another_notation_is_written_anew()
    {
        var shown = new ShownAmount();
        var amount = new BigInteger(2_500_000_000L);

        Assert.Equal("2.50b", shown.Of(amount, AmountNotation.Suffix));
        Assert.Equal("2.50e9", shown.Of(amount, AmountNotation.Scientific));
        Assert.Equal("2.50b", shown.Of(amount, AmountNotation.Suffix));
    }

    [Fact]
    public void Showing_an_amount_that_did_not_change_allocates_nothing()
    {
        var shown = new ShownAmount();
        var amount = new BigInteger("45600000000000000000000");
        // A separate object with the same value, so reuse cannot depend on getting the same
        // reference.
        var equal = new BigInteger(amount);
        var sameText = amount + 1;
        // The first showing has to build its text, so it stays outside the measured stretch.
        shown.Of(amount, AmountNotation.Scientific);

        var before = GC.GetAllocatedBytesForCurrentThread();
        shown.Of(amount, AmountNotation.Scientific);
        shown.Of(equal, AmountNotation.Scientific);
        var text = shown.Of(sameText, AmountNotation.Scientific);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("4.56e22", text);
    }

    [Fact]
    public void A_changing_amount_reaches_its_label_without_a_new_string()
    {
        var shown = new ShownAmount();
        var label = new Host.Rendering.Label();
        var amounts = new[] { new BigInteger(999), new BigInteger(1000), new BigInteger(1_234_567), new BigInteger("45600000000000000") };
        // A first, large amount is shown before measuring, so that any first-use setup is not
        // counted against the loop.
        shown.ShowOn(label, new BigInteger("99999999999999999999999999"));
        var seen = new List<string>();

        foreach (var amount in amounts)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            shown.ShowOn(label, amount);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // ToString allocates, so the text is collected only after the byte count was checked.
            seen.Add(label.Chars.ToString());
        }

        Assert.Equal(["999", "1.00k", "1.23m", "45.60aa"], seen);
        // Of must give the text last written by ShowOn, though no string was asked for until now.
        Assert.Equal("45.60aa", shown.Of(amounts[^1]));
    }

    [Fact]
    public void A_running_amount_keeps_its_shown_text_until_shown_again_and_then_writes_it_in_place()
    {
        var shown = new ShownAmount();
        var label = new Host.Rendering.Label();
        var cell = new AmountCell(new BigInteger(999));
        shown.ShowOn(label, cell);
        cell.Add(new BigInteger(1));
        // The cell already holds 1000; the label does not follow it and changes only at the next
        // ShowOn.
        Assert.Equal("999", label.Text);

        var before = GC.GetAllocatedBytesForCurrentThread();
        shown.ShowOn(label, cell);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, "1.00k"), (allocated, label.Chars.ToString()));
        Assert.Equal("1.00k", shown.Of(cell));
        // 1000 + 1,233,999 = 1,234,999, which is cut to "1.23m".
        cell.Add(new BigInteger(1_233_999));
        Assert.Equal("1.23m", shown.Of(cell));
    }
}
