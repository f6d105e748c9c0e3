using System.Numerics;
using Sizzleton.Host.Input;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using T = Sizzleton.GuideHandTemplate;

namespace Sizzleton;

/// <summary>
/// How a hand lies and where its bubble goes, so they hide as little as they can of what the player reads and presses
/// (the pointed control above all). The hand leans in from below or above, or comes from either side; the bubble goes
/// past the wrist or beyond the control, one or two bubbles away, near the control, in the middle or on the other
/// side, kept inside the canvas; where each of those hides something, into the gap beside what it would hide.
/// </summary>
internal static class GuideHandPlacement
{
    private const float Gap = 24f;
    private const float Margin = 16f;
    private const int OffCanvasCost = 3;
    private const float TipShare = 0.85f;
    private const float MaxTipShift = 60f;

    // How far towards its ends a fingertip may move along a wide control, as a share of half its width, and the least
    // move worth trying.
    private const float EndShare = 0.5f;
    private const float MinEndShift = 30f;

    // How far a bubble that clears a control or a text keeps from it.
    private const float Clearance = 8f;

    // Hiding the very control the hand points at is far worse than hiding a neighbour.
    private const int PointedWeight = 10;

    /// <summary>
    /// The hand's turns (degrees), in order of preference: from below, leaning right then left; from above, leaning
    /// well, then barely (a tab between a neighbour and a control above it leaves room for no more); from the right;
    /// from the left.
    /// </summary>
    private static readonly float[] Turns = [20f, -20f, 160f, 200f, 170f, 190f, 90f, -90f];

    // Points along the hand's body, from the fingertip, as the picture lies before it is turned.
    private static readonly Vector2[] BodyPoints = [new(0f, -50f), new(0f, -110f), new(0f, -170f), new(-45f, -120f), new(45f, -120f)];

    private static bool IsSideways(float turn) => turn is 90f or -90f;

    /// <summary>Whether a hand at this turn points downwards, its wrist above the control.</summary>
    public static bool PointsDown(float turn) => turn is > 90f and < 270f;

    /// <summary>
    /// The turn whose hand hides the least, and where its fingertip goes from the control's centre: on the control's
    /// lower part from below, its upper part from above, its near end from a side, off the text it carries. Where each
    /// of those hides something, a hand from below or above also tries the control's either end (a wide tab under a
    /// button leaves room beside the button).
    /// </summary>
    public static (float Turn, Vector2 TipOffset) ChooseTurn(Stage stage, HitTester? hitTester, Node pressable, Node overlay, Vector2 centre, Vector2 halfSize)
    {
        var canvas = stage.Canvas;
        var shift = new Vector2(halfSize.X * EndShare, 0f);
        Span<float> turns = stackalloc float[Turns.Length * 3];
        Span<Vector2> offsets = stackalloc Vector2[Turns.Length * 3];
        var count = 0;
        foreach (var turn in Turns)
        {
            (turns[count], offsets[count]) = (turn, TipOffset(turn, halfSize));
            count++;
        }

        foreach (var turn in Turns)
        {
            if (!IsSideways(turn) && shift.X >= MinEndShift)
            {
                (turns[count], offsets[count]) = (turn, TipOffset(turn, halfSize) - shift);
                (turns[count + 1], offsets[count + 1]) = (turn, TipOffset(turn, halfSize) + shift);
                count += 2;
            }
        }

        Span<Vector2> points = stackalloc Vector2[count * BodyPoints.Length];
        for (var candidate = 0; candidate < count; candidate++)
        {
            var rotation = Matrix3x2.CreateRotation(turns[candidate] * (MathF.PI / 180f));
            for (var point = 0; point < BodyPoints.Length; point++)
            {
                points[(candidate * BodyPoints.Length) + point] = canvas.DesignToCanvas(centre + offsets[candidate] + Vector2.Transform(BodyPoints[point], rotation));
            }
        }

        Span<float> covered = stackalloc float[count];
        if (hitTester is not null)
        {
            var obstacles = GuideObstacles.Collect(stage, hitTester, pressable, overlay);
            for (var candidate = 0; candidate < count; candidate++)
            {
                covered[candidate] = CoveredCost(obstacles, centre + offsets[candidate], turns[candidate]);
            }
        }

        var best = Cheapest(stage, hitTester, pressable, overlay, points, BodyPoints.Length, covered);
        return (turns[best], offsets[best]);
    }

    /// <summary>
    /// The bubble's centre in design pixels: the first of the usual places that hides nothing, else the place that
    /// hides the least. Where every usual place hides something, the places that just clear each control and text on
    /// the screen are tried too, nearest the hand first, so the bubble finds the gap between them.
    /// </summary>
    public static Vector2 ChooseBubble(Stage stage, HitTester? hitTester, Node pressable, Node overlay, Vector2 centre, float controlHalfHeight, Vector2 tip, float turn)
    {
        var canvas = stage.Canvas;
        var toWrist = PointsDown(turn) ? 1f : -1f;
        var step = T.BubbleHeight + Gap;
        var wrist = tip.Y + (toWrist * (T.HandLength + Gap + (T.BubbleHeight / 2f)));
        var beyond = centre.Y - (toWrist * (controlHalfHeight + Gap + (T.BubbleHeight / 2f)));
        var reachX = (canvas.Width / 2f) - (T.BubbleWidth / 2f) - Margin;
        var near = Math.Clamp(centre.X, -reachX, reachX);
        // A hand from the side has its wrist beside the control, not beyond it: the row just over the control is nearer.
        Span<float> rows = IsSideways(turn)
            ? [beyond, wrist, beyond - (toWrist * step), wrist + (toWrist * step)]
            : [wrist, beyond, wrist + (toWrist * step), beyond - (toWrist * step)];
        Span<float> columns = [near, 0f, near > 0f ? -reachX : reachX];
        if (hitTester is null)
        {
            return Inside(canvas, columns[0], rows[0]);
        }

        var obstacles = GuideObstacles.Collect(stage, hitTester, pressable, overlay);
        obstacles.Add(new GuideObstacle(HandArea(tip, turn), GuideObstacles.ControlWeight));
        var choice = new BubbleChoice(canvas, obstacles, tip);
        foreach (var row in rows)
        {
            foreach (var column in columns)
            {
                choice.Consider(column, row, preferred: true);
            }
        }

        if (choice.Cost == 0)
        {
            return choice.Best;
        }

        var half = new Vector2(T.BubbleWidth, T.BubbleHeight) / 2f;
        foreach (var obstacle in obstacles)
        {
            foreach (var row in (ReadOnlySpan<float>)[obstacle.Area.Max.Y + Clearance + half.Y, obstacle.Area.Y - Clearance - half.Y])
            {
                foreach (var column in columns)
                {
                    choice.Consider(column, row, preferred: false);
                }
            }

            foreach (var column in (ReadOnlySpan<float>)[obstacle.Area.Max.X + Clearance + half.X, obstacle.Area.X - Clearance - half.X])
            {
                foreach (var row in rows)
                {
                    choice.Consider(Math.Clamp(column, -reachX, reachX), row, preferred: false);
                }
            }
        }

        return choice.Best;
    }

    private static Vector2 TipOffset(float turn, Vector2 halfSize)
    {
        var down = Math.Min(halfSize.Y * TipShare, MaxTipShift);
        var across = Math.Min(halfSize.X * TipShare, halfSize.X - Margin);
        return turn switch
        {
            90f => new Vector2(Math.Max(across, 0f), 0f),
            -90f => new Vector2(-Math.Max(across, 0f), 0f),
            _ => new Vector2(0f, PointsDown(turn) ? down : -down),
        };
    }

    /// <summary>
    /// What the turned hand lies over besides its own control: every other control its finger or palm touches, however
    /// little (the body samples fall between the points of a button the hand's cuff still covers), and the share of
    /// each text box under its picture.
    /// </summary>
    private static float CoveredCost(List<GuideObstacle> obstacles, Vector2 tip, float turn)
    {
        Span<Vector2> finger = stackalloc Vector2[4];
        Span<Vector2> palm = stackalloc Vector2[4];
        Turned(T.FingerArea, tip, turn, finger);
        Turned(T.PalmArea, tip, turn, palm);
        var bounds = HandArea(tip, turn);
        var cost = 0f;
        foreach (var obstacle in obstacles)
        {
            if (obstacle.Weight == GuideObstacles.PointedWeight)
            {
                continue;
            }

            cost += obstacle.ByShare ? obstacle.Cost(bounds)
                : Overlaps(finger, obstacle.Area) || Overlaps(palm, obstacle.Area) ? obstacle.Weight : 0f;
        }

        return cost;
    }

    /// <summary>Whether a turned rectangle, given by its corners in order round it, and an upright one share any point.</summary>
    private static bool Overlaps(ReadOnlySpan<Vector2> corners, Rect area)
    {
        Span<Vector2> axes = [Vector2.UnitX, Vector2.UnitY, Vector2.Normalize(corners[1] - corners[0]), Vector2.Normalize(corners[3] - corners[0])];
        Span<Vector2> box = [area.Min, new(area.Max.X, area.Y), area.Max, new(area.X, area.Max.Y)];
        foreach (var axis in axes)
        {
            var (min, max) = Project(corners, axis);
            var (boxMin, boxMax) = Project(box, axis);
            if (max <= boxMin || boxMax <= min)
            {
                return false;
            }
        }

        return true;
    }

    private static (float Min, float Max) Project(ReadOnlySpan<Vector2> corners, Vector2 axis)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var corner in corners)
        {
            var along = Vector2.Dot(corner, axis);
            (min, max) = (Math.Min(min, along), Math.Max(max, along));
        }

        return (min, max);
    }

    /// <summary>Which group of <paramref name="perCandidate"/> points hides the least with what its picture covers; the first of equals.</summary>
    private static int Cheapest(Stage stage, HitTester? hitTester, Node pressable, Node overlay, ReadOnlySpan<Vector2> points, int perCandidate, ReadOnlySpan<float> covered)
    {
        if (hitTester is null)
        {
            return 0;
        }

        var hits = new Node?[points.Length];
        var drawn = new Node?[points.Length];
        hitTester.HitTestEach(stage, points, hits);
        hitTester.DrawnAtEach(stage, points, drawn, overlay);
        var canvas = stage.Canvas;
        var best = 0;
        var bestCost = float.MaxValue;
        for (var candidate = 0; candidate * perCandidate < points.Length; candidate++)
        {
            var cost = covered[candidate];
            for (var sample = candidate * perCandidate; sample < (candidate + 1) * perCandidate; sample++)
            {
                var at = points[sample];
                var onCanvas = at.X >= 0f && at.Y >= 0f && at.X <= canvas.Width && at.Y <= canvas.Height;
                cost += onCanvas ? Cost(stage, GuideHand.PressHandlerOf(hits[sample]), pressable) + TextCost(drawn[sample]) : OffCanvasCost;
            }

            if (cost < bestCost)
            {
                best = candidate;
                bestCost = cost;
            }
        }

        return best;
    }

    /// <summary>What hiding a press handler costs: nothing for none or a dialog's backdrop, most for the pointed control.</summary>
    private static int Cost(Stage stage, Node? handler, Node pressable)
    {
        if (handler is null)
        {
            return 0;
        }

        if (handler == pressable)
        {
            return PointedWeight;
        }

        return IsBackdrop(stage, handler) ? 0 : 1;
    }

    private static int TextCost(Node? drawn) => drawn?.GetComponent<Label>() is { Text.Length: > 0 } ? 1 : 0;

    // A press area over most of the screen is a dialog's shade, which closes it: covering it hides nothing to press.
    private static bool IsBackdrop(Stage stage, Node handler)
    {
        if (handler.Root != stage.UiRoot || handler.GetComponent<Renderable>() is not { } drawable)
        {
            return false;
        }

        var bounds = drawable.LocalBounds;
        var (min, max) = (handler.TransformPoint(bounds.Min), handler.TransformPoint(bounds.Max));
        return GuideObstacles.IsBackdrop(stage, Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max)));
    }

    /// <summary>Where the hand's picture lies on the canvas, in design pixels, turned about its fingertip.</summary>
    private static Rect HandArea(Vector2 tip, float turn)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Turned(T.HandArea, tip, turn, corners);
        return Rect.Bounds(corners[0], corners[1], corners[2], corners[3]);
    }

    /// <summary>
    /// The corners, in order round it, of a part of the hand's picture turned about the fingertip, stretched as far
    /// as the tap draws the picture back.
    /// </summary>
    private static void Turned(Rect part, Vector2 tip, float turn, Span<Vector2> corners)
    {
        var area = Rect.FromMinMax(part.Min - new Vector2(0f, T.TapTravel), part.Max);
        var rotation = Matrix3x2.CreateRotation(turn * (MathF.PI / 180f));
        corners[0] = tip + Vector2.Transform(area.Min, rotation);
        corners[1] = tip + Vector2.Transform(new Vector2(area.Max.X, area.Y), rotation);
        corners[2] = tip + Vector2.Transform(area.Max, rotation);
        corners[3] = tip + Vector2.Transform(new Vector2(area.X, area.Max.Y), rotation);
    }

    private static Vector2 Inside(DesignCanvas canvas, float x, float y) =>
        new(x, Math.Clamp(y, -(canvas.Height / 2f) + (T.BubbleHeight / 2f) + Margin, (canvas.Height / 2f) - (T.BubbleHeight / 2f) - Margin));

    /// <summary>The best bubble place so far: the least hidden, then the first of the usual places, then the nearest the hand.</summary>
    private sealed class BubbleChoice(DesignCanvas canvas, List<GuideObstacle> obstacles, Vector2 tip)
    {
        private float rank = float.MaxValue;

        public Vector2 Best { get; private set; }

        public float Cost { get; private set; } = float.MaxValue;

        public void Consider(float x, float y, bool preferred)
        {
            var place = Inside(canvas, x, y);
            var area = Rect.FromCenter(place, new Vector2(T.BubbleWidth, T.BubbleHeight));
            var cost = 0f;
            foreach (var obstacle in obstacles)
            {
                cost += obstacle.Cost(area);
            }

            var placeRank = preferred ? -1f : Vector2.Distance(place, tip);

            if (cost < Cost || (cost == Cost && placeRank < rank))
            {
                Best = place;
                Cost = cost;
                rank = placeRank;
            }
        }
    }
}
