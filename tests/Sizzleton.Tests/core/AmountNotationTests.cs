/*
 * Checks how the game's BigInteger writes an amount in suffix and in scientific notation, through
 * CustomString with a given notation and through the overload that takes none. Expected texts are
 * fixed rows or are built from digits that System.Numerics supplies. The last test sets the shared
 * Global.AmountNotation, so the order of its steps matters.
 */
using System.Globalization;
using Numeric = System.Numerics.BigInteger;

namespace Sizzleton.Tests.Core;

public sealed class AmountNotationTests
{
    // The suffixes step by three digits: k 1e3, m 1e6, b 1e9, t 1e12, aa 1e15; scientific keeps the leading digit,
    // cuts (never rounds) two decimals and names the power of ten, the digit count less one.
    [Theory]
    [InlineData("0", "0", "0")]
    [InlineData("999", "999", "999")]
    [InlineData("1000", "1.00k", "1.00e3")]
    [InlineData("1234567", "1.23m", "1.23e6")]
    [InlineData("-98765", "-98.76k", "-9.87e4")]
    [InlineData("1999999999999999", "1.99aa", "1.99e15")]
    [InlineData("45600000000000000000000", "45.60ac", "4.56e22")]
    public void An_amount_is_written_in_each_notation(string amount, string suffix, string scientific)
    {
        var value = new BigInteger(amount);

        Assert.Equal(suffix, value.CustomString(AmountNotation.Suffix));
        Assert.Equal(scientific, value.CustomString(AmountNotation.Scientific));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(99)]
    [InlineData(100)]
    [InlineData(1000)]
    [InlineData(6100)]
    public void Scientific_names_a_power_of_ten_of_any_length(int power)
    {
        // Ten to the power, times 7 / 3, is a 2 followed by threes and has power + 1 digits: for 3
        // it is 2333, shown as 2.33e3.
        var text = (Numeric.Pow(10, power) * 7 / 3).ToString(CultureInfo.InvariantCulture);

        Assert.Equal($"{text[0]}.{text[1..3]}e{text.Length - 1}", new BigInteger(text).CustomString(AmountNotation.Scientific));
        Assert.Equal($"-{text[0]}.{text[1..3]}e{text.Length - 1}", new BigInteger("-" + text).CustomString(AmountNotation.Scientific));
    }

    [Fact]
    public void Scientific_writes_amounts_beyond_the_last_suffix_which_shows_full()
    {
        var huge = new BigInteger("1" + new string('0', 75));

        Assert.Equal("full", huge.CustomString(AmountNotation.Suffix));
        Assert.Equal("1.00e75", huge.CustomString(AmountNotation.Scientific));
    }

    [Fact]
    public void The_plain_display_form_follows_the_notation_the_player_chose_and_uses_the_letters_with_no_game_running()
    {
        // This has to come before TestServices is made, as it checks the letters with no game
        // running; the notation is chosen afterwards, while the services exist.
        Assert.Equal("2.50b", new BigInteger(2500000000L).CustomString());
        using var services = new TestServices();

        Global.AmountNotation = AmountNotation.Scientific;

        Assert.Equal("2.50e9", new BigInteger(2500000000L).CustomString());
    }
}
