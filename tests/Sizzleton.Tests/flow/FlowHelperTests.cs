/*
 * Checks the helpers that the game's flow leans on: sprite and template loading with their caches,
 * entity ids, forms and entities opened from tables, and the conversion of progress and colours.
 * Loads are answered only when a frame runs, so the tests compare the resource manager's loading
 * count between a request and the next frame to tell a new load from a shared or cached one. The
 * two theories at the end call plain static functions and need no started game.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;

namespace Sizzleton.Tests.Flow;

public sealed class FlowHelperTests
{
    private const string Logo = "Assets/Game/Textures/Splash/Logo.png";

    [Fact]
    public void Sprite_requests_for_one_path_share_one_load_answer_in_call_order_and_later_ones_come_from_the_cache()
    {
        using var game = new StartedGame();
        var items = ItemResourceHelper.SharedInstance();
        var answers = new List<string>();
        // Counted first, because the starting game may have loads of its own under way; only the
        // difference matters.
        var loadsBefore = GameEntry.Resource.LoadingCount;

        items.LoadSprite(Logo, sprite => answers.Add("first " + sprite?.Width));
        items.LoadSprite(Logo, sprite => answers.Add("second " + sprite?.Width));
        Assert.Equal(loadsBefore + 1, GameEntry.Resource.LoadingCount);
        Assert.Empty(answers);

        game.Headless.RunFrames(1);
        // No frame runs after this request, so its answer can be in the list only if the cache
        // calls back within the call itself.
        items.LoadSprite(Logo, sprite => answers.Add("cached " + sprite?.Width));

        Assert.Equal(["first 640", "second 640", "cached 640"], answers);
        Assert.True(items.CachedSprites.ContainsKey(Logo));
    }

    [Fact]
    public void A_path_that_holds_no_sprite_answers_null_caches_nothing_and_is_loaded_again_next_time()
    {
        using var game = new StartedGame();
        var items = ItemResourceHelper.SharedInstance();
        var config = AssetUtility.GetConfigAsset("DefaultConfig");
        var answers = new List<object?>();

        items.LoadSprite(config, answers.Add);
        game.Headless.RunFrames(1);
        // Counted after the first load was answered, so the one added below must belong to the
        // second request.
        var loadsBefore = GameEntry.Resource.LoadingCount;
        items.LoadSprite(config, answers.Add);

        // There is only one null, as the second request is still waiting for a frame. That it
        // waits at all shows that the failure was not cached.
        Assert.Equal([null], answers);
        Assert.False(items.CachedSprites.ContainsKey(config));
        Assert.Equal(loadsBefore + 1, GameEntry.Resource.LoadingCount);
    }

    [Fact]
    public void A_template_that_cannot_be_loaded_is_reported_to_its_waiters_and_tried_again_on_the_next_request()
    {
        using var game = new StartedGame();
        var items = ItemResourceHelper.SharedInstance();
        var missing = AssetUtility.GetUIItemAssets("NoSuchItem");
        var failures = new List<string>();

        items.LoadTemplate(missing, _ => Assert.Fail("a missing item was answered"), failures.Add);
        game.Headless.RunFrames(1);
        // The item is registered only after the first request has failed, so the second can
        // succeed only by loading again.
        GameEntry.Resource.Templates.Register(missing, () => new Node("NoSuchItem"));
        Template? found = null;
        items.LoadTemplate(missing, template => found = template);
        game.Headless.RunFrames(1);

        // The second request passes no failure callback, and the first waiter must not be told
        // twice.
        Assert.Single(failures);
        Assert.Contains(game.Messages(LogLevel.Error), m => m.StartsWith($"Can not load item '{missing}'", StringComparison.Ordinal));
        Assert.NotNull(found);
        Assert.True(items.HasCachedTemplate(missing));
    }

    [Fact]
    public void Entity_ids_count_down_from_minus_one()
    {
        using var game = new StartedGame();

        // The calls run from left to right, and the numbers hold only while the counter still
        // stands at its start, so no entity may be given an id before them.
        Assert.Equal([-1, -2, -3], [EntityExtension.GenerateSerialId(), EntityExtension.GenerateSerialId(), EntityExtension.GenerateSerialId()]);
    }

    [Fact]
    public void A_form_or_entity_kind_missing_from_its_table_is_logged_and_nothing_opens()
    {
        using var game = new StartedGame();
        game.RunUntilState<ProcedureMain>();

        Assert.Null(UIExtension.OpenUIForm(999));
        EntityExtension.ShowEntity(typeof(object), EntityExtension.BackgroundGroup, 90, new EntityData(EntityExtension.GenerateSerialId(), 999));
        // Null data is a case of its own, with its own warning, apart from the id 999 that the
        // table lacks.
        EntityExtension.ShowEntity(typeof(object), EntityExtension.BackgroundGroup, 90, null);

        Assert.Contains("Can not load UI form '999' from data table.", game.Messages(LogLevel.Warning));
        Assert.Contains("Can not load entity id '999' from data table.", game.Messages(LogLevel.Warning));
        Assert.Contains("Data is invalid.", game.Messages(LogLevel.Warning));
        Assert.Equal(0, GameEntry.Entity.EntityCount);
    }

    [Fact]
    public void The_loading_form_opens_by_its_id_fades_its_shade_in_and_is_reset_when_closed()
    {
        using var game = new StartedGame();
        game.RunUntilState<ProcedureMain>();
        const int loadingFormId = 12;

        var serialId = UIExtension.OpenUIForm(loadingFormId);
        // One step of a whole second is enough to finish the fade, so the shade is fully opaque
        // when it is read.
        game.Headless.Step(1.0);
        var form = Assert.IsType<LoadingForm>(UIExtension.GetUIForm(loadingFormId, "Tip"));
        Assert.Equal(serialId, form.SerialId);
        // The group counts as well as the id: the same open form is not found under another group.
        Assert.Null(UIExtension.GetUIForm(loadingFormId, "Dialog"));
        var shade = form.Root.Find("Shadow")!;
        Assert.Equal(1f, shade.Alpha);

        form.Close();
        Assert.Equal(0f, shade.Alpha);
    }

    /// <summary>
    /// The fraction is shown as a percentage without trailing zeros, so 0.5 gives 50%. It is not
    /// capped: 34 / 33 is 1.0303 and gives 103.03%.
    /// </summary>
    [Theory]
    [InlineData(1f / 33, "3.03%")]
    [InlineData(0.5f, "50%")]
    [InlineData(1f, "100%")]
    [InlineData(34f / 33, "103.03%")]
    public void The_splash_bar_shows_the_progress_with_at_most_two_decimals(float value, string expected) =>
        Assert.Equal(expected, SplashSlider.FormatProgress(value));

    /// <summary>
    /// Six digits after the hash get full alpha and eight bring their own, in either letter case. A
    /// missing hash, a wrong length, a digit that is not hexadecimal and an empty text each give
    /// zero in all four channels, alpha included, and no exception.
    /// </summary>
    [Theory]
    [InlineData("#3C4046", 0x3C, 0x40, 0x46, 0xFF)]
    [InlineData("#c832ff80", 0xC8, 0x32, 0xFF, 0x80)]
    [InlineData("3C4046", 0, 0, 0, 0)]
    [InlineData("#3C404", 0, 0, 0, 0)]
    [InlineData("#GG4046", 0, 0, 0, 0)]
    [InlineData("", 0, 0, 0, 0)]
    public void Html_colours_parse_and_anything_else_is_transparent_black(string text, int r, int g, int b, int a) =>
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), UIExtension.ParseHtmlColor(text));
}
