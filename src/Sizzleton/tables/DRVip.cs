using System.Globalization;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One VIP customer, whose stay, purchases and skill grow with the heart level earned by inviting it again.</summary>
public sealed class DRVip : IDataRow
{
    private const char ListSplit = ',';

    public enum VipSkillType
    {
        ExtraCustomer = 1,
        ExtraPay = 2,
        WorkstationSpeed = 3,
        ElevatorSpeed = 4,
        CustomerSpeed = 5,
        AllSpeed = 6,
        LowerCost = 7,
    }

    public int Id { get; private set; }

    public int Sex { get; private set; }

    public string Name { get; private set; } = string.Empty;

    public int FigureId { get; private set; }

    public string MoveAnim { get; private set; } = string.Empty;

    public string IdleAnim { get; private set; } = string.Empty;

    /// <summary>Purchase multiples by heart level, separated by ",".</summary>
    public string Multiple { get; private set; } = string.Empty;

    /// <summary>Stay times in seconds by heart level, separated by ",".</summary>
    public string Time { get; private set; } = string.Empty;

    public VipSkillType SkillType { get; private set; }

    /// <summary>Skill values by heart level, separated by ",".</summary>
    public string SkillValue { get; private set; } = string.Empty;

    public int Weight { get; private set; }

    /// <summary>Shown-times thresholds of heart levels 1, 2, ..., separated by ",".</summary>
    public string Heart { get; private set; } = string.Empty;

    public string SkillDesc { get; private set; } = string.Empty;

    public string Image { get; private set; } = string.Empty;

    public string StopAnim { get; private set; } = string.Empty;

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        Sex = reader.ReadInt(nameof(Sex));
        Name = reader.ReadString(nameof(Name));
        FigureId = reader.ReadInt(nameof(FigureId));
        MoveAnim = reader.ReadString(nameof(MoveAnim));
        IdleAnim = reader.ReadString(nameof(IdleAnim));
        Multiple = reader.ReadString(nameof(Multiple));
        Time = reader.ReadString(nameof(Time));
        SkillType = reader.ReadEnum<VipSkillType>(nameof(SkillType));
        SkillValue = reader.ReadString(nameof(SkillValue));
        Weight = reader.ReadInt(nameof(Weight));
        Heart = reader.ReadString(nameof(Heart));
        SkillDesc = reader.ReadString(nameof(SkillDesc));
        Image = reader.ReadString(nameof(Image));
        StopAnim = reader.ReadString(nameof(StopAnim));
    }

    public int GetMultiple(int heartLevel) => ParseInt(Entry(Multiple, heartLevel, nameof(Multiple)), nameof(Multiple));

    public int GetStayTime(int heartLevel) => ParseInt(Entry(Time, heartLevel, nameof(Time)), nameof(Time));

    public int GetSkillIntValue(int heartLevel) => ParseInt(Entry(SkillValue, heartLevel, nameof(SkillValue)), nameof(SkillValue));

    public float GetSkillValue(int heartLevel)
    {
        var text = Entry(SkillValue, heartLevel, nameof(SkillValue));
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"VIP {Id}: {nameof(SkillValue)} entry '{text.ToString()}' is not a decimal number.");
    }

    /// <summary>The number of leading thresholds of <see cref="Heart"/> that <paramref name="shownTimes"/> has reached.</summary>
    public int HeartLevelAt(int shownTimes)
    {
        var level = 0;
        if (Heart.Length == 0)
        {
            return level;
        }

        foreach (var threshold in Heart.AsSpan().Split(ListSplit))
        {
            if (ParseInt(Heart.AsSpan()[threshold], nameof(Heart)) > shownTimes)
            {
                break;
            }

            level++;
        }

        return level;
    }

    // A VIP's stay reads its entries at every serve: the list is walked in place rather than split into new texts.
    private ReadOnlySpan<char> Entry(string list, int heartLevel, string field)
    {
        var index = 0;
        foreach (var entry in list.AsSpan().Split(ListSplit))
        {
            if (index++ == heartLevel)
            {
                return list.AsSpan()[entry];
            }
        }

        throw new InvalidDataException($"VIP {Id}: {field} '{list}' has no entry for heart level {heartLevel}.");
    }

    private int ParseInt(ReadOnlySpan<char> text, string field) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"VIP {Id}: {field} entry '{text.ToString()}' is not an integer.");

    /// <summary>The heart level reached by the times this VIP has been shown.</summary>
    public int GetHeartLevel() => HeartLevelAt(GameEntry.Storage.GetVipShownTimes(Id));

    /// <summary>
    /// Draws the VIP to offer: each VIP's weight is halved once per heart level it has reached, so the ones met
    /// least come most often. None when every weight has worn down to 0.
    /// </summary>
    public static DRVip? GenerateOne()
    {
        var rows = DataTableExtension.Table<DRVip>().GetAllDataRows();
        var weights = Array.ConvertAll(rows, row => row.EffectiveWeight());
        var sum = weights.Sum();
        if (sum <= 0)
        {
            return null;
        }

        var target = GameEntry.Random.Range(1, sum + 1);
        var running = 0;
        for (var i = 0; i < rows.Length; i++)
        {
            running += weights[i];
            if (running >= target)
            {
                return rows[i];
            }
        }

        return null;
    }

    private int EffectiveWeight()
    {
        var weight = Weight;
        for (var level = GetHeartLevel(); level > 0; level--)
        {
            weight /= 2;
        }

        return weight;
    }

    /// <summary>Shows the skill at a heart level: a customer count, or the value with at most one decimal.</summary>
    public void FillSkillText(Label text, int heartLevel)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.SetTerm(SkillDesc);
        var value = GetSkillValue(heartLevel);
        if (SkillType == VipSkillType.ExtraCustomer)
        {
            text.SetParameterValueInt((int)MathF.Round(value));
        }
        else
        {
            text.SetParameterValue(LocalizedTextExtensions.IntParameter, value.ToString("#.#", CultureInfo.InvariantCulture));
        }
    }

    public void FillTimeText(Label text, int heartLevel)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.SetParameterValueInt(GetStayTime(heartLevel));
    }

    public void FillMultipleText(Label text, int heartLevel)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.SetParameterValueInt(GetMultiple(heartLevel));
    }
}
