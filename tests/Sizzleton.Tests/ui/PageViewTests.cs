/*
 * Drives a PageView through a real Stage and checks both where the pager ends up and which page
 * changes it reports. The constructor builds a fresh four-page pager for each test, and its change
 * event appends to a list that the tests compare whole, so a missing, repeated or misordered
 * report fails. A glide moves only while the stage is updated, so a test either steps it frame by
 * frame or calls Settle before it reads the result.
 */
using System.Numerics;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton.Tests.Ui;

public sealed class PageViewTests
{
    private const float Frame = 1f / 60f;

    private readonly Stage stage = new(GameRoot.Canvas);
    private readonly PageView pager;
    private readonly List<int> changes = [];

    public PageViewTests()
    {
        var node = stage.UiRoot.AddChild(new Node("Pager"));
        var scroll = node.AddComponent<ScrollView>();
        scroll.Direction = ScrollDirection.Horizontal;
        scroll.ViewportSize = new Vector2(800f, 600f);
        pager = node.AddComponent<PageView>();
        pager.PageWidth = 800f;
        // This is the last index, not a count: pages run 0 to 3, and Position runs from 0 to 1 in
        // steps of 1/3, so page 2 sits at 2/3.
        pager.MaxPageIndex = 3;
        pager.OnPageChanged += changes.Add;
    }

    [Fact]
    public void An_index_past_the_end_goes_to_the_last_page_and_asking_for_it_again_does_nothing()
    {
        pager.ChangePage(7, true);
        Settle();
        Assert.Equal(3, pager.PageIndex);
        Assert.Equal(1f, pager.Position, 4);

        pager.ChangePage(3, true);
        Settle();

        Assert.Equal([3], changes);
        Assert.False(pager.IsChanging);
    }

    [Fact]
    public void A_glide_reports_once_within_half_a_page_of_its_target_and_not_again_as_it_settles()
    {
        pager.ChangePage(1, true);
        // Positions here are never negative, so -1 marks that no report has been seen yet and only
        // the first one is recorded.
        var reportedAt = -1f;
        for (var i = 0; i < 600 && pager.IsChanging; i++)
        {
            stage.Update(Frame);
            if (reportedAt < 0f && changes.Count > 0)
            {
                reportedAt = pager.Position;
            }
        }

        Assert.Equal([1], changes);
        // Neighbouring pages lie 1/3 apart, so half a page is 1/6.
        Assert.InRange(MathF.Abs((1f / 3f) - reportedAt), 0f, 1f / 6f);
        Assert.True(reportedAt < 1f / 3f - 1e-3f, "reported before the glide settled");
        Assert.Equal(1f / 3f, pager.Position, 4);
    }

    [Fact]
    public void A_jump_lands_at_once_and_reports_then_next_and_previous_step_by_one()
    {
        pager.ChangePage(2, false);
        Assert.Equal(2f / 3f, pager.Position, 4);
        Assert.Equal([2], changes);

        pager.Next();
        Settle();
        // Two steps back without a frame between them: 3 to 2 to 1. The second must count from the
        // page already asked for, and page 2 is passed without a report.
        pager.Previous();
        pager.Previous();
        Settle();

        Assert.Equal(1, pager.PageIndex);
        Assert.Equal([2, 3, 1], changes);
    }

    [Fact]
    public void Restore_goes_back_to_the_first_page_without_a_report()
    {
        pager.ChangePage(2, false);
        // No frame runs between this glide and the restore, so page 3 must never be reported; the
        // 2 comes from the jump before it.
        pager.ChangePage(3, true);
        pager.Restore();
        Settle();

        Assert.Equal(0, pager.PageIndex);
        Assert.Equal(0f, pager.Position);
        Assert.Equal([2], changes);
    }

    [Fact]
    public void A_single_page_stays_put()
    {
        pager.MaxPageIndex = 0;
        pager.Next();
        Settle();

        Assert.Equal(0, pager.PageIndex);
        Assert.Equal(0f, pager.Position);
        Assert.Empty(changes);
    }

    [Fact]
    public void A_page_dot_takes_the_selected_colours_only_when_its_state_changes()
    {
        var dot = new Node("Dot");
        var status = dot.AddComponent<Host.Rendering.Sprite>();
        var circle = new Node("Circle").AddComponent<Host.Rendering.Sprite>();
        var image = dot.AddComponent<PageImage>();
        image.ImgStatus = status;
        image.ImgCircle = circle;

        image.ChangeState(true);
        Assert.Equal((PageImage.StatusSelected, PageImage.CircleSelected), (status.Color, circle.Color));

        image.ChangeState(false);
        Assert.Equal((PageImage.StatusDefault, PageImage.CircleDefault), (status.Color, circle.Color));
    }

    private void Settle()
    {
        // The cap of 600 frames is ten seconds of stage time. Reaching it raises no failure here,
        // so a glide that never ends shows up in the caller's asserts.
        for (var i = 0; i < 600 && pager.IsChanging; i++)
        {
            stage.Update(Frame);
        }
    }
}
