/*
 * Checks that the figures behind the customer and VIP tables can be animated. A row's FigureId
 * leads to an entity row, its AssetName to a template, and the instantiated template to an
 * Animator that is asked for the clips. Both tests bring the game to ProcedureMain, then
 * instantiate templates directly, without showing entities.
 */
using Sizzleton.Host.Animation;
using Sizzleton.Tests.Flow;

namespace Sizzleton.Tests.Floor;

public sealed class StoreFigureContentTests
{
    /// <summary>Every customer and VIP of the tables has a figure that can play the motions its row names.</summary>
    [Fact]
    public void Every_customer_figure_has_a_template_with_the_clips_its_rows_name()
    {
        using var game = new StartedGame();
        game.RunUntilState<ProcedureMain>();
        var entities = DataTableExtension.Table<DREntity>();
        // Both tables are brought to one tuple shape so that a single loop covers them; a VIP's
        // IdleAnim takes the place of a customer's StandBy.
        var rows = DataTableExtension.Table<DRCustomer>().GetAllDataRows()
            .Select(row => (row.Id, row.FigureId, Clips: new[] { row.MoveAnim, row.StandBy, row.StopAnim }))
            .Concat(DataTableExtension.Table<DRVip>().GetAllDataRows()
                .Select(row => (row.Id, row.FigureId, Clips: new[] { row.MoveAnim, row.IdleAnim, row.StopAnim })));
        foreach (var (id, figureId, clips) in rows)
        {
            var entity = entities.GetDataRow(figureId);
            Assert.True(entity is not null, $"customer {id}: figure {figureId} is not in the entity table");
            var path = AssetUtility.GetGameSceneTemplate(entity.AssetName);
            var template = game.Headless.Host.Templates.Find(path);
            Assert.True(template is not null, $"customer {id}: no template at '{path}'");
            var animator = template.Instantiate().GetComponent<Animator>()!;
            Assert.All(clips, clip => Assert.True(animator.Has(clip), $"customer {id}: figure '{entity.AssetName}' has no clip '{clip}'"));
        }
    }

    [Fact]
    public void Customers_of_one_figure_play_the_same_clips_each_in_its_own_pose()
    {
        using var game = new StartedGame();
        game.RunUntilState<ProcedureMain>();
        var customer = DataTableExtension.Table<DRCustomer>().GetAllDataRows().First();
        var entity = DataTableExtension.Table<DREntity>().GetDataRow(customer.FigureId)!;
        var template = game.Headless.Host.Templates.Find(AssetUtility.GetGameSceneTemplate(entity.AssetName))!;
        var first = template.Instantiate();
        var second = template.Instantiate();
        var walking = first.GetComponent<Animator>()!;
        var standing = second.GetComponent<Animator>()!;
        // Read before anything plays, as the pose both copies start from.
        var rest = second.Find(PersonFigure.LegFrontPath)!.LocalRotation;

        Assert.True(walking.Play(customer.MoveAnim));
        // No frame runs in between, so Play itself must set the first pose, and on its own copy
        // only.
        Assert.NotEqual(rest, first.Find(PersonFigure.LegFrontPath)!.LocalRotation);
        Assert.Equal(rest, second.Find(PersonFigure.LegFrontPath)!.LocalRotation);

        Assert.True(standing.Play(customer.MoveAnim));
        // One clip object serves both figures, so a clip must not hold the state of a single
        // figure.
        Assert.Same(walking.CurrentClip, standing.CurrentClip);
    }
}
