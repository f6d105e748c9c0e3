using Sizzleton.Host.Events;

namespace Sizzleton;

// Starting every ready skill at once, and taking a dismissed manager off the page.
public sealed partial class ManagerCollectionForm
{
    public const string SkillActiveTerm = "Skill_Active";
    public const string SkillNoActiveTerm = "Skill_NoActive";

    /// <summary>Starts the skill of every working manager whose skill is ready, and says whether any started.</summary>
    public void BoostAll()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        var started = ManagerRoster.StartAllReady();
        UIFormId.TipMessageForm.Open(started.Count > 0 ? SkillActiveTerm : SkillNoActiveTerm);
    }

    /// <summary>The dismissal dialog has let a manager go; the page drops it from its tab.</summary>
    private void OnManagerFire(object? sender, GameEventArgs e)
    {
        var id = ((ManagerFireEvent)e).ManagerId;
        var removed = WSpeManagers.RemoveAll(m => m.Id == id) + WFreeManagers.RemoveAll(m => m.Id == id)
            + EFreeManagers.RemoveAll(m => m.Id == id) + SFreeManagers.RemoveAll(m => m.Id == id);
        if (ESpeManager?.Id == id)
        {
            ESpeManager = null;
            removed++;
        }

        if (SSpeManager?.Id == id)
        {
            SSpeManager = null;
            removed++;
        }

        if (removed == 0)
        {
            return;
        }

        Total -= removed;
        ShowCount();
        List(SelectedIndex).Count = LengthOf(SelectedIndex);
    }
}
