using Sizzleton.Host.Rendering;
using T = Sizzleton.LevelUpItemTemplates;

namespace Sizzleton;

/// <summary>The elevator's stats in the level-up panel: capacity, moving speed and loading speed, now and after the purchase.</summary>
public sealed class ElevatorLevelUpItem : LevelUpItemBase
{
    private LevelUpStatRow? storage;
    private LevelUpStatRow? trans;
    private LevelUpStatRow? load;

    public LevelUpStatRow StorageRow => storage ??= LevelUpStatRow.Bind(Node, T.StorageRow);

    public LevelUpStatRow TransRow => trans ??= LevelUpStatRow.Bind(Node, T.ElevatorMoveRow);

    public LevelUpStatRow LoadRow => load ??= LevelUpStatRow.Bind(Node, T.ElevatorLoadRow);

    public Label StorageText => StorageRow.Current;

    public Label NextStorageText => StorageRow.Next;

    public Label TransText => TransRow.Current;

    public Label NextTransText => TransRow.Next;

    public Label LoadSpeedText => LoadRow.Current;

    public Label NextSpeedText => LoadRow.Next;

    public BigInteger Storage { get; private set; } = BigInteger.Zero;

    public BigInteger? NextStorage { get; private set; }

    public BigInteger LoadSpeed { get; private set; } = BigInteger.Zero;

    public BigInteger? NextLoadSpeed { get; private set; }

    public float MoveSpeed { get; private set; }

    public float? NextMoveSpeed { get; private set; }

    protected override DROperation.OperationType OperationType => DROperation.OperationType.Elevator;

    protected override IEnumerable<LevelUpStatRow> Rows => [StorageRow, TransRow, LoadRow];

    public void SetElevator(DRElevatorLevel elevator, int distance, DRSkill? skill, bool levelUp)
    {
        ArgumentNullException.ThrowIfNull(elevator);
        var vip = Global.VipElevatorSpeed;
        var storageFactor = ElevatorBonus.StorageFactor(Operation, skill, vip);
        var moveFactor = ElevatorBonus.MoveFactor(skill, vip);
        var moveShown = StartFactor(vip) + (skill is { Category: SkillCategory.EMovingSpeedup } ? skill.SkillValue - 1f : 0f);
        var loadFactor = ElevatorBonus.LoadFactor(skill, vip, DRDirector.GetCurrentDirectorInfo(DirectorType.Transportation));

        StorageRow.ShowEffect(storageFactor > 1f, PercentText(storageFactor));
        TransRow.ShowEffect(moveFactor > 1f, TimesText(moveShown));
        LoadRow.ShowEffect(loadFactor > 1f, TimesText(loadFactor));

        Storage = elevator.Storage.Multiply(storageFactor);
        LoadSpeed = elevator.LoadSpeed.Multiply(loadFactor);
        MoveSpeed = moveFactor * elevator.MoveSpeed;
        StorageText.Text = Storage.CustomString();
        LoadSpeedText.Text = LoadSpeed.CustomString();
        TransText.Text = TwoDecimals(MoveSpeed);

        var next = distance != 0 ? elevator.NextLevel(distance) : null;
        if (next is null)
        {
            NextStorage = null;
            NextLoadSpeed = null;
            NextMoveSpeed = null;
            HideAllNext();
        }
        else
        {
            NextStorage = next.Storage.Multiply(storageFactor);

            // The preview keeps the factor to whole hundredths in integer arithmetic.
            NextLoadSpeed = next.LoadSpeed * new BigInteger((long)(loadFactor * 100f)) / 100L;
            NextMoveSpeed = moveFactor * next.MoveSpeed;
            StorageRow.ShowNext(NextStorage.CustomString());
            LoadRow.ShowNext(NextLoadSpeed.CustomString());
            var moveBoots = elevator.NextMoveSpeedBoots()?.Level;
            ShowGrowth(TransRow, next.MoveSpeed - elevator.MoveSpeed > 0.0001f, TwoDecimals(NextMoveSpeed.Value), moveBoots);
            PlayWhenReached(TransRow, moveBoots, next.Level, levelUp);
        }

        if (levelUp)
        {
            PlayLevelUp(StorageText);
            PlayLevelUp(LoadSpeedText);
        }
    }
}
