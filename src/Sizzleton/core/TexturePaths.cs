namespace Sizzleton;

/// <summary>
/// Every fixed picture the floor and the HUD draw, by asset path, so no caller spells a texture name and a
/// renamed file breaks one line. Pictures named by a table column (burger icons and layers, skins, avatars,
/// portraits, pack icons) are not listed here: their rows name them, and they are found through
/// <see cref="AssetUtility"/> in the folder their kind lives in (layers <c>GetBurgerItemAsset</c>, finished
/// burgers <c>GetBurgerAsset</c>, worker and waiter skins and manager looks <c>GetRoleAsset</c>, elevator
/// skins, rebuild floors and walls <c>GetSceneTextureAssets</c>, icons and avatars <c>GetUITextureAssets</c>,
/// director portraits <c>GetDirectorAsset</c>). Figures of people are cut into head, body, arm and leg so a
/// skin swaps parts, never the whole figure.
/// </summary>
public static class TexturePaths
{
    private const string SceneDir = AssetUtility.TextureDir + "Scene/";
    private const string UiDir = AssetUtility.TextureDir + "Ui/";
    private const string RoleDir = AssetUtility.TextureDir + "Role/";
    private const string EffectDir = AssetUtility.TextureDir + "Effect/";
    private const string ItemBurgerDir = AssetUtility.TextureDir + "Item/Burger/";
    private const string PackageDir = AssetUtility.TextureDir + "Item/Package/";

    /// <summary>The directors' offices: the room, the glow behind a hired director, and the pieces every office shares.</summary>
    public static class Director
    {
        public const string Office = UiDir + "U_Image_GMOffice.png";
        public const string Radiation = UiDir + "U_Image_GMRadiation.png";
        public const string Calendar = UiDir + "U_Image_GMCalendar.png";
        public const string Plate = UiDir + "U_Image_GMPlateAdvance.png";
        public const string Plant = UiDir + "U_Image_GMPlant.png";
        public const string Max = UiDir + "U_Image_GMMax.png";
    }

    /// <summary>The stage around the lines: sky, roof, shaft and ground, and the backdrops of the higher lines.</summary>
    public static class Scene
    {
        public const string Sky = SceneDir + "Sky.png";
        public const string Roof = SceneDir + "Roof.png";
        public const string Shaft = SceneDir + "Shaft.png";
        public const string Ground = SceneDir + "Ground.png";

        /// <summary>The backdrop lines 0 to 3 are built with; lines 4 and up swap it by their group of four.</summary>
        public const string LineBackground1 = SceneDir + "S_Scene1.png";
        public const string LineBackground2 = SceneDir + "S_Scene2.png";
        public const string LineBackground3 = SceneDir + "S_Scene3.png";
        public const string LineBackground4 = SceneDir + "S_Scene4.png";
        public const string LineBackground5 = SceneDir + "S_Scene5.png";
        public const string LineBackground6 = SceneDir + "S_Scene6.png";
    }

    /// <summary>A production line's furniture, its lock and its world-space buttons.</summary>
    public static class Line
    {
        /// <summary>The counter the burger is assembled on, at the workers' left.</summary>
        public const string Table = SceneDir + "Line_Table.png";

        /// <summary>The board over the table that shows the line's burger.</summary>
        public const string ShowBoard = SceneDir + "Line_ShowBoard.png";

        /// <summary>The cabinet at the drop point, and its glass door that opens while the elevator loads.</summary>
        public const string Cabinet = SceneDir + "Line_Cabinet.png";
        public const string CabinetGlass = SceneDir + "Line_CabinetGlass.png";

        /// <summary>The shutter over a locked line (it rolls up as the door opens) and its sign.</summary>
        public const string LockFrame = SceneDir + "Line_LockFrame.png";
        public const string LockPanel = SceneDir + "Line_LockPanel.png";

        /// <summary>The round button a player taps to make a burger by hand, with its shine sweep and mask.</summary>
        public const string MakeButton = SceneDir + "Line_MakeButton.png";
        public const string MakeButtonShine = SceneDir + "Line_MakeButtonShine.png";
        public const string MakeButtonMask = SceneDir + "Line_MakeButtonMask.png";

        /// <summary>The level-up button on the floor (lines, elevator, restaurant share it) and its "you can afford it" arrow.</summary>
        public const string LevelUpButton = SceneDir + "Floor_LevelUpButton.png";
        public const string LevelUpTip = SceneDir + "Floor_LevelUpTip.png";

        /// <summary>The manager seat: the button when a manager can be hired, the padlock before.</summary>
        public const string ManagerButton = SceneDir + "Floor_ManagerButton.png";
        public const string ManagerLock = SceneDir + "Floor_ManagerLock.png";
    }

    /// <summary>The elevator: frame, drum, ropes, capacity bar and its button. Cabins and boards are skins.</summary>
    public static class Elevator
    {
        public const string CabinDefault = SceneDir + "Elevator_Cabin_1.png";
        public const string BoardDefault = SceneDir + "Elevator_Board_1.png";
        public const string Drum = SceneDir + "Elevator_Roll.png";

        /// <summary>Tiles vertically; scrolling its offset makes the rope run.</summary>
        public const string Rope = SceneDir + "Elevator_Rope.png";

        /// <summary>The shaft ends that hide the cabin as it slides past the top and bottom.</summary>
        public const string MaskUp = SceneDir + "Elevator_MaskUp.png";
        public const string MaskDown = SceneDir + "Elevator_MaskDown.png";

        /// <summary>The pole on the ground floor the cabin rests against.</summary>
        public const string Pole = SceneDir + "Elevator_Pole.png";
        public const string ManualButton = SceneDir + "Elevator_Button.png";
        public const string CapacityBack = SceneDir + "Elevator_CapacityBack.png";
        public const string CapacityFill = SceneDir + "Elevator_CapacityFill.png";
    }

    /// <summary>The ground floor: counters, the VIP counter, the sale cabinet, the billboard, the demand bubble.</summary>
    public static class Restaurant
    {
        public const string Desk = SceneDir + "Resturant_Desk.png";
        public const string VipDesk = SceneDir + "Resturant_VipDesk.png";
        public const string SaleCabinet = SceneDir + "Resturant_SaleCabinet.png";
        public const string Billboard = SceneDir + "Resturant_Billboard.png";
        public const string Door = SceneDir + "Resturant_Door.png";
        public const string DemandBubble = SceneDir + "Resturant_DemandBubble.png";
    }

    /// <summary>Burger figures that are not a table's: the packed boxes piled in cabinets, cabin and storage.</summary>
    public static class Burger
    {
        /// <summary>The packed burger of the line cabinets and the elevator piles.</summary>
        public const string Packed = ItemBurgerDir + "Buger_Packed.png";

        /// <summary>The bigger crate of the restaurant's storage piles.</summary>
        public const string Packed2 = ItemBurgerDir + "Buger_Packed2.png";

        /// <summary>The tray a worker carries a finished burger on.</summary>
        public const string Tray = ItemBurgerDir + "Burger_Tray.png";
    }

    /// <summary>
    /// People parts every figure shares; bodies, arms and legs come from the skins of the upgrade rows. All
    /// figures (staff, managers, customers) share one cut, drawn at 200 px per unit and facing right: head
    /// 150x160 px, body 120x130, arm 40x100 (shoulder at the top), leg 44x84 (hip at the top). Assembled,
    /// with the feet at the origin, the part centres sit at: legs (-0.12, 0.23) and (0.12, 0.23), body
    /// (0, 0.74), arms (-0.33, 0.76) and (0.33, 0.76) at the torso's sides, head (0, 1.34).
    /// </summary>
    public static class Role
    {
        public const string WorkerHead = RoleDir + "Worker_Head.png";

        /// <summary>How many faces the line workers and the waiters each come in.</summary>
        public const int HeadCount = 6;
        public const string WorkerBodyDefault = RoleDir + "Worker_Body_1.png";
        public const string WorkerArmDefault = RoleDir + "Worker_Arm_1.png";
        public const string WorkerLegDefault = RoleDir + "Worker_Leg_1.png";
        public const string WaiterHead = RoleDir + "Waiter_Head.png";
        public const string WaiterBodyDefault = RoleDir + "Waiter_Body_1.png";
        public const string WaiterArmDefault = RoleDir + "Waiter_Arm_1.png";
        public const string WaiterLegDefault = RoleDir + "Waiter_Leg_1.png";

        /// <summary>The face of the worker in a line slot (0 up), so six workers are six people.</summary>
        public static string WorkerHeadOf(int slot) => HeadOf("Worker", WorkerHead, slot);

        /// <summary>The face of the waiter at a counter (0 up).</summary>
        public static string WaiterHeadOf(int counter) => HeadOf("Waiter", WaiterHead, counter);

        /// <summary>The VIP waiter keeps its own gold-trimmed look whatever the waiter upgrade.</summary>
        public const string VipWaiterHead = RoleDir + "Waiter_Vip_Head.png";
        public const string VipWaiterBody = RoleDir + "Waiter_Vip_Body.png";
        public const string VipWaiterArm = RoleDir + "Waiter_Vip_Arm.png";
        public const string VipWaiterLeg = RoleDir + "Waiter_Vip_Leg.png";

        /// <summary>The soft ellipse under every figure's feet.</summary>
        public const string FootShadow = RoleDir + "Foot_Shadow.png";

        private static string HeadOf(string role, string first, int index)
        {
            var face = ((index % HeadCount) + HeadCount) % HeadCount;
            return face == 0 ? first : RoleDir + role + "_Head_" + (face + 1) + ".png";
        }

        /// <summary>The small bar over a working figure.</summary>
        public const string ProgressBack = RoleDir + "Progress_Back.png";
        public const string ProgressFill = RoleDir + "Progress_Fill.png";
    }

    /// <summary>
    /// Customer and VIP figures, one set of parts per figure template name (the part after "Customers/" in the
    /// entity table, e.g. "Customer_Jogger" or "Vip_Mayor").
    /// </summary>
    public static class Customer
    {
        public const string HeadPart = "Head";
        public const string BodyPart = "Body";
        public const string ArmPart = "Arm";
        public const string LegPart = "Leg";

        /// <summary>The sparkle ring a VIP walks in with.</summary>
        public const string VipAura = AssetUtility.TextureDir + "Customers/Vip_Aura.png";

        public static string Part(string figure, string part) => AssetUtility.GetCustomerAssets(figure + "_" + part);
    }

    /// <summary>The heads-up display: currencies, level bar, tab bar, customer call, VIP offer, ad earning, bonus.</summary>
    public static class Hud
    {
        public const string Coin = UiDir + "Icon_Coin.png";
        public const string Diamond = UiDir + "Icon_Diamond.png";
        public const string Contract = UiDir + "Icon_Contract.png";
        public const string Medal = UiDir + "Icon_Medal.png";
        public const string Setting = UiDir + "Icon_Setting.png";

        /// <summary>The capsule each currency count sits in, and the strip behind them (9-slice, borders 36 px).</summary>
        public const string ResourcePanel = UiDir + "Hud_ResourcePanel.png";
        public const string TopPanel = UiDir + "Hud_TopPanel.png";

        public const string LevelBadge = UiDir + "Hud_LevelBadge.png";
        public const string LevelBarBack = UiDir + "Hud_LevelBarBack.png";
        public const string LevelBarFill = UiDir + "Hud_LevelBarFill.png";
        public const string LevelUpButton = UiDir + "Hud_LevelUpButton.png";

        /// <summary>The bottom bar and the plate behind the selected tab (9-slice, borders 40 px).</summary>
        public const string TabBar = UiDir + "Hud_TabBar.png";
        public const string TabSelected = UiDir + "Hud_TabSelected.png";
        public const string TabHome = UiDir + "Tab_Home.png";
        public const string TabManager = UiDir + "Tab_Manager.png";
        public const string TabDirector = UiDir + "Tab_Director.png";
        public const string TabUpgrade = UiDir + "Tab_Upgrade.png";
        public const string TabRebuild = UiDir + "Tab_Rebuild.png";
        public const string TabShop = UiDir + "Tab_Shop.png";

        /// <summary>The customer call: round back ("Image_BG"), bell face ("Image"), the white fill ring and the halo that pulses on a call.</summary>
        public const string CustomerButtonBack = UiDir + "Hud_CustomerButtonBack.png";
        public const string CustomerButtonFace = UiDir + "Hud_CustomerButtonFace.png";
        public const string CustomerRing = UiDir + "Hud_CustomerRing.png";
        public const string CustomerShadow = UiDir + "Hud_CustomerShadow.png";

        public const string CustomerCollectionButton = UiDir + "Hud_CustomerCollection.png";

        /// <summary>The red dot on a button with something new behind it.</summary>
        public const string Badge = UiDir + "Hud_Badge.png";

        public const string VipPanel = UiDir + "Hud_VipPanel.png";
        public const string VipButton = UiDir + "Hud_VipButton.png";
        public const string SliderBack = UiDir + "Hud_SliderBack.png";
        public const string SliderFill = UiDir + "Hud_SliderFill.png";

        public const string AdEarningButton = UiDir + "Hud_AdEarningButton.png";

        /// <summary>The bonus that floats over the floor to be caught.</summary>
        public const string BonusObject = UiDir + "Hud_Bonus.png";
    }

    /// <summary>The dialog shell: frame, title ribbon, close button, shade, toast, stars and page dots.</summary>
    public static class Dialog
    {
        /// <summary>9-slice, borders 48 px; the face of every dialog.</summary>
        public const string Frame = UiDir + "Panel.png";
        public const string Inner = UiDir + "Panel_Inner.png";
        public const string Title = UiDir + "Dialog_Title.png";
        public const string Close = UiDir + "Dialog_Close.png";

        /// <summary>A white square tinted to dim the floor behind a dialog.</summary>
        public const string Shade = UiDir + "Dialog_Shade.png";

        /// <summary>9-slice, borders 40 px: the tip toast for shortages and gains.</summary>
        public const string Toast = UiDir + "Dialog_Toast.png";
        public const string StarOn = UiDir + "Star_On.png";
        public const string StarOff = UiDir + "Star_Off.png";

        /// <summary>A page dot in two white pieces, the ring and the fill, so the pager tints each by its state.</summary>
        public const string PageDotCircle = UiDir + "PageDot_Circle.png";
        public const string PageDotStatus = UiDir + "PageDot_Status.png";

        /// <summary>The arrow between a current and a next level.</summary>
        public const string ArrowRight = UiDir + "Icon_ArrowRight.png";

        public const string ButtonGreen = UiDir + "Button_Green.png";
        public const string ButtonGreenPressed = UiDir + "Button_Green_Pressed.png";
        public const string ButtonYellow = UiDir + "Button_Yellow.png";
        public const string ButtonYellowPressed = UiDir + "Button_Yellow_Pressed.png";
        public const string ButtonBlue = UiDir + "Button_Blue.png";
        public const string ButtonBluePressed = UiDir + "Button_Blue_Pressed.png";
        public const string ButtonRed = UiDir + "Button_Red.png";
        public const string ButtonRedPressed = UiDir + "Button_Red_Pressed.png";
        public const string ButtonGray = UiDir + "Button_Gray.png";
        public const string ButtonGrayPressed = UiDir + "Button_Gray_Pressed.png";

        /// <summary>The little video-camera mark on buttons that play an ad.</summary>
        public const string AdMark = UiDir + "Icon_Ad.png";
    }

    /// <summary>The manager boards and dialogs: the rim and head backing are white, tinted by the skill's quality.</summary>
    public static class ManagerBoard
    {
        /// <summary>9-slice, borders 40 px.</summary>
        public const string Rim = UiDir + "Manager_Board.png";

        /// <summary>9-slice, borders 32 px.</summary>
        public const string Face = UiDir + "Manager_BoardFace.png";
        public const string HeadBack = UiDir + "Manager_HeadBack.png";
        public const string BarFill = UiDir + "Manager_BarFill.png";

        /// <summary>A manager seat with a plus: what the slot dialog sells.</summary>
        public const string Slot = UiDir + "Manager_Slot.png";
    }

    /// <summary>Shop pack pictures: coin packs by size, the diamond products by size, the manager briefcases.</summary>
    public static class Package
    {
        public const string CoinSmall = PackageDir + "Coin_1.png";
        public const string CoinMedium = PackageDir + "Coin_2.png";
        public const string CoinLarge = PackageDir + "Coin_3.png";
        public const string Diamond1 = PackageDir + "Diamond_1.png";
        public const string Diamond2 = PackageDir + "Diamond_2.png";
        public const string Diamond3 = PackageDir + "Diamond_3.png";
        public const string Diamond4 = PackageDir + "Diamond_4.png";
        public const string Diamond5 = PackageDir + "Diamond_5.png";

        /// <summary>Manager briefcases by grade, shut and open.</summary>
        public const string ManagerSenior = PackageDir + "Manager_Senior.png";
        public const string ManagerSeniorOpen = PackageDir + "Manager_Senior_Open.png";
        public const string ManagerSuper = PackageDir + "Manager_Super.png";
        public const string ManagerSuperOpen = PackageDir + "Manager_Super_Open.png";
        public const string ManagerEpic = PackageDir + "Manager_Epic.png";
        public const string ManagerEpicOpen = PackageDir + "Manager_Epic_Open.png";
    }

    /// <summary>The reward dialogs' pictures: the shine behind a prize and the night sky of the time away.</summary>
    public static class Reward
    {
        public const string Rays = UiDir + "Reward_Rays.png";
        public const string Offline = UiDir + "Reward_Offline.png";
    }

    /// <summary>Reward pop-ups and particles.</summary>
    public static class Effect
    {
        /// <summary>The soft plate under a reward pop-up's number ("Burger_Point" and its kin).</summary>
        public const string PointPlate = EffectDir + "Point_Plate.png";
        public const string CoinParticle = EffectDir + "Particle_Coin.png";
        public const string DiamondParticle = EffectDir + "Particle_Diamond.png";
        public const string Sparkle = EffectDir + "Particle_Sparkle.png";
        public const string Star = EffectDir + "Particle_Star.png";
        public const string Puff = EffectDir + "Particle_Puff.png";

        /// <summary>The glow behind a reward or a freshly unlocked line.</summary>
        public const string Glow = EffectDir + "Glow.png";

        /// <summary>The tutorial's pointing hand, its fingertip at the top of the picture.</summary>
        public const string GuideHand = EffectDir + "Guide_Hand.png";
    }
}
