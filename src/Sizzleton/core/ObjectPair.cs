namespace Sizzleton;

/// <summary>A pair whose halves carry no type, for records that mix kinds.</summary>
public readonly record struct ObjectPair(object? First, object? Second);
