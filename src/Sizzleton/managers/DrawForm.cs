/*
 * Runs one draw from opening to closing. OnOpen dresses the form, then draws and stores the
 * managers before any animation plays, so the reveal only shows what is already owned. The end of
 * the opening animation starts Reveal, which opens the case, turns the hidden cards on one by one
 * and ends in the closing text; when that has played, AbleToClose lets a tap or the back key
 * through to OnTouched. That fires a ManagerPickEvent and closes the form. OnClose empties the
 * state of the draw, so the same form can open again.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Forms;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// A briefcase opened: the managers it holds are drawn and stored the moment the form opens, then the case opens
/// and their cards come in one after another; a tap after the closing text closes the form.
/// </summary>
public sealed class DrawForm : UIFormLogic
{
    public static readonly Color kColorBlue = new(0x73, 0xB5, 0xFF);
    public static readonly Color kColorPurple = new(0xF7, 0x73, 0xFF);

    private static readonly Color FreeBackground = new(0x3C, 0x40, 0x46);
    private static readonly Color DiamondBackground = new(0x18, 0x1F, 0x4E);
    private static readonly Color CoinBackground = new(0x3B, 0x0F, 0x41);

    private readonly List<ManagerCardItem> cards = [];
    private readonly List<ManagerData> drawn = [];
    /// <summary>
    /// Set only while a valid request is open; while it is null, OnTouched does nothing.
    /// </summary>
    private DrawFormData? data;
    /// <summary>
    /// Chosen in Dress together with the closed picture and kept until Reveal swaps it in.
    /// </summary>
    private string openBriefcase = string.Empty;
    /// <summary>
    /// How many managers the draw gives. It must be set before the first Add, which picks the row
    /// from it.
    /// </summary>
    private int pickCount;

    /// <summary>The closing text has played out; the next tap closes the form.</summary>
    public bool AbleToClose { get; private set; }

    /// <summary>The managers this draw gave, in the order of their cards.</summary>
    public IReadOnlyList<ManagerData> Drawn => drawn;

    /// <summary>
    /// Can be shorter than Drawn: a manager whose card template is missing is stored and listed
    /// there without a card.
    /// </summary>
    public IReadOnlyList<ManagerCardItem> Cards => cards;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(DrawForm));

    private Node OneCont => Root.Find(DrawFormTemplate.OneContPath)!;

    private Node ThreeCont1 => Root.Find(DrawFormTemplate.ThreeCont1Path)!;

    private Node ThreeCont2 => Root.Find(DrawFormTemplate.ThreeCont2Path)!;

    private Sprite ImgTreasure => Root.Find(DrawFormTemplate.TreasurePath)!.GetComponent<Sprite>()!;

    private Node TxtCongratulation => Root.Find(DrawFormTemplate.CongratulationPath)!;

    /// <summary>Opens the briefcase and reveals the cards; the opening animation calls it as it ends.</summary>
    public void ChangeBriefCaseImage() => StartRoutine(Reveal());

    /// <summary>Shows the closing text; once its animation has played a tap closes the form.</summary>
    public void ShowCongratulations()
    {
        TxtCongratulation.SetActive(true);
        ValueAnimationExtension.RestartValueAnimationById(TxtCongratulation, DrawFormTemplate.CongratulationCue, () => AbleToClose = true);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Hooked up here rather than in OnOpen, because OnClose does not unhook it and each
        // reopening would otherwise add another handler.
        Root.Find(DrawFormTemplate.BackgroundPath)!.GetComponent<Button>()!.Clicked += OnTouched;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is not DrawFormData request)
        {
            Logger.LogError("The draw opened without a draw request; it closes with nothing drawn.");
            Close();
            return;
        }

        data = request;
        Dress(request);
        AbleToClose = false;
        TxtCongratulation.SetActive(false);
        // Must come before the opening animation, whose end starts Reveal: that routine walks the
        // card list, and adding to the list during the walk would make it throw.
        DrawManagers(request);
        ValueAnimationExtension.RestartValueAnimationById(Root.Find(DrawFormTemplate.LightLPath)!, DrawFormTemplate.LightTurnCue);
        ValueAnimationExtension.RestartValueAnimationById(Root.Find(DrawFormTemplate.LightRPath)!, DrawFormTemplate.LightTurnCue);
        ValueAnimationExtension.RestartValueAnimationById(Root, AnimateCloseFormBase.ShadowIn, () =>
        {
            SoundExtension.PlaySound(Constant.Sound.DrawCard);
            ChangeBriefCaseImage();
        });
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Stops a reveal that is still waiting before its cards are destroyed and the list is
        // cleared; if it resumed afterwards, it would walk a changed list.
        StopAllRoutines();
        foreach (var card in cards)
        {
            card.Node.Destroy();
        }

        cards.Clear();
        drawn.Clear();
        pickCount = 0;
        data = null;
        AbleToClose = false;
        // Inactive nodes are included because the closing text, and cards not yet revealed, may
        // still be switched off when the form closes.
        ValueAnimationExtension.RewindAllValueAnimations(Root, includeInactive: true);
        base.OnClose(isShutdown, userData);
    }

    // Esc takes the cards as a tap does, and only once they are all shown.
    protected override void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(elapsedSeconds, realElapsedSeconds);
        // ConsumeBack comes last, so the back press is used up only when this form is the top
        // dialog and ready to close; otherwise it is left for others.
        if (AbleToClose && GameEntry.Input is { BackPressed: true } input && BackKeyRouting.IsTopDialog(this) && input.ConsumeBack())
        {
            OnTouched();
        }
    }

    private void OnTouched()
    {
        if (!AbleToClose || data is null)
        {
            return;
        }

        // Cleared before the event fires, so a second tap, or a handler that leads back here,
        // cannot send the pick twice.
        AbleToClose = false;
        var pick = GameEntry.Event.Acquire<ManagerPickEvent>();
        // The event's Type is set only for a station recruit, where From converts to the SkillType
        // of the same number. For other draws it stays as Acquire delivered it.
        if (data.IsStationRecruit)
        {
            pick.Type = (SkillType)data.From;
        }

        GameEntry.Event.Fire(this, pick);
        Close();
    }

    /// <summary>The colours, lights and briefcase of where the draw comes from.</summary>
    private void Dress(DrawFormData request)
    {
        // The order of the arms matters: Low is looked at only when the source is neither Free,
        // FreeAd nor Buy. A Buy request with Low set still gets the coin look, while a Low request
        // from another source gets the free one.
        var (background, light, briefcase) = request.From switch
        {
            DrawFormData.FromType.Free or DrawFormData.FromType.FreeAd => (FreeBackground, Color.White, "Free"),
            DrawFormData.FromType.Buy => (CoinBackground, kColorPurple, "Coin"),
            _ when request.Low => (FreeBackground, Color.White, "Free"),
            _ => (DiamondBackground, kColorBlue, "Diamond"),
        };
        Root.Find(DrawFormTemplate.BackgroundPath)!.GetComponent<Sprite>()!.Color = background;
        Root.Find(DrawFormTemplate.LightLPath)!.GetComponent<Sprite>()!.Color = light;
        Root.Find(DrawFormTemplate.LightRPath)!.GetComponent<Sprite>()!.Color = light;
        ImgTreasure.Texture = DrawFormTemplate.Briefcase(briefcase, open: false);
        openBriefcase = DrawFormTemplate.Briefcase(briefcase, open: true);
    }

    /// <summary>
    /// Fills drawn and cards by one of two paths: a station recruit gives one fixed skill, any
    /// other request gives random skills from the parameter its key names. When the data is missing
    /// it logs an error and returns with both lists empty, yet OnOpen carries on, so the case still
    /// opens and the player can close the form.
    /// </summary>
    private void DrawManagers(DrawFormData request)
    {
        if (request.IsStationRecruit)
        {
            var kind = (SkillType)request.From;
            var skill = request.Low ? DRSkill.FirstUnlockFreeSkill(kind) : DRSkill.AdUnlockFreeSkill(kind);
            // Only a workstation is told apart by its line, taken from the request's Value; the
            // other kinds use index 0.
            var station = kind == SkillType.Workstation ? ManagerStation.Line(request.Value) : new ManagerStation(kind, 0);
            station.MarkFreeRecruitTaken(GameEntry.Storage);
            if (skill is null)
            {
                Logger.LogError("No skill for the {0}'s {1} recruit in the data; the draw gives no one.", station.HireSource, request.Low ? "first" : "advertised");
                return;
            }

            pickCount = 1;
            Add(ManagerData.CreateManagerData(skill), 0);
            ManagerRecruit.SendHire(station.HireSource, skill.Id);
        }
        else
        {
            var requests = DRParam.GetParam(request.ParamKey)?.Value;
            if (requests is null)
            {
                Logger.LogError("Parameter '{0}' naming the draw's requests is not in data table 'Param'; the draw gives no one.", request.ParamKey);
                return;
            }

            var skills = ManagerData.GetRandomSkillsByStar(requests);
            pickCount = skills.Count;
            for (var i = 0; i < skills.Count; i++)
            {
                Add(ManagerData.CreateManagerData(skills[i]), i);
                // The parameter key doubles as the hire's source here, where a station recruit
                // reports its station's HireSource.
                ManagerRecruit.SendHire(request.ParamKey, skills[i].Id);
            }
        }

        // Laid out once all cards are in their rows; the cards themselves are still inactive at
        // this point.
        DrawFormTemplate.ArrangeRow(OneCont);
        DrawFormTemplate.ArrangeRow(ThreeCont1);
        DrawFormTemplate.ArrangeRow(ThreeCont2);
    }

    /// <summary>Stores the manager and lays its card, hidden, in its row: three and two for five, two and one for three.</summary>
    private void Add(ManagerData record, int position)
    {
        // With five managers, positions 0 to 2 go to ThreeCont1 and 3 and 4 to ThreeCont2; with
        // three, 0 and 1 go to the first and 2 to the second. Every other count, four included,
        // puts all its cards in OneCont.
        var row = (pickCount, position) switch
        {
            (5, < 3) or (3, < 2) => ThreeCont1,
            (5, _) or (3, _) => ThreeCont2,
            _ => OneCont,
        };
        // Stored before the card is built, so a missing template costs the player only the
        // picture, not the manager.
        ManagerRoster.Recruit(record);
        drawn.Add(record);
        if (GameEntry.Resource.Templates.Find(ManagerCardTemplate.AssetPath) is not { } template)
        {
            Logger.LogError("The manager card '{0}' is not built; manager '{1}' is stored without a card.", ManagerCardTemplate.AssetPath, record.Id);
            return;
        }

        var card = template.Instantiate();
        row.AddChild(card);
        var item = card.GetComponent<ManagerCardItem>()!;
        item.SetSkill(record);
        card.SetActive(false);
        cards.Add(item);
    }

    private IEnumerable<Wait?> Reveal()
    {
        // The waits add up in game time: the case opens at about 0.1 s, the first card comes at
        // 0.5 s and the others 0.2 s apart. Five cards bring the closing text at about 1.5 s; with
        // no cards the loop is skipped and it comes at 0.5 s.
        yield return Wait.GameSeconds(0.1f);
        ImgTreasure.Texture = openBriefcase;
        yield return Wait.GameSeconds(0.4f);
        foreach (var card in cards)
        {
            card.Node.SetActive(true);
            card.PlayShowAnimations();
            yield return Wait.GameSeconds(0.2f);
        }

        ShowCongratulations();
    }
}
