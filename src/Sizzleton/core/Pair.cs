/*
 * Holds two typed values that compare by value: equal halves, equal pairs.
 */
namespace Sizzleton;

public readonly record struct Pair<TFirst, TSecond>(TFirst First, TSecond Second);
