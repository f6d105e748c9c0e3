/*
 * Runs the HUD's flying bonus as a loop: HandleBonus starts a timed wait, WaitForBonus launches
 * the bonus, and the flight ends in an escape or a catch. An escape starts the next wait at once,
 * while a catch opens the bonus form and OnBonusFormClosed starts it. The node is loaded once and
 * reused until ForgetBonusObject drops it.
 */
using Sizzleton.Host.Animation;
using Sizzleton.Host.Events;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

public sealed partial class GameForm
{
    private Routine? bonusRoutine;
    private ValueAnimator? bonusPath;

    /// <summary>The flying bonus, made the first time one flies in this opening of the HUD.</summary>
    public Node? BonusObject { get; private set; }

    /// <summary>The wait for the next flying bonus is running.</summary>
    public bool IsWaitingForBonus => bonusRoutine is not null;

    /// <summary>Starts the wait for the next flying bonus from its beginning.</summary>
    public void HandleBonus()
    {
        bonusRoutine?.Stop();
        bonusRoutine = StartRoutine(WaitForBonus());
    }

    private IEnumerable<Wait?> WaitForBonus()
    {
        // The level is checked after each wait, so a player below the starting level waits another
        // full interval.
        do
        {
            yield return Wait.GameSeconds(DRParam.GetInt("Bonus_Show"));
        }
        while (PlayerLevel < DRParam.GetInt("Bonus_Start"));

        bonusRoutine = null;
        if (BonusObject is not null)
        {
            LaunchBonus();
            yield break;
        }

        ItemResourceHelper.SharedInstance().LoadTemplate(BonusObjectTemplate.AssetPath, template =>
        {
            // The load may answer after the form has closed or once a bonus already exists;
            // neither may add a node.
            if (template is null || !Available || BonusObject is not null)
            {
                return;
            }

            BonusObject = template.Instantiate();
            Root.AddChild(BonusObject);
            bonusPath = BonusObject.GetComponent<ValueAnimator>();
            BonusObject.Find(BonusObjectTemplate.ButtonPath)!.GetComponent<Button>()!.Clicked += OnBonusCaught;
            LaunchBonus();
        });
    }

    private void LaunchBonus()
    {
        // Rewound while hidden, so a reused bonus starts at the head of its path.
        bonusPath?.Rewind(BonusObjectTemplate.PathCue);
        BonusObject!.SetActive(true);
        bonusPath?.Restart(BonusObjectTemplate.PathCue, OnBonusEscaped);
    }

    private void OnBonusEscaped()
    {
        BonusObject?.SetActive(false);
        HandleBonus();
    }

    private void OnBonusCaught()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        // Pausing keeps the path from reaching its end, where OnBonusEscaped would start a wait
        // behind the open form.
        bonusPath?.Pause(BonusObjectTemplate.PathCue);
        BonusObject?.SetActive(false);
        UIFormId.BonusForm.Open();
    }

    /// <summary>Each opening of the HUD flies a bonus of its own.</summary>
    private void ForgetBonusObject()
    {
        BonusObject?.Destroy();
        BonusObject = null;
        bonusPath = null;
        bonusRoutine = null;
    }

    private void OnBonusFormClosed(object? sender, GameEventArgs e) => HandleBonus();
}
