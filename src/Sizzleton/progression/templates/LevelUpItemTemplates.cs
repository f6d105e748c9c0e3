/*
 * Builds the node trees of the burger, elevator and restaurant stat blocks. Each public builder
 * hands Block a panel name and an ordered list of row name, icon and title term. Block stacks the
 * rows through LevelUpStatRowTemplate, gives each current value a pulse, and attaches the block's
 * own LevelUpItemBase component last. The row-name constants become child node names, so a lookup
 * by name depends on them.
 */
using Sizzleton.Host.Animation;
using Sizzleton.Host.Scene;
using Row = Sizzleton.LevelUpStatRowTemplate;

namespace Sizzleton;

/// <summary>The three stat blocks of the level-up panel, one row per stat, top row first.</summary>
internal static class LevelUpItemTemplates
{
    public const string PriceRow = "Row_Price";
    public const string MakingRow = "Row_Making";
    public const string TransRow = "Row_Trans";
    public const string OutletRow = "Row_Outlet";

    public const string StorageRow = "Row_Storage";
    public const string ElevatorMoveRow = "Row_Move";
    public const string ElevatorLoadRow = "Row_Load";

    public const string LoadCapRow = "Row_LoadCap";
    public const string OrderRow = "Row_Order";
    public const string CustomerMoveRow = "Row_CustomerMove";
    public const string WaiterRow = "Row_Waiters";

    /// <summary>
    /// Centre of the first row. Each later row sits one Row.Height (132) lower, so four rows land
    /// at 198, 66, -66 and -198, centred on the block, while the elevator's three end at -66.
    /// </summary>
    private const float TopRowY = 198f;

    public static Node BuildBurger() => Block<BurgerLevelUpItem>(
        "Panel_Para_Burger",
        (PriceRow, TexturePaths.Hud.Coin, "LevelUp_Price"),
        (MakingRow, TexturePaths.Burger.Packed, "LevelUp_MakingSpeed"),
        (TransRow, TexturePaths.Effect.Star, "LevelUp_WalkSpeed"),
        (OutletRow, TexturePaths.Role.WorkerHead, "LevelUp_Workers"));

    public static Node BuildElevator() => Block<ElevatorLevelUpItem>(
        "Panel_Para_Elevator",
        (StorageRow, TexturePaths.Burger.Packed2, "LevelUp_Capacity"),
        (ElevatorMoveRow, TexturePaths.Effect.Star, "LevelUp_MoveSpeed"),
        (ElevatorLoadRow, TexturePaths.Burger.Packed, "LevelUp_LoadSpeed"));

    public static Node BuildResturant() => Block<ResturantLevelUpItem>(
        "Panel_Para_Resturant",
        (LoadCapRow, TexturePaths.Burger.Packed2, "LevelUp_PurchaseSize"),
        (OrderRow, TexturePaths.Hud.Coin, "LevelUp_ServeSpeed"),
        (CustomerMoveRow, TexturePaths.Effect.Star, "LevelUp_CustomerSpeed"),
        (WaiterRow, TexturePaths.Role.WaiterHead, "LevelUp_Waiters"));

    private static Node Block<TItem>(string name, params (string Name, string Icon, string Term)[] rows)
        where TItem : LevelUpItemBase, new()
    {
        var block = new Node(name);
        for (var i = 0; i < rows.Length; i++)
        {
            var row = Row.Build(block, rows[i].Name, TopRowY - (i * Row.Height), rows[i].Icon, rows[i].Term);
            // The lookup cannot miss, because Row.Build has just made a child under this name.
            // Only the current value gets the animator.
            row.Find(Row.Current)!.GetOrAddComponent<ValueAnimator>().Add(ValueAnimationPreset.Pulse(LevelUpItemBase.LevelUpCue, string.Empty, 1.25f, 0.4f));
        }

        block.AddComponent<TItem>();
        return block;
    }
}
