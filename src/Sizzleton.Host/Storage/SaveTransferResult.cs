namespace Sizzleton.Host.Storage;

/// <summary>How an export or import went, in a sentence for the player.</summary>
public sealed record SaveTransferResult(bool Succeeded, string Message);
