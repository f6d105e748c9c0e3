/*
 * Draws one director's office for a given level and sells the next level for medals. Init sets
 * texts, furniture and portrait and starts the picture loads; the page then polls ReadyToShow and
 * calls Show, which makes the office visible and its button usable. Buy checks and charges, stores
 * the level and plays the cues for what that level brings, after which RefreshPriceButton must be
 * called for the new price. InitImages and ReactToLevel describe the same furniture, one as a
 * finished state and one as a change, so their level thresholds have to agree.
 */
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.DirectorItemTemplate;

namespace Sizzleton;

/// <summary>
/// One director's office on the directors' page: the furniture of the director's level, the director at the desk
/// once hired, the bonus text, and the price button that buys the next level with medals.
/// </summary>
public sealed class DirectorItem : Component
{
    public static readonly string HireEffectAsset = AssetUtility.GetUIItemAssets("P_UI_ManagerOut");

    /// <summary>The text a director not yet hired shows, by type.</summary>
    public static readonly IReadOnlyDictionary<DirectorType, string> StarterTerms = new Dictionary<DirectorType, string>
    {
        [DirectorType.Production] = "Director_2_Original",
        [DirectorType.Transportation] = "Director_3_Original",
        [DirectorType.Lobby] = "Director_4_Original",
        [DirectorType.Offline] = "Director_1_Original",
        [DirectorType.Human] = "Director_5_Original",
        [DirectorType.Training] = "Director_9_Original",
        [DirectorType.Operation] = "Director_8_Original",
        [DirectorType.Recruitment] = "Director_7_Original",
    };

    private const string CabinetOriginal = "U_Image_GMCabinetOriginal";
    private const string CabinetBetter = "U_Image_GM_Cabinet";
    private const string ChairOriginal = "U_Image_GMChairOriginal";
    private const string ChairBetter = "U_Image_GM_ChairBack";
    private const string ComputerOriginal = "U_Image_GMComputerOriginal";
    private const string ComputerBetter = "U_Image_GMComputer";
    private const string ComputerAdvanced = "U_Image_GMComputerAdvanced";
    private const string TableOriginal = "U_Image_GM_Table";
    private const string TableBetter = "U_Image_GMTableAdvance";
    private const string TableSuper = "U_Image_GMTableSuper";
    private const string PlateAdvance = "U_Image_GMPlateAdvance";
    private const float DefaultGlowY = 40f;

    /// <summary>
    /// Keyed by asset path: false while a picture is awaited, true once its load has ended, well or
    /// badly. Both arms use one path and so share one entry. With no entries ReadyToShow answers
    /// true, so Init has to run before the page asks.
    /// </summary>
    private readonly Dictionary<string, bool> loaded = new(StringComparer.Ordinal);
    /// <summary>
    /// Made by the first purchase that gets its template, then kept and replayed.
    /// </summary>
    private Node? hireEffect;
    private bool bound;
    /// <summary>
    /// Show sets this and nothing clears it, so an office shown once stays visible while a later
    /// Init reloads its pictures.
    /// </summary>
    private bool shown;

    public DirectorType Type { get; private set; }

    /// <summary>The row shown: the bought level's, or level 1's before the first purchase.</summary>
    public DRDirector? Info { get; private set; }

    /// <summary>
    /// This and the other node properties below are null until Bind fills them, which Init and
    /// GetBuyButton both see to.
    /// </summary>
    public Label TxtName { get; private set; } = null!;

    public Label TxtDesc { get; private set; } = null!;

    public Label TxtLevel { get; private set; } = null!;

    public Node LevelGroup { get; private set; } = null!;

    public Node ImgDirector { get; private set; } = null!;

    public Sprite ImgArm { get; private set; } = null!;

    public Sprite ImgArm1 { get; private set; } = null!;

    public Sprite ImgBody { get; private set; } = null!;

    public Sprite ImgHead { get; private set; } = null!;

    public Sprite ImgComputer { get; private set; } = null!;

    public Sprite ImgTable { get; private set; } = null!;

    public Sprite ImgPlantL { get; private set; } = null!;

    public Sprite ImgPlantR { get; private set; } = null!;

    public Sprite ImgCabinet { get; private set; } = null!;

    public Sprite ImgChair { get; private set; } = null!;

    public Sprite ImgCalendar { get; private set; } = null!;

    public Sprite ImgPlate { get; private set; } = null!;

    public Sprite ImgRediation { get; private set; } = null!;

    public Node ImgMax { get; private set; } = null!;

    public Button BtnPrice { get; private set; } = null!;

    public Label PriceText { get; private set; } = null!;

    public Node Inspector { get; private set; } = null!;

    /// <summary>Whether the office has been shown; until then it is invisible and cannot be pressed.</summary>
    public bool Shown => shown;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(DirectorItem));

    /// <summary>
    /// Binds first because the page attaches its click handler before it calls Init.
    /// </summary>
    public Button GetBuyButton()
    {
        Bind();
        return BtnPrice;
    }

    /// <summary>
    /// Runs again on each opening of the page, so it must set the full state for the level rather
    /// than build on what is there. The level is the one already bought, with 0 for a director not
    /// yet hired; directorIndex picks the portrait.
    /// </summary>
    public void Init(DirectorType type, int level, int directorIndex, bool handleGuide)
    {
        Bind();
        Type = type;
        if (!shown)
        {
            Node.Alpha = 0f;
            BtnPrice.Interactable = false;
        }

        InitImages(level);
        LoadDirector(directorIndex, level > 0);
        // Level 0 has no row of its own, so it borrows level 1's, which supplies the name before
        // the first purchase.
        Info = DRDirector.GetDirectorInfo(type, Math.Max(1, level));
        WritePrice(level);
        if (Info is not null)
        {
            TxtName.SetTerm(Info.Name);
        }

        if (level > 0 && Info is not null)
        {
            ShowDescription(Info);
        }
        else
        {
            // Also reached when a hired level has no row. A type without an entry in StarterTerms
            // would throw here, so a new director needs one.
            TxtDesc.SetTerm(StarterTerms[type]);
        }

        ImgRediation.Node.SetActive(level > 0);
        LevelGroup.SetActive(level > 0);
        TxtLevel.Text = string.Format(CultureInfo.InvariantCulture, "LV.{0}", level);
        // The cues that bring in the director, the plate and the calendar are started only by a
        // purchase, so for levels already owned their full size is set directly. The calendar
        // belongs to level 9 and up.
        if (level > 0)
        {
            ImgDirector.LocalScale = Vector2.One;
            ImgPlate.Node.LocalScale = Vector2.One;
            if (level > 8)
            {
                ImgCalendar.Node.LocalScale = Vector2.One;
            }

            // Level 7 puts the glow at 40, level 8 at the raised height; ReactToLevel makes the
            // same move when level 8 is bought.
            ImgRediation.Node.LocalPosition = ImgRediation.Node.LocalPosition with { Y = level >= 8 ? T.RaisedGlowY : DefaultGlowY };
            ValueAnimationExtension.RestartValueAnimationById(ImgRediation.Node, T.RadiationShowCue);
        }

        // Price button and top-level plate exclude each other; RefreshPriceButton repeats this
        // pair after a purchase.
        BtnPrice.Node.SetActive(level != DRDirector.MaxLevel);
        ImgMax.SetActive(level == DRDirector.MaxLevel);
        if (handleGuide && type == DirectorType.Production && !GuideHelper.Instance.HasPassCCGuide(CCGuideStep.DirectorBuy))
        {
            // The hint waits as a routine owned by this item, so disabling the office within the
            // half second cancels it.
            Later(0.5f, () => GuideHelper.Instance.CCGuide(CCGuideStep.DirectorBuy));
        }
    }

    /// <summary>Buys the next level with medals; false when at the top level or short of medals.</summary>
    public bool Buy()
    {
        // The level is read from storage rather than from Info, which shows level 1's row even
        // when nothing is bought.
        var storage = GameEntry.Storage;
        var level = storage.GetDirectorLevel(Type);
        if (level >= DRDirector.MaxLevel)
        {
            return false;
        }

        var next = level + 1;
        var row = DRDirector.GetDirectorInfo(Type, next);
        if (row is null)
        {
            Logger.LogError("The director table has no level {0} of {1}; nothing is bought.", next, Type);
            return false;
        }

        var medals = storage.GetMedalCount();
        // An exact balance is enough: at a price of 30, 30 medals buy and leave 0, while 29 are
        // refused. A negative price is refused the same way, since subtracting it would add
        // medals.
        if (row.Price < 0 || medals < row.Price)
        {
            SoundExtension.PlaySound(Constant.Sound.ButtonTap);
            UIFormId.TipMessageForm.OpenIfBuilt("Tips_NotEnoughMedal");
            return false;
        }

        SoundExtension.PlaySound(level == 0 ? Constant.Sound.CommonUnlock : Constant.Sound.FunctionLevelup);
        // The new balance is stored before the event is fired, so a listener that reads it back
        // finds the reduced count.
        storage.SetMedalCount(medals - row.Price);
        var changed = GameEntry.Event.Acquire<CommonEvent>();
        changed.EventType = CommonEventType.MedalChanged;
        GameEntry.Event.Fire(this, changed);
        // Must be stored before RefreshPriceButton runs, because that method reads the level back
        // from here.
        storage.SetDirectorLevel(Type, next);
        TxtLevel.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", next);
        ImgRediation.Node.SetActive(true);
        var bridge = Global.SDKManager;
        bridge.GM.GR_type = (int)Type;
        bridge.GM.GR_level = next;
        bridge.SendEvent(SDKStatisticsEventType.GM);

        // The last level keeps the text of the one before until the page opens again.
        if (next != DRDirector.MaxLevel)
        {
            Info = row;
            ShowDescription(row);
        }

        ValueAnimationExtension.RestartValueAnimationById(TxtDesc.Node, T.TextZoomCue);
        // The first purchase is the hiring, so director, plate and glow make their entrance; later
        // ones only zoom the plate.
        if (level == 0)
        {
            ValueAnimationExtension.RestartValueAnimationById(ImgDirector, T.DirectorOutCue);
            ValueAnimationExtension.RestartValueAnimationById(ImgPlate.Node, T.PlateShowCue);
            ValueAnimationExtension.RestartValueAnimationById(ImgRediation.Node, T.RadiationShowCue);
        }
        else if (ImgPlate.Node.GetComponent<Host.Animation.ValueAnimator>() is not { } plate || !plate.IsPlaying(T.PlateShowCue))
        {
            // Runs when the plate has no animator or its entrance is over. A second purchase made
            // while the entrance still plays leaves it to finish instead of cutting it off.
            ValueAnimationExtension.RestartValueAnimationById(ImgPlate.Node, T.PlateZoomCue);
        }

        PlayHireEffect();
        LevelGroup.SetActive(true);
        ReactToLevel(next);
        // The price button still shows the old price at this point; true tells the page to call
        // RefreshPriceButton.
        return true;
    }

    /// <summary>Ready once shown, or once every picture it asked for has arrived.</summary>
    public bool ReadyToShow() => shown || loaded.Values.All(done => done);

    /// <summary>
    /// Called by the page once all offices are ready, so that they appear together.
    /// </summary>
    public void Show()
    {
        shown = true;
        Node.Alpha = 1f;
        BtnPrice.Interactable = true;
    }

    /// <summary>The furniture a level has brought.</summary>
    public void InitImages(int level)
    {
        // Levels 0 and 1 have no cabinet, and its picture is not even requested. As an example of
        // the thresholds, level 5 gets CabinetOriginal, ChairBetter and ComputerBetter, but no
        // plants, which start at 7.
        if (level > 1)
        {
            LoadImage(ImgCabinet, level < 6 ? CabinetOriginal : CabinetBetter, null);
            ImgCabinet.Node.LocalScale = Vector2.One;
        }

        if (level > 6)
        {
            ImgPlantL.Node.LocalScale = Vector2.One;
            ImgPlantR.Node.LocalScale = Vector2.One;
        }

        LoadImage(ImgChair, level < 5 ? ChairOriginal : ChairBetter, null);
        // Levels up to 2 get the original computer, 3 to 7 the better one, 8 and above the
        // advanced one.
        LoadImage(ImgComputer, level >= 8 ? ComputerAdvanced : level < 3 ? ComputerOriginal : ComputerBetter, null);
        LoadImage(ImgPlate, PlateAdvance, null);
        // The top level is tested first; below it, levels up to 3 have the original table and
        // those from 4 the better one.
        LoadImage(ImgTable, level >= DRDirector.MaxLevel ? TableSuper : level < 4 ? TableOriginal : TableBetter, null);
    }

    /// <summary>The director's portrait pieces; the arm serves both arms.</summary>
    public void LoadDirector(int directorIndex, bool showGlass)
    {
        var n = directorIndex.ToString(CultureInfo.InvariantCulture);
        LoadDirectorImage(ImgArm, "Directior_Arm_" + n, null);
        LoadDirectorImage(ImgArm1, "Directior_Arm_" + n, null);
        LoadDirectorImage(ImgBody, "Directior_Body_" + n, null);
        LoadDirectorImage(ImgHead, "Directior_Head_" + n, null);
        ImgDirector.SetActive(true);
        // An unhired director is scaled to nothing but stays active, and the first purchase starts
        // DirectorOutCue on this node. This method does not restore the scale for a hired one;
        // Init does that afterwards.
        if (!showGlass)
        {
            ImgDirector.LocalScale = Vector2.Zero;
        }
    }

    /// <summary>
    /// The completed callback runs only when the picture arrives and the office still exists; after
    /// a failed load it is not called.
    /// </summary>
    public void LoadImage(Sprite img, string name, Action? completed) => Load(img, AssetUtility.GetUITextureAssets(name), completed);

    public void LoadDirectorImage(Sprite image, string name, Action? completed) => Load(image, AssetUtility.GetDirectorAsset(name), completed);

    /// <summary>
    /// Stops the pending hint and the delayed picture swaps. A swap cut short is not lost, because
    /// the next Init loads the furniture afresh from the level it is given.
    /// </summary>
    protected override void OnDisabled()
    {
        GameEntry.Routine.StopAll(this);
        ValueAnimationExtension.RewindAllValueAnimations(Node, includeInactive: true);
    }

    protected override void OnDestroyed() => GameEntry.Routine.StopAll(this);

    private void ShowDescription(DRDirector row)
    {
        TxtDesc.SetTerm(row.Description);
        TxtDesc.SetParameterValueInt(row.Percent);
    }

    /// <summary>
    /// Takes the level owned and shows the price of the one after it, so level 0 shows level 1's
    /// price. With no next row the text is emptied.
    /// </summary>
    private void WritePrice(int level)
    {
        var next = DRDirector.GetDirectorInfo(Type, level + 1);
        PriceText.Text = next is null ? string.Empty : next.Price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The price of the level after the one just bought, or the top-level plate.</summary>
    public void RefreshPriceButton()
    {
        var level = GameEntry.Storage.GetDirectorLevel(Type);
        WritePrice(level);
        BtnPrice.Node.SetActive(level != DRDirector.MaxLevel);
        ImgMax.SetActive(level == DRDirector.MaxLevel);
    }

    /// <summary>
    /// Plays what a newly bought level adds to the office on screen. Level 1 has no case because
    /// Buy handles the hiring itself. The case labels must differ, so MaxLevel cannot be one of the
    /// levels 2 to 9.
    /// </summary>
    private void ReactToLevel(int level)
    {
        switch (level)
        {
            case 2:
                ValueAnimationExtension.RestartValueAnimationById(ImgCabinet.Node, T.CabinetShowCue);
                // The swap follows shortly after the cue starts, so the new picture comes in
                // during the animation. The cabinet has had no picture before level 2; at level 6
                // the same pair of steps replaces it.
                Later(0.05f, () => LoadImage(ImgCabinet, CabinetOriginal, null));
                break;
            case 3:
                ValueAnimationExtension.RestartValueAnimationById(ImgComputer.Node, T.ComputerShowCue);
                Later(0.4f, () => LoadImage(ImgComputer, ComputerBetter, null));
                break;
            case 4:
                // The table changes picture without a cue, here and at the top level.
                LoadImage(ImgTable, TableBetter, null);
                break;
            case 5:
                ValueAnimationExtension.RestartValueAnimationById(ImgChair.Node, T.ChairShowCue);
                Later(0.25f, () => LoadImage(ImgChair, ChairBetter, null));
                break;
            case 6:
                ValueAnimationExtension.RestartValueAnimationById(ImgCabinet.Node, T.CabinetShowCue);
                Later(0.05f, () => LoadImage(ImgCabinet, CabinetBetter, null));
                break;
            case 7:
                // Plants need no picture load, only their entrance cue.
                ValueAnimationExtension.RestartValueAnimationById(ImgPlantL.Node, T.PlantShowCue);
                ValueAnimationExtension.RestartValueAnimationById(ImgPlantR.Node, T.PlantShowCue);
                break;
            case 8:
                ImgRediation.Node.LocalPosition = ImgRediation.Node.LocalPosition with { Y = T.RaisedGlowY };
                ValueAnimationExtension.RestartValueAnimationById(ImgComputer.Node, T.ComputerShowCue);
                Later(0.4f, () => LoadImage(ImgComputer, ComputerAdvanced, null));
                break;
            case 9:
                ValueAnimationExtension.RestartValueAnimationById(ImgCalendar.Node, T.NoteShowCue);
                break;
            case DRDirector.MaxLevel:
                LoadImage(ImgTable, TableSuper, null);
                break;
        }
    }

    /// <summary>
    /// Starting the routine under this item is what lets StopAll(this) cancel the action when the
    /// office is disabled or destroyed.
    /// </summary>
    private void Later(float seconds, Action action) => GameEntry.Routine.Start(this, After(seconds, action));

    private static IEnumerable<Wait?> After(float seconds, Action action)
    {
        // As an iterator, this does nothing until the routine steps it; the action runs on the
        // step after the wait.
        yield return Wait.GameSeconds(seconds);
        action();
    }

    private void PlayHireEffect()
    {
        if (hireEffect is not null)
        {
            ValueAnimationExtension.RestartValueAnimationById(hireEffect, T.HireEffectCue);
            return;
        }

        ItemResourceHelper.SharedInstance().LoadTemplate(HireEffectAsset, template =>
        {
            // Two quick purchases can both ask for the template before the first answer comes. The
            // later answer finds the effect already made and stops, so there is only ever one.
            if (template is null || hireEffect is not null || Node.IsDestroyed)
            {
                return;
            }

            hireEffect = template.Instantiate();
            ImgDirector.AddChild(hireEffect);
            ValueAnimationExtension.RestartValueAnimationById(hireEffect, T.HireEffectCue);
        });
    }

    private void Load(Sprite image, string path, Action? completed)
    {
        // Marked as waiting before the request: if the loader answers at once, marking it
        // afterwards would overwrite the answer and the office would never be ready.
        loaded[path] = false;
        ItemResourceHelper.SharedInstance().LoadSprite(
            path,
            _ =>
            {
                loaded[path] = true;
                if (!Node.IsDestroyed)
                {
                    // Assigned only after the load, so the sprite keeps its former picture until
                    // the new one is there.
                    image.Texture = path;
                    completed?.Invoke();
                }
            },
            error =>
            {
                // A failed picture counts as done too. Otherwise one missing file would keep this
                // office unready, and with it the whole page, which waits for all offices.
                loaded[path] = true;
                Logger.LogError("The office of {0} has no picture '{1}': {2}", Type, path, error);
            });
    }

    private void Bind()
    {
        // Init runs at each opening, but the nodes are looked up only once.
        if (bound)
        {
            return;
        }

        bound = true;
        TxtName = Require<Label>(T.Name);
        TxtDesc = Require<Label>(T.Desc);
        TxtLevel = Require<Label>(T.Level);
        LevelGroup = RequireNode(T.LevelGroup);
        ImgDirector = RequireNode(T.Director);
        ImgArm = Require<Sprite>(T.Arm);
        ImgArm1 = Require<Sprite>(T.Arm1);
        ImgBody = Require<Sprite>(T.Body);
        ImgHead = Require<Sprite>(T.Head);
        ImgComputer = Require<Sprite>(T.Computer);
        ImgTable = Require<Sprite>(T.Table);
        ImgPlantL = Require<Sprite>(T.PlantL);
        ImgPlantR = Require<Sprite>(T.PlantR);
        ImgCabinet = Require<Sprite>(T.Cabinet);
        ImgChair = Require<Sprite>(T.Chair);
        ImgCalendar = Require<Sprite>(T.Calendar);
        ImgPlate = Require<Sprite>(T.Plate);
        ImgRediation = Require<Sprite>(T.Rediation);
        ImgMax = RequireNode(T.Max);
        BtnPrice = Require<Button>(T.Price);
        PriceText = Require<Label>(T.PriceText);
        Inspector = RequireNode(T.Inspector);
    }

    /// <summary>
    /// Throws with the path in the message, so a node name that differs between template and item
    /// shows up at binding rather than as a null later.
    /// </summary>
    private Node RequireNode(string path) =>
        Node.Find(path) ?? throw new InvalidOperationException($"{nameof(DirectorItem)} has no node at '{path}'.");

    private TComponent Require<TComponent>(string path)
        where TComponent : class =>
        RequireNode(path).GetComponent<TComponent>()
            ?? throw new InvalidOperationException($"{nameof(DirectorItem)} has no {typeof(TComponent).Name} at '{path}'.");
}
