namespace Sizzleton;

/// <summary>What the manager choice form opens for: the station whose manager button was pressed.</summary>
public sealed class ManagerChooseFormData
{
    public ManagerChooseFormData(SkillType from, int value)
    {
        From = from;
        Value = value;
    }

    /// <summary>The station's kind.</summary>
    public SkillType From { get; }

    /// <summary>The line's burger type for a line, 0 for the elevator and the restaurant.</summary>
    public int Value { get; }

    /// <summary>The line's place up the shaft, counted from 1; shown for lines only.</summary>
    public int LineNumber { get; init; }

    public ManagerStation Station => new(From, Value);
}
