namespace Sizzleton;

/// <summary>What the draw form opens with: where the briefcase comes from and what it holds.</summary>
public sealed class DrawFormData
{
    public DrawFormData(FromType from)
    {
        From = from;
    }

    /// <summary>A station recruit; <paramref name="value"/> is the line's burger type for a line.</summary>
    public DrawFormData(FromType from, int value)
    {
        From = from;
        Value = value;
    }

    /// <summary>A package draw; <paramref name="key"/> names the parameter holding its draw requests.</summary>
    public DrawFormData(FromType from, string key)
    {
        From = from;
        ParamKey = key;
    }

    /// <summary>Where a draw comes from: the first three are station recruits and equal the station's kind.</summary>
    public enum FromType
    {
        WorkStation = 1,
        Elevator = 2,
        Store = 3,
        Free = 4,
        FreeAd = 5,
        Contract = 6,
        Diamond = 7,
        Buy = 8,
    }

    public FromType From { get; }

    public string ParamKey { get; } = string.Empty;

    public int Value { get; }

    /// <summary>For a station recruit: the station's first, free recruit (true) or the one won by an ad (false).</summary>
    public bool Low { get; set; }

    /// <summary>Whether the draw is a station's recruit rather than a package.</summary>
    public bool IsStationRecruit => From is FromType.WorkStation or FromType.Elevator or FromType.Store;
}
