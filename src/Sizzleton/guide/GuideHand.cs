using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Input;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.GuideHandTemplate;

namespace Sizzleton;

/// <summary>
/// One step's hand. Every frame it finds its control again and puts the fingertip on it, wherever the floor has
/// scrolled or the form has slid; it shows only while a press there would reach that control, so it never points at
/// a closed form, a control off the screen or one covered by a dialog, and waits for it instead. A control its scene
/// or form does not hold at all is reported once the hand has waited <see cref="MissingGraceSeconds"/> for it.
/// </summary>
public sealed class GuideHand : Component
{
    /// <summary>How long a scene or form may go on lacking the control before the step is given up on.</summary>
    public const float MissingGraceSeconds = 3f;

    /// <summary>Canvas pixels the control must move before its new place is logged.</summary>
    public const float LoggedMoveThreshold = 2f;

    // Hit-testing the whole scene every frame would be wasteful; a press lands on what was there a tenth of a second ago.
    private const int FramesBetweenReachChecks = 6;

    // Frames a moving control must rest before the hand and its bubble are laid out again.
    private const int SettleFrames = 8;

    private const float ScreenMargin = 16f;

    // A hand that gave way waits this long once the way is clear: the page the earlier hint opened may bring a hint of
    // its own, which then goes first instead of the two trading places.
    private const float GiveWaySeconds = 1.5f;

    private Node? pointer;
    private Node? bubble;
    private Label? text;
    private float missingFor;
    private int framesToReachCheck;
    private bool reachable;
    private Vector2? loggedAt;
    private bool shown = true;
    private Node? pointedControl;
    private string stepTerm = string.Empty;
    private string shownTerm = string.Empty;
    private bool placementPending;
    private int framesSinceMove;
    private float turn;
    private Vector2 tipOffset;
    private Vector2 bubbleAt;
    private Vector2 lastTip;
    private float heldFor;

    /// <summary>The step's name, as the log line and the tests know it.</summary>
    public string StepName { get; private set; } = string.Empty;

    public GuideTarget? Target { get; private set; }

    /// <summary>Where the control's centre was when the hand last showed, in canvas pixels (top-left origin, y down).</summary>
    public Vector2? PointedAt { get; private set; }

    public bool IsPointing => PointedAt is not null;

    /// <summary>Called once when the control has been missing from its scene or form for too long.</summary>
    public event Action<GuideHand>? Missing;

    internal HitTester? HitTester { get; set; }

    /// <summary>Whether another hand goes first: while it does, this one keeps out of sight, so one hint shows at a time.</summary>
    internal Func<bool>? GivesWay { get; set; }

    /// <summary>Sets the hand on a step: what it points at and what its bubble says.</summary>
    public void Point(string stepName, GuideTarget target, string term)
    {
        StepName = stepName;
        Target = target;
        pointer = Node.Find(T.PointerPath);
        bubble = Node.Find(T.BubblePath);
        text = Node.Find(T.TextPath)?.GetComponent<Label>();
        stepTerm = term;
        Retitle(term);
        Hide();
    }

    /// <summary>Pops the hand in again, with its words, to draw the eye back to it.</summary>
    public void Replay()
    {
        if (pointer is not null)
        {
            ValueAnimationExtension.RestartValueAnimationById(pointer, T.GuideIn);
        }

        if (bubble is not null)
        {
            ValueAnimationExtension.RestartValueAnimationById(bubble, T.GuideIn);
        }
    }

    protected override void OnUpdate(float elapsedSeconds)
    {
        if (Target is null || GameServices.Current is not { } services)
        {
            return;
        }

        var lookup = Target.Find();
        missingFor = lookup.State == GuideLookupState.Missing ? missingFor + elapsedSeconds : 0f;
        if (lookup.State == GuideLookupState.Missing && missingFor >= MissingGraceSeconds)
        {
            Hide();
            Target = null;
            Missing?.Invoke(this);
            return;
        }

        // Until the splash has gone, the floor and the HUD are there but not yet seen: a hand laid out over the
        // splash would keep its bubble off the splash's words and sit wrong once they go.
        if (lookup.Control is not { ActiveInHierarchy: true, IsDestroyed: false } control || !FloorShown || HeldBack(elapsedSeconds))
        {
            Hide();
            return;
        }

        // A hand that moves on to another control pops in there afresh, with that control's text.
        if (control != pointedControl)
        {
            Hide();
            pointedControl = control;
        }

        Retitle(lookup.Term ?? stepTerm);

        var stage = services.Stage;
        var pressable = Pressable(control);
        var canvasPoint = CanvasPoint(stage, pressable, out var halfSize);
        if (!OnCanvas(stage.Canvas, canvasPoint) || !Reachable(stage, pressable, canvasPoint))
        {
            Hide();
            return;
        }

        Show(stage, pressable, canvasPoint, halfSize);
    }

    private bool HeldBack(float elapsedSeconds)
    {
        if (GivesWay?.Invoke() == true)
        {
            heldFor = GiveWaySeconds;
            return true;
        }

        heldFor = Math.Max(heldFor - elapsedSeconds, 0f);
        return heldFor > 0f;
    }

    private static bool FloorShown => GameEntry.Procedure?.CurrentState is ProcedureMain { FloorShown: true };

    /// <summary>What takes the press: the control itself, or the button inside it (a tab, a button's holder).</summary>
    private static Node Pressable(Node control)
    {
        if (control.GetComponent<IPointerPressHandler>() is not null)
        {
            return control;
        }

        return control.GetComponentInChildren<Selectable>()?.Node ?? control;
    }

    /// <summary>The centre of the control's pressable area on the canvas, and half its width and height there.</summary>
    private static Vector2 CanvasPoint(Stage stage, Node node, out Vector2 halfSize)
    {
        var area = new Rect(0f, 0f, 0f, 0f);
        if (node.GetComponent<PointerTarget>() is { } target && target.TryGetHitArea(out var hitArea))
        {
            area = hitArea;
        }
        else if (node.GetComponent<Renderable>() is { } drawable)
        {
            area = drawable.LocalBounds;
        }

        var centre = ToCanvas(stage, node, area.Center);
        halfSize = new Vector2(
            Vector2.Distance(centre, ToCanvas(stage, node, new Vector2(area.Max.X, area.Center.Y))),
            Vector2.Distance(centre, ToCanvas(stage, node, new Vector2(area.Center.X, area.Max.Y))));
        return centre;
    }

    private static Vector2 ToCanvas(Stage stage, Node node, Vector2 local)
    {
        var point = node.TransformPoint(local);
        var design = node.Root == stage.UiRoot ? point : stage.Camera.WorldToDesign(point);
        return stage.Canvas.DesignToCanvas(design);
    }

    private static bool OnCanvas(DesignCanvas canvas, Vector2 point) =>
        point.X >= ScreenMargin && point.Y >= ScreenMargin && point.X <= canvas.Width - ScreenMargin && point.Y <= canvas.Height - ScreenMargin;

    /// <summary>Whether a press at the point would reach the control, as the input system delivers it.</summary>
    private bool Reachable(Stage stage, Node pressable, Vector2 canvasPoint)
    {
        if (HitTester is null)
        {
            return true;
        }

        if (--framesToReachCheck > 0 && PointedAt is not null)
        {
            return reachable;
        }

        framesToReachCheck = FramesBetweenReachChecks;
        var hit = HitTester.HitTest(stage, canvasPoint);
        reachable = PressHandlerOf(hit) == pressable;
        return reachable;
    }

    /// <summary>The node whose handler a press on <paramref name="hit"/> goes to, as the input system finds it.</summary>
    internal static Node? PressHandlerOf(Node? hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            // By index: a walk through the list's interface would allocate its enumerator at every check.
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component is IPointerPressHandler && component.IsActiveAndEnabled && component is not PointerTarget { ReceivesPointer: false })
                {
                    return node;
                }
            }
        }

        return null;
    }

    private void Show(Stage stage, Node pressable, Vector2 canvasPoint, Vector2 halfSize)
    {
        var centre = stage.Canvas.CanvasToDesign(canvasPoint);
        var firstShow = loggedAt is null;
        if (!firstShow)
        {
            bubbleAt += centre + tipOffset - lastTip;
        }

        if (firstShow || (placementPending && ++framesSinceMove >= SettleFrames))
        {
            // A new place gets its lie at once; a moving control (a form sliding in, the floor scrolling) carries the
            // hand along as it lies and gets a fresh lie once it rests.
            placementPending = false;
            var overlay = Node.Parent ?? Node;
            (turn, tipOffset) = GuideHandPlacement.ChooseTurn(stage, HitTester, pressable, overlay, centre, halfSize);
            pointer?.LocalRotation = turn;
            bubbleAt = GuideHandPlacement.ChooseBubble(stage, HitTester, pressable, overlay, centre, halfSize.Y, centre + tipOffset, turn);
        }

        var tip = centre + tipOffset;
        Node.LocalPosition = tip;
        if (bubble is not null)
        {
            bubble.LocalPosition = bubbleAt - tip;
        }

        if (!shown)
        {
            shown = true;
            SetShown(true);
            Replay();
            if (pointer is not null)
            {
                ValueAnimationExtension.RestartValueAnimationById(pointer, T.GuideTap);
            }
        }

        PointedAt = canvasPoint;
        if (loggedAt is not { } last || Vector2.Distance(last, canvasPoint) >= LoggedMoveThreshold)
        {
            if (!firstShow)
            {
                placementPending = true;
                framesSinceMove = 0;
            }

            loggedAt = canvasPoint;
            GameEntry.Logger.CreateLogger(nameof(GuideHand)).LogInformation(
                "Guide hand {0} at {1},{2}",
                StepName,
                ((int)MathF.Round(canvasPoint.X)).ToString(CultureInfo.InvariantCulture),
                ((int)MathF.Round(canvasPoint.Y)).ToString(CultureInfo.InvariantCulture));
        }

        lastTip = tip;
    }

    // An empty term hides the bubble; the text keeps its last words, as there is nothing to translate.
    private void Retitle(string term)
    {
        if (text is null || (shownTerm == term && text.Term is not null))
        {
            return;
        }

        shownTerm = term;
        if (term.Length > 0)
        {
            text.SetTerm(term);
        }

        bubble?.SetActive(shown && term.Length > 0);
    }

    private void Hide()
    {
        PointedAt = null;
        loggedAt = null;
        framesToReachCheck = 0;
        if (shown)
        {
            shown = false;
            SetShown(false);
        }
    }

    // The hand's own node keeps running, to look for its control; only what it draws is switched.
    private void SetShown(bool on)
    {
        pointer?.SetActive(on);
        bubble?.SetActive(on && text is not null && shownTerm.Length > 0);
    }
}
