/*
 * Drives ScrollList, ScrollView and Pager in a headless scene and checks positions, cell recycling
 * and pointer handling. The List helper builds a list whose buttons record the row clicked. Tests
 * then set the position directly or send input through Injector, and run frames so that the input
 * and the glide after it take effect. Pointer coordinates run downwards from the top left of the
 * 1080 by 1920 canvas, whereas world positions have their origin at its centre with y upwards.
 */
using System.Numerics;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Tests.Input;
using Sizzleton.Host.UI;

namespace Sizzleton.Host.Tests.UI;

public class ScrollTests : PointerScene
{
    // A 400x1000 list of 100-unit rows at the canvas centre; each row shows its index on a button.
    private ScrollList List(int count, List<int> clicks)
    {
        var node = Stage.UiRoot.AddChild(new Node("List"));
        node.AddComponent(new Mask { Size = new Vector2(400, 1000) });
        var list = node.AddComponent(new ScrollList { ViewportSize = new Vector2(400, 1000), CellLength = 100f });
        list.CreateCell = () =>
        {
            var cell = new Node("ManagerItem");
            cell.AddComponent(new Label { Size = new Vector2(400, 100) });
            var button = cell.AddComponent(new Button { HitSize = new Vector2(400, 90) });
            // The index is read from the label at the time of the click, since a recycled cell
            // shows another row than the one it was created for.
            button.Clicked += () => clicks.Add(int.Parse(cell.TextAt(), System.Globalization.CultureInfo.InvariantCulture));
            return cell;
        };
        list.BindCell = (index, cell) => cell.GetComponent<Label>()!.Text = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Setting the count brings the visible cells into being without a frame in between, so
        // both callbacks must be in place first.
        list.Count = count;
        return list;
    }

    [Fact]
    public void Only_the_cells_in_sight_exist_and_scrolling_recycles_them()
    {
        var list = List(1000, []);
        // A viewport of 1000 holds exactly ten rows of 100, so no eleventh row is created.
        Assert.Equal(Enumerable.Range(0, 10), list.VisibleCells.Keys.Order());

        // The view now spans 5050 to 6050 and cuts rows 50 and 60 in half, which makes eleven.
        list.Position = 5050f;
        Assert.Equal(Enumerable.Range(50, 11), list.VisibleCells.Keys.Order());
        Assert.Equal("50", list.GetCell(50)!.TextAt());
        // Row 50 covers 5000 to 5100, so its centre lies on the viewport's top edge, 500 above the
        // middle.
        Assert.Equal(new Vector2(0, 500), list.GetCell(50)!.WorldPosition);

        // Row 999 starts at 99900, but the position stops where the last row meets the bottom
        // edge: 1000 rows of 100 less the viewport of 1000 is 99000.
        list.ScrollTo(999);
        Assert.Equal(list.MaxPosition, list.Position);
        Assert.Equal(99000f, list.MaxPosition);
        // Eleven is the most ever in sight at once; the jump across the list created no further
        // cells.
        Assert.Equal(11, list.CellsCreated);

        // Three rows are shorter than the viewport, so the largest position is 0 and the old one
        // is pulled back to it.
        list.Count = 3;
        Assert.Equal(0f, list.Position);
        Assert.Equal([0, 1, 2], list.VisibleCells.Keys.Order());
        Assert.Equal(11, list.CellsCreated);
    }

    [Fact]
    public void A_grid_lays_its_cells_in_lines_and_keeps_whole_lines_in_sight()
    {
        var list = List(0, []);
        list.CellsPerLine = 4;
        list.CellLength = 250f;
        list.Count = 30;

        // 30 cells at 4 a line need 8 lines, the last holding only two, and 8 times 250 is 2000.
        Assert.Equal(2000f, list.ContentLength);
        Assert.Equal(Enumerable.Range(0, 16), list.VisibleCells.Keys.Order());
        // Each cell is 100 wide and 250 high. Cell 1 is second in the top line, so its centre is
        // at -200 + 150 = -50 across and 500 - 125 = 375 up.
        Assert.Equal(new Vector2(-50, 375), list.GetCell(1)!.WorldPosition);
        Assert.Equal(new Vector2(150, 125), list.GetCell(7)!.WorldPosition);

        list.ScrollTo(29);
        Assert.Equal(Enumerable.Range(16, 14), list.VisibleCells.Keys.Order());
    }

    [Fact]
    public void A_drag_scrolls_without_clicking_then_glides_and_a_tap_clicks_the_cell()
    {
        var clicks = new List<int>();
        var list = List(100, clicks);

        Injector.Press(new Vector2(540, 1200));
        // Six moves of 50 carry the pointer 300 upwards, and the content follows it one to one.
        for (var y = 1150; y >= 900; y -= 50)
        {
            Injector.MoveTo(new Vector2(540, y));
        }

        RunFrames();
        Assert.Equal(300f, list.Position, 3);
        // The press began on a cell's button; once it turns into a scroll, that button must let go
        // of it or the release would click.
        Assert.DoesNotContain(list.VisibleCells.Values, cell => cell.GetComponent<Button>()!.State == ButtonState.Pressed);
        Assert.True(list.Velocity > 0f);
        Injector.Release();
        RunFrames();
        Assert.Empty(clicks);

        // The frames give the glide time to die out, since the tap below needs a list at rest.
        for (var i = 0; i < 400; i++)
        {
            RunFrames();
        }

        Assert.Equal(0f, list.Velocity);
        var settled = list.Position;
        // Beyond the 300 of the drag itself, the glide must have added more than 100.
        Assert.True(settled > 400f);

        // The tap lands 50 below the viewport's top edge, which is settled + 50 in the content. At
        // a settled position of 430, for example, that is 480, hence row 4.
        Injector.Tap(new Vector2(540, 960 - 500 + 50));
        RunFrames();
        Assert.Equal([(int)((settled + 50f) / 100f)], clicks);
    }

    [Fact]
    public void The_wheel_glides_about_one_step_per_notch_and_stops_at_the_ends()
    {
        var list = List(100, []);

        Injector.MoveTo(new Vector2(540, 960));
        Injector.Wheel(-2f);
        for (var i = 0; i < 300; i++)
        {
            RunFrames();
        }

        // Two notches move the list 230 to 250, so one is worth about 120. A negative turn scrolls
        // towards the end.
        Assert.InRange(list.Position, 230f, 250f);

        // Fifty notches back would overshoot the start by far; the position must stop at exactly
        // 0.
        Injector.Wheel(50f);
        for (var i = 0; i < 300; i++)
        {
            RunFrames();
        }

        Assert.Equal(0f, list.Position);
        Assert.Equal(0f, list.NormalizedPosition);
    }

    [Fact]
    public void A_pager_settles_on_the_nearest_page_turns_on_a_flick_and_reports_each_change_once()
    {
        var node = Stage.UiRoot.AddChild(new Node("PageView"));
        var pager = node.AddComponent(new Pager { PageCount = 4 });
        var scroll = node.AddComponent(new ScrollView
        {
            Direction = ScrollDirection.Horizontal,
            ViewportSize = new Vector2(1000, 600),
            ContentLength = 4000f,
        });
        var pages = new List<int>();
        pager.PageChanged += pages.Add;

        // The drag covers 400 of the 1000-wide page in many small steps, and the pager still comes
        // to rest on page 1.
        Injector.Drag(new Vector2(900, 960), new Vector2(500, 960), steps: 40);
        RunFrames();
        for (var i = 0; i < 120; i++)
        {
            RunFrames();
        }

        Assert.Equal(1, pager.PageIndex);
        Assert.Equal(1000f, scroll.Position);

        // This one moves only 200 back, which leaves page 1 the nearest, but two quick steps make
        // it a flick that turns to page 0.
        Injector.Drag(new Vector2(500, 960), new Vector2(700, 960), steps: 2);
        for (var i = 0; i < 120; i++)
        {
            RunFrames();
        }

        Assert.Equal(0f, scroll.Position);

        // Page 7 is held to the last page, 3. The next call asks for the page already current, so
        // it reports no second change.
        pager.ChangePage(7, animate: false);
        pager.ChangePage(3);
        Assert.Equal(3000f, scroll.Position);
        Assert.Equal([1, 0, 3], pages);

        pager.Restore();
        Assert.Equal(0, pager.PageIndex);
        Assert.Equal(0f, scroll.Position);
    }
}
