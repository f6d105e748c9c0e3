using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>One ordinary or special customer: its looks, when it becomes available, how often it comes and its extra.</summary>
public sealed class DRCustomer : IDataRow
{
    /// <summary>The <see cref="Type"/> of a special customer, whose first appearance is recorded.</summary>
    public const uint SpecialType = 2;

    public int Id { get; private set; }

    public uint Type { get; private set; }

    public uint Sex { get; private set; }

    public uint SceneId { get; private set; }

    public int FigureId { get; private set; }

    public string MoveAnim { get; private set; } = string.Empty;

    public string StandBy { get; private set; } = string.Empty;

    public string Name { get; private set; } = string.Empty;

    public CustomerCondition Condition { get; private set; }

    public uint ConditionValue { get; private set; }

    public CustomerSkillType SkillType { get; private set; }

    /// <summary>An int for <see cref="CustomerSkillType.MultipleBuy"/>; else a chance from 0 to 1 and a count, separated by ",".</summary>
    public string SkillValue { get; private set; } = string.Empty;

    public uint Weight { get; private set; }

    public string StopAnim { get; private set; } = string.Empty;

    public string Icon { get; private set; } = string.Empty;

    public string ConditionDesc { get; private set; } = string.Empty;

    public string SkillDesc { get; private set; } = string.Empty;

    public void ParseDataRow(string dataRowText)
    {
        var reader = DataTableExtension.ReadDataRow(dataRowText);
        Id = reader.ReadInt(nameof(Id));
        Type = reader.ReadUInt(nameof(Type));
        Sex = reader.ReadUInt(nameof(Sex));
        SceneId = reader.ReadUInt(nameof(SceneId));
        FigureId = reader.ReadInt(nameof(FigureId));
        MoveAnim = reader.ReadString(nameof(MoveAnim));
        StandBy = reader.ReadString(nameof(StandBy));
        Name = reader.ReadString(nameof(Name));
        Condition = reader.ReadEnum<CustomerCondition>(nameof(Condition));
        ConditionValue = reader.ReadUInt(nameof(ConditionValue));
        SkillType = reader.ReadEnum<CustomerSkillType>(nameof(SkillType));
        SkillValue = reader.ReadString(nameof(SkillValue));
        Weight = reader.ReadUInt(nameof(Weight));
        StopAnim = reader.ReadString(nameof(StopAnim));
        Icon = reader.ReadString(nameof(Icon));
        ConditionDesc = reader.ReadString(nameof(ConditionDesc));
        SkillDesc = reader.ReadString(nameof(SkillDesc));
    }

    /// <summary>Whether the customer's condition holds now.</summary>
    public bool CanShow()
    {
        var storage = GameEntry.Storage;
        return Condition switch
        {
            CustomerCondition.None => true,
            CustomerCondition.PlayerLevel => storage.GetPlayerLevel() >= ConditionValue,
            CustomerCondition.Publicity => storage.GetFactoryUpgradeLevel(DROperation.OperationType.Publicity, 1) >= ConditionValue,
            CustomerCondition.FollowSpecial => storage.HasShownUpAdvCustomer(ConditionValue),
            CustomerCondition.RebuildLevel => storage.GetNewRebuildLevel() >= ConditionValue,
            CustomerCondition.SpecialVip => storage.HasShownUpVipCustomer((int)ConditionValue),
            _ => false,
        };
    }

    /// <summary>The customers of the current scene whose condition holds: those the next call may bring.</summary>
    public static DRCustomer[] Candidates()
    {
        var sceneId = GameEntry.Storage.GetCurrentLevel();
        return DataTableExtension.Table<DRCustomer>().GetDataRows(row => row.MayComeTo(sceneId));
    }

    private bool MayComeTo(int sceneId) => (SceneId == 0 || SceneId <= sceneId) && CanShow();

    /// <summary>
    /// Draws the next customer by weight among those of the current scene whose condition holds, and records a
    /// special customer's appearance.
    /// </summary>
    public static DRCustomer? GenerateOne()
    {
        var sceneId = GameEntry.Storage.GetCurrentLevel();

        // Walked in place and asked twice rather than gathered into a list, since a customer comes every few seconds.
        var rows = DataTableExtension.Table<DRCustomer>().Rows;
        var sum = 0L;
        DRCustomer? last = null;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.MayComeTo(sceneId))
            {
                sum += row.Weight;
                last = row;
            }
        }

        if (last is null)
        {
            DataTableExtension.Logger.LogWarning("No customer can come to scene {0}.", sceneId);
            return null;
        }

        var target = (long)GameEntry.Random.Range(0f, sum + 1f);

        // The draw may land one past the total; the last candidate takes that sliver rather than no one coming.
        var chosen = last;
        var running = 0L;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!row.MayComeTo(sceneId))
            {
                continue;
            }

            running += row.Weight;
            if (running >= target)
            {
                chosen = row;
                break;
            }
        }

        if (chosen.Type == SpecialType)
        {
            GameEntry.Storage.ShownUpAdvCustomer(chosen.Id);
        }

        return chosen;
    }

    /// <summary>Shows the customer's condition, naming the customer, stage or VIP it waits for.</summary>
    public void FillConditionText(Label text)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.SetTerm(ConditionDesc);
        switch (Condition)
        {
            case CustomerCondition.PlayerLevel:
            case CustomerCondition.Publicity:
                text.SetParameterValueInt((int)ConditionValue);
                break;
            case CustomerCondition.FollowSpecial:
                text.SetParameterValueString(DataTableExtension.Table<DRCustomer>().GetDataRow((int)ConditionValue)?.Name ?? string.Empty);
                break;
            case CustomerCondition.RebuildLevel:
                text.SetParameterValueString(DataTableExtension.Table<DRRebuild>().GetDataRow((int)ConditionValue)?.Name ?? string.Empty);
                break;
            case CustomerCondition.SpecialVip:
                text.SetParameterValueString(DataTableExtension.Table<DRVip>().GetDataRow((int)ConditionValue)?.Name ?? string.Empty);
                break;
            default:
                break;
        }
    }

    /// <summary>Shows the customer's extra: its purchase count, or its chance in percent and its count.</summary>
    public void FillSkillText(Label text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (string.IsNullOrEmpty(SkillDesc))
        {
            return;
        }

        text.SetTerm(SkillDesc);
        if (SkillType == CustomerSkillType.MultipleBuy)
        {
            text.SetParameterValueInt(SkillInt(SkillValue));
            return;
        }

        var entries = SkillValue.Split(',');
        var chance = float.TryParse(entries[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"Customer {Id}: {nameof(SkillValue)} '{SkillValue}' does not begin with a chance.");
        text.SetParameterValue("Int1", (int)MathF.Round(chance * 100f));
        text.SetParameterValue("Int2", entries.Length > 1 ? SkillInt(entries[1]) : throw new InvalidDataException($"Customer {Id}: {nameof(SkillValue)} '{SkillValue}' has no count."));
    }

    private int SkillInt(string entry) =>
        int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"Customer {Id}: {nameof(SkillValue)} entry '{entry}' is not an integer.");
}
