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
}
