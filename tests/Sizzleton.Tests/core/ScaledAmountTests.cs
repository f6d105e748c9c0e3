/*
 * Checks that ScaledAmount remembers its last product and replaces it when either input changes.
 */
namespace Sizzleton.Tests.Core;

public sealed class ScaledAmountTests
{
    [Fact]
    public void The_product_is_worked_out_again_only_when_the_amount_or_the_factor_changes()
    {
        var scaled = new ScaledAmount();
        var speed = new BigInteger(1000);

        var first = scaled.Of(speed, 1.5f);
        var again = scaled.Of(speed, 1.5f);
        var otherFactor = scaled.Of(speed, 2.25f);
        var otherAmount = scaled.Of(new BigInteger(400), 2.25f);

        // Factors act with two decimals: 1000 * 150 / 100 and 1000 * 225 / 100, then 400 * 225 / 100.
        Assert.Equal(new BigInteger(1500), first);
        // Identity, not mere equality, is what proves that the second call reused the stored
        // product.
        Assert.Same(first, again);
        Assert.Equal(new BigInteger(2250), otherFactor);
        Assert.Equal(new BigInteger(900), otherAmount);
    }
}
