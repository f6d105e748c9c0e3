using Sizzleton.Host.Animation;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The bonus that flies across the HUD now and then once the player has come far enough: caught, it opens the bonus
/// form; missed, the wait for the next one starts. Each opening of the HUD flies a bonus of its own.
/// </summary>
internal sealed partial class FlyingBonus
{
    private readonly Node form;
    private readonly Func<bool> available;
    private readonly BonusWait wait;
    private readonly Action escaped;
    private Routine? routine;
    private ValueAnimator? path;

    /// <param name="form">The HUD's tree, which the bonus flies over.</param>
    /// <param name="available">Whether the HUD is still open when the bonus's template has loaded.</param>
    public FlyingBonus(Node form, Func<bool> available)
    {
        this.form = form;
        this.available = available;
        wait = new BonusWait(this);
        escaped = OnEscaped;
    }

    /// <summary>The bonus, made the first time one flies in this opening of the HUD.</summary>
    public Node? Object { get; private set; }

    /// <summary>The wait for the next flying bonus is running.</summary>
    public bool IsWaiting => routine is not null;

    /// <summary>Starts the wait for the next flying bonus from its beginning.</summary>
    public void Wait()
    {
        routine?.Stop();
        routine = GameEntry.Routine.Start(this, wait.FromTheStart());
    }

    /// <summary>Stops the wait and takes the bonus away, as the HUD opens or closes.</summary>
    public void Forget()
    {
        routine?.Stop();
        routine = null;
        Object?.Destroy();
        Object = null;
        path = null;
    }

    /// <summary>The wait is over: the bonus flies, built first if this opening of the HUD has none yet.</summary>
    private void Arrive()
    {
        routine = null;
        if (Object is not null)
        {
            Launch();
            return;
        }

        ItemResourceHelper.SharedInstance().LoadTemplate(BonusObjectTemplate.AssetPath, template =>
        {
            if (template is null || !available() || Object is not null)
            {
                return;
            }

            Object = template.Instantiate();
            form.AddChild(Object);
            path = Object.GetComponent<ValueAnimator>();
            Object.Find(BonusObjectTemplate.ButtonPath)!.GetComponent<Button>()!.Clicked += OnCaught;
            Launch();
        });
    }

    private void Launch()
    {
        path?.Rewind(BonusObjectTemplate.PathCue);
        Object!.SetActive(true);
        path?.Restart(BonusObjectTemplate.PathCue, escaped);
    }

    private void OnEscaped()
    {
        Object?.SetActive(false);
        Wait();
    }

    private void OnCaught()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        path?.Pause(BonusObjectTemplate.PathCue);
        Object?.SetActive(false);
        UIFormId.BonusForm.Open();
    }
}
