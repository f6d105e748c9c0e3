namespace Sizzleton;

/// <summary>
/// An amount times a factor, as <see cref="BigInteger.Multiply(float)"/> gives it, worked out again only when the
/// amount or the factor changed: speeds and capacities are read every frame but change at a level-up or a skill.
/// </summary>
public sealed class ScaledAmount
{
    private BigInteger? amount;
    private float factor;
    private BigInteger product = BigInteger.Zero;

    public BigInteger Of(BigInteger value, float by)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!ReferenceEquals(value, amount) || !by.Equals(factor))
        {
            product = value.Multiply(by);
            amount = value;
            factor = by;
        }

        return product;
    }
}
