/*
 * Checks the form table of a running game against the form ids, the UI groups and their depths,
 * and which forms count as built.
 */
namespace Sizzleton.Tests.Ui;

public sealed class UIFormTableTests
{
    [Fact]
    public void Every_form_id_has_its_row_named_after_it_and_the_groups_draw_pages_under_the_hud_and_dialogs_over_it()
    {
        using var game = new HudGame();
        var rows = DataTableExtension.Table<DRUIForm>();
        foreach (var id in Enum.GetValues<UIFormId>().Where(id => id != UIFormId.Undefined))
        {
            // A row is looked up by the enum's number, so renumbering an id without its row breaks
            // the match with the asset path below.
            var row = rows.GetDataRow((int)id);
            Assert.True(row is not null, $"{id} has no row");
            Assert.Equal(UIForms.AssetPath(id), AssetUtility.GetUIFormAsset(row!.AssetName));
            Assert.True(GameEntry.Form.HasUIGroup(row.UIGroupName), $"{id} names the group '{row.UIGroupName}'");
        }

        // A lower depth draws underneath, giving Page, HUD, Dialog, Tip from back to front.
        var depth = GameEntry.Form.UIGroups.ToDictionary(group => group.Name, group => group.Depth);
        Assert.True(depth["Page"] < depth["HUD"]);
        Assert.True(depth["HUD"] < depth["Dialog"]);
        Assert.True(depth["Dialog"] < depth["Tip"]);
        Assert.All([UIFormId.GameForm, UIFormId.TipMessageForm, UIFormId.WarningForm, UIFormId.ReviewForm], id => Assert.True(id.IsBuilt(), $"{id} is not built"));
        Assert.False(UIFormId.TaskForm.IsBuilt());
    }
}
