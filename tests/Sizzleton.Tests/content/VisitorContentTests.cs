/*
 * Checks that customers and VIPs can appear, that their conditions point at existing rows, and
 * that their text columns parse. Customer rows carry a condition and an extra whose meaning
 * depends on an enumeration, so a switch picks the check for each kind. VIP rows hold
 * comma-separated lists indexed by heart level, which are tested both by length and through the
 * row's own getters. All tests read the shared tables through the data field.
 */
using System.Globalization;

namespace Sizzleton.Tests;

public class VisitorContentTests
{
    private readonly ShippedTables data = ShippedTables.Installed();

    [Fact]
    public void Customers_use_every_condition_and_every_extra()
    {
        var customers = data.Rows<DRCustomer>();
        // None is a member as well, so there must also be a customer without a condition and, on
        // the next line, one without an extra.
        Assert.All(Enum.GetValues<CustomerCondition>(), condition => Assert.Contains(customers, c => c.Condition == condition));
        Assert.All(Enum.GetValues<CustomerSkillType>(), skill => Assert.Contains(customers, c => c.SkillType == skill));
        Assert.Contains(customers, c => c.Type == DRCustomer.SpecialType);
    }

    /// <summary>
    /// The row must meet all of this at once: no condition, a positive weight and a scene no higher
    /// than the first.
    /// </summary>
    [Fact]
    public void A_new_player_always_has_a_customer_to_draw() =>
        Assert.Contains(data.Rows<DRCustomer>(), c => c.Condition == CustomerCondition.None && c.Weight > 0 && c.SceneId <= 1);

    [Fact]
    public void Customer_conditions_and_extras_name_rows_and_values_that_exist()
    {
        var tables = data.Tables;
        foreach (var c in data.Rows<DRCustomer>())
        {
            // The same number is a row id for some conditions and a threshold for others, as the
            // switch below decides.
            var target = (int)c.ConditionValue;
            // A follower must point at another row of the special type, so customer 5 waiting for
            // customer 5 fails. The property pattern also rejects a missing row.
            var ok = c.Condition switch
            {
                CustomerCondition.FollowSpecial => tables.GetRequiredDataTable<DRCustomer>().GetDataRow(target) is { Type: DRCustomer.SpecialType } followed && followed.Id != c.Id,
                CustomerCondition.RebuildLevel => tables.GetRequiredDataTable<DRRebuild>().GetDataRow(target) is not null,
                CustomerCondition.SpecialVip => tables.GetRequiredDataTable<DRVip>().GetDataRow(target) is not null,
                CustomerCondition.PlayerLevel or CustomerCondition.Publicity => target >= 1,
                _ => true,
            };
            Assert.True(ok, $"Customer {c.Id} waits for {c.Condition} {target}, which never comes.");
            Assert.True(ExtraParses(c), $"Customer {c.Id} has the extra '{c.SkillValue}', which does not fit {c.SkillType}.");
            // Works in both directions: an extra needs a description, and a customer without one
            // must leave it empty.
            Assert.Equal(c.SkillType == CustomerSkillType.None, c.SkillDesc.Length == 0);
        }
    }

    /// <summary>
    /// MultipleBuy takes one whole number above 1; the other extras take chance,count, so "0.25,2"
    /// passes and "25,2" fails. The length is tested first so that both parts can be indexed, and
    /// the invariant culture fixes the decimal point on any machine.
    /// </summary>
    private static bool ExtraParses(DRCustomer c)
    {
        var parts = c.SkillValue.Split(',');
        return c.SkillType switch
        {
            CustomerSkillType.None => true,
            CustomerSkillType.MultipleBuy => int.TryParse(c.SkillValue, CultureInfo.InvariantCulture, out var buys) && buys > 1,
            _ => parts.Length == 2
                && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var chance) && chance is > 0 and <= 1
                && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var count) && count > 0,
        };
    }

    [Fact]
    public void Vips_cover_every_skill_with_lists_one_longer_than_their_hearts()
    {
        var vips = data.Rows<DRVip>();
        Assert.True(vips.Length >= 6);
        Assert.All(Enum.GetValues<DRVip.VipSkillType>(), skill => Assert.Contains(vips, vip => vip.SkillType == skill));
        foreach (var vip in vips)
        {
            // Heart holds rising thresholds. Three of them, such as 10,30,60, make four heart
            // levels from 0 to 3, which is why the other lists need one entry more.
            var hearts = vip.Heart.Split(',').Select(int.Parse).ToArray();
            Assert.True(hearts.Zip(hearts.Skip(1)).All(pair => pair.Second > pair.First) && hearts[0] >= 1, $"VIP {vip.Id} hearts.");
            foreach (var list in new[] { vip.Multiple, vip.Time, vip.SkillValue })
            {
                Assert.Equal(hearts.Length + 1, list.Split(',').Length);
            }

            // Runs up to and including hearts.Length, since level 0 comes before the first
            // threshold.
            for (var heart = 0; heart <= hearts.Length; heart++)
            {
                Assert.True(vip.GetMultiple(heart) > 0 && vip.GetStayTime(heart) > 0, $"VIP {vip.Id} at heart {heart}.");
                var value = vip.GetSkillValue(heart);
                // Speeds only count above 1.1; a discount is a fraction; extra customers are a count.
                Assert.True(vip.SkillType switch
                {
                    DRVip.VipSkillType.LowerCost => value is > 0 and < 1,
                    DRVip.VipSkillType.ExtraCustomer => vip.GetSkillIntValue(heart) >= 1,
                    _ => value > 1.1f,
                }, $"VIP {vip.Id} skill value {value} at heart {heart}.");
            }
        }
    }

    [Fact]
    public void A_vip_is_offered_even_when_every_vip_has_every_heart()
    {
        // The shift halves the weight once per heart level and drops the remainder: at level 3, a
        // weight of 40 becomes 5 but 4 becomes 0. At least one VIP must keep some weight at its
        // top level.
        var total = data.Rows<DRVip>().Sum(vip => vip.Weight >> vip.HeartLevelAt(int.MaxValue));
        Assert.True(total > 0);
    }

    [Fact]
    public void Customers_and_vips_share_no_id_and_walk_in_as_figures_that_exist()
    {
        // Gathers customer ids in a set to compare with VIP ids, as an id may belong to only one
        // of the two tables.
        var customerIds = data.Rows<DRCustomer>().Select(c => c.Id).ToHashSet();
        Assert.DoesNotContain(data.Rows<DRVip>(), vip => customerIds.Contains(vip.Id));
        var entities = data.Tables.GetRequiredDataTable<DREntity>();
        var figures = data.Rows<DRCustomer>().Select(c => c.FigureId).Concat(data.Rows<DRVip>().Select(vip => vip.FigureId));
        Assert.All(figures, figure => Assert.NotNull(entities.GetDataRow(figure)));
    }
}
