using System.Globalization;
using Sizzleton.Host.Rendering;
using T = Sizzleton.LevelUpItemTemplates;

namespace Sizzleton;

/// <summary>A line's stats in the level-up panel: price, making speed, walking speed and workers, now and after the purchase.</summary>
public sealed class BurgerLevelUpItem : LevelUpItemBase
{
    private LevelUpStatRow? price;
    private LevelUpStatRow? making;
    private LevelUpStatRow? trans;
    private LevelUpStatRow? outlet;

    public LevelUpStatRow PriceRow => price ??= LevelUpStatRow.Bind(Node, T.PriceRow);

    public LevelUpStatRow MakingRow => making ??= LevelUpStatRow.Bind(Node, T.MakingRow);

    public LevelUpStatRow TransRow => trans ??= LevelUpStatRow.Bind(Node, T.TransRow);

    public LevelUpStatRow OutletRow => outlet ??= LevelUpStatRow.Bind(Node, T.OutletRow);

    public Label PriceText => PriceRow.Current;

    public Label NextPriceText => PriceRow.Next;

    public Label MakingTimeText => MakingRow.Current;

    public Label NextMakingTimeText => MakingRow.Next;

    public Label TransSpeedText => TransRow.Current;

    public Label NextTransSpeedText => TransRow.Next;

    public Label OutletCountText => OutletRow.Current;

    public Label NextOutletCountText => OutletRow.Next;

    /// <summary>The burger's worth now, every bonus included.</summary>
    public BigInteger Price { get; private set; } = BigInteger.Zero;

    /// <summary>The burger's worth after the purchase; none at the top level.</summary>
    public BigInteger? NextPrice { get; private set; }

    public BigInteger MakingSpeed { get; private set; } = BigInteger.Zero;

    public BigInteger? NextMakingSpeed { get; private set; }

    protected override DROperation.OperationType OperationType => DROperation.OperationType.Worker;

    protected override IEnumerable<LevelUpStatRow> Rows => [PriceRow, MakingRow, TransRow, OutletRow];

    public void SetBurger(DRBurgerLevel burgerLevel, int distance, DRSkill? skill, bool levelUp)
    {
        ArgumentNullException.ThrowIfNull(burgerLevel);
        var vip = Global.VipWorkStationSpeed;
        var priceFactor = WorkStationBonus.PriceFactor(Operation, skill, vip);
        var makingFactor = WorkStationBonus.MakingFactor(skill, vip, DRDirector.GetCurrentDirectorInfo(DirectorType.Production));
        var moveFactor = WorkStationBonus.MoveFactor(skill, vip);
        var moveShown = StartFactor(vip) + (skill is { Category: SkillCategory.TransSpeedup } ? skill.SkillValue - 1f : 0f);

        PriceRow.ShowEffect(priceFactor > 1f, PercentText(priceFactor));
        TransRow.ShowEffect(moveShown > 1f, TimesText(moveShown));
        MakingRow.ShowEffect(makingFactor > 1f, TimesText(makingFactor));

        Price = burgerLevel.Price.Multiply(priceFactor);
        MakingSpeed = burgerLevel.MakingSpeed.Multiply(makingFactor);
        PriceText.Text = Price.CustomString();
        MakingTimeText.Text = MakingSpeed.CustomString();
        TransSpeedText.Text = Plain(moveFactor * burgerLevel.TransSpeed);
        OutletCountText.Text = burgerLevel.ConcurrentCount.ToString(CultureInfo.InvariantCulture);

        var next = distance != 0 ? burgerLevel.NextLevel(distance) : null;
        if (next is null)
        {
            NextPrice = null;
            NextMakingSpeed = null;
            HideAllNext();
        }
        else
        {
            NextPrice = next.Price.Multiply(priceFactor);
            NextMakingSpeed = next.MakingSpeed.Multiply(makingFactor);
            PriceRow.ShowNext(NextPrice.CustomString());
            // The row shows a speed, so a purchase that raises it is the one that earns the arrow.
            ShowGrowth(MakingRow, next.MakingSpeed - burgerLevel.MakingSpeed > BigInteger.Zero, NextMakingSpeed.CustomString(), null);
            var transBoots = burgerLevel.NextTransSpeedBoots()?.Level;
            ShowGrowth(TransRow, next.TransSpeed - burgerLevel.TransSpeed > 0.0001f, Plain(moveFactor * next.TransSpeed), transBoots);
            var outletBoots = burgerLevel.NextOutletBoots()?.Level;
            ShowGrowth(OutletRow, burgerLevel.ConcurrentCount < next.ConcurrentCount, next.ConcurrentCount.ToString(CultureInfo.InvariantCulture), outletBoots);
            PlayWhenReached(TransRow, transBoots, next.Level, levelUp);
            PlayWhenReached(OutletRow, outletBoots, next.Level, levelUp);
        }

        if (levelUp)
        {
            PlayLevelUp(PriceText);
        }
    }
}
