using System.Globalization;
using Sizzleton.Host.Rendering;
using T = Sizzleton.LevelUpItemTemplates;

namespace Sizzleton;

/// <summary>The restaurant's stats in the level-up panel: purchase size, serving speed, customers' pace and waiters, now and after the purchase.</summary>
public sealed class ResturantLevelUpItem : LevelUpItemBase
{
    private LevelUpStatRow? loadCap;
    private LevelUpStatRow? load;
    private LevelUpStatRow? move;
    private LevelUpStatRow? waiters;

    public LevelUpStatRow LoadCapRow => loadCap ??= LevelUpStatRow.Bind(Node, T.LoadCapRow);

    public LevelUpStatRow LoadSpeedRow => load ??= LevelUpStatRow.Bind(Node, T.OrderRow);

    public LevelUpStatRow MoveSpeedRow => move ??= LevelUpStatRow.Bind(Node, T.CustomerMoveRow);

    public LevelUpStatRow WaiterNumRow => waiters ??= LevelUpStatRow.Bind(Node, T.WaiterRow);

    public Label LoadCapText => LoadCapRow.Current;

    public Label NextLoadCapText => LoadCapRow.Next;

    public Label LoadSpeedText => LoadSpeedRow.Current;

    public Label NextLoadSpeedText => LoadSpeedRow.Next;

    public Label MoveSpeedText => MoveSpeedRow.Current;

    public Label NextMoveSpeedText => MoveSpeedRow.Next;

    public Label WaiterNumText => WaiterNumRow.Current;

    public Label NextWaiterNumText => WaiterNumRow.Next;

    public BigInteger LoadCapacity { get; private set; } = BigInteger.Zero;

    public BigInteger? NextLoadCapacity { get; private set; }

    public BigInteger OrderSpeed { get; private set; } = BigInteger.Zero;

    public BigInteger? NextOrderSpeed { get; private set; }

    protected override DROperation.OperationType OperationType => DROperation.OperationType.Waiter;

    protected override IEnumerable<LevelUpStatRow> Rows => [LoadCapRow, LoadSpeedRow, MoveSpeedRow, WaiterNumRow];

    public void SetResturant(DRResturantLevel res, int distance, DRSkill? skill, bool levelUp)
    {
        ArgumentNullException.ThrowIfNull(res);
        var vip = Global.VipWaiterSpeed;
        var capFactor = StoreBonus.LoadCapacityFactor(Operation, skill, vip);
        var moveFactor = StoreBonus.MoveFactor(skill, vip);
        var moveShown = StartFactor(vip) + (skill is { Category: SkillCategory.SMovingSpeedup } ? skill.SkillValue - 1f : 0f);
        var orderFactor = StoreBonus.OrderFactor(skill, vip, DRDirector.GetCurrentDirectorInfo(DirectorType.Lobby));

        LoadCapRow.ShowEffect(capFactor > 1f, PercentText(capFactor, string.Empty));
        MoveSpeedRow.ShowEffect(moveShown > 1f, TimesText(moveShown));
        LoadSpeedRow.ShowEffect(orderFactor > 1f, TimesText(orderFactor));

        LoadCapacity = res.LoadCapacity.Multiply(capFactor);
        OrderSpeed = res.OrderSpeed.Multiply(orderFactor);
        LoadCapText.Text = LoadCapacity.CustomString();
        LoadSpeedText.Text = OrderSpeed.CustomString();
        MoveSpeedText.Text = TwoDecimals(moveFactor * res.MoveSpeed);
        WaiterNumText.Text = res.ServiceNum.ToString(CultureInfo.InvariantCulture);

        var next = distance != 0 ? res.NextLevel(distance) : null;
        if (next is null)
        {
            NextLoadCapacity = null;
            NextOrderSpeed = null;
            HideAllNext();
        }
        else
        {
            NextOrderSpeed = next.OrderSpeed.Multiply(orderFactor);
            NextLoadCapacity = next.LoadCapacity.Multiply(capFactor);
            LoadSpeedRow.ShowNext(NextOrderSpeed.CustomString());
            LoadCapRow.ShowNext(NextLoadCapacity.CustomString());
            var moveBoots = res.NextMoveSpeedBoots()?.Level;
            ShowGrowth(MoveSpeedRow, next.MoveSpeed - res.MoveSpeed > 0.0001f, TwoDecimals(moveFactor * next.MoveSpeed), moveBoots);
            var waiterBoots = res.NextServiceNumBoots()?.Level;
            ShowGrowth(WaiterNumRow, res.ServiceNum < next.ServiceNum, next.ServiceNum.ToString(CultureInfo.InvariantCulture), waiterBoots);
            PlayWhenReached(MoveSpeedRow, moveBoots, next.Level, levelUp);
            PlayWhenReached(WaiterNumRow, waiterBoots, next.Level, levelUp);
        }

        if (levelUp)
        {
            PlayLevelUp(LoadSpeedText);
            PlayLevelUp(LoadCapText);
        }
    }
}
