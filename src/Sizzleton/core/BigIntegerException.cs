/*
 * Reports an error through a message and optional cause, both kept by the base Exception.
 */
namespace Sizzleton;

public sealed class BigIntegerException : Exception
{
    public BigIntegerException(string message)
        : base(message)
    {
    }

    public BigIntegerException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
