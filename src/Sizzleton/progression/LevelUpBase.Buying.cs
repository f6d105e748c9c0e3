/*
 * Turns the selected bulk choice into a price and a level count, and carries the purchase out.
 * RefreshButtons decides which choices are open and ends in RefreshPurchase, which sets the
 * UpLevel and Cost that OnUpButton later spends. After a purchase, Target is the new level and the
 * same path prices the next one. Skill and VIP events come in through RefreshAfterBonusChange,
 * which redraws and reprices without changing the choice.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>The panel's purchase: sizing and pricing the selected choice, buying it, and the notices it sends.</summary>
public sealed partial class LevelUpBase
{
    private void OnUpButton()
    {
        if (Target is null || IsClosing)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        var storage = GameEntry.Storage;
        var coins = storage.GetCoinCount();
        // The balance is read afresh, since the button's state dates from the last
        // RefreshPurchase. With no levels to buy the click ends silently; with too few coins it
        // opens a tip.
        if (UpLevel <= 0 || coins < Cost)
        {
            if (UpLevel > 0)
            {
                UIFormId.TipMessageForm.Open("Tips_NotEnoughCoins");
            }

            return;
        }

        // The new row is looked up before anything is spent, so a missing level leaves coins and
        // saved level as they were.
        var next = Target.At(Target.Level + UpLevel);
        if (next is null)
        {
            Logger.LogError("Level {0} is not on the curve of {1}; nothing is bought.", Target.Level + UpLevel, Target.Row);
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.FunctionLevelup);
        // Must come before RefreshButtons, which overwrites Cost with the next purchase's price
        // and needs the reduced balance to work it out.
        storage.SetCoinCount(coins - Cost);
        next.StoreLevel();
        var points = storage.GetBurgerPoint();
        // The old level, its next milestone and the points are taken while Target is still the old
        // one; after the swap they would describe the level just bought.
        var old = Target.Level;
        var nextBoots = Target.NextBootsLevel;
        var gained = Target.PointsBetween(old, next.Level);
        Target = next;
        // Goes before RefreshBoots, whose stat block previews the UpLevel set here.
        RefreshButtons(init: false);
        RefreshBoots(init: false, levelUp: true);
        if (Target.Kind == StationKind.Line && !GuideHelper.Instance.HasPassGuide(GuideStep.BurgerLevelup))
        {
            GuideHelper.Instance.PassGuide(GuideStep.BurgerLevelup);
        }

        // Target is the bought level by now, so listeners and analytics receive the new row.
        Target.FireLevelUp(this);
        Target.SendAnalytics(Global.SDKManager);
        ShowPointLabel(gained);
        storage.SetBurgerPoint(points + gained);
        var spent = GameEntry.Event.Acquire<CommonEvent>();
        spent.EventType = CommonEventType.CoinsSpent;
        GameEntry.Event.Fire(this, spent);

        // One reward however many milestones the purchase jumps past.
        if (nextBoots is { } boots && Target.Level >= boots)
        {
            ValueAnimationExtension.RestartValueAnimationById(DynamicIcon.Node, LevelUpFormTemplate.PhaseUpCue);
            if (diamondEffect is not null)
            {
                ValueAnimationExtension.RestartValueAnimationById(diamondEffect, DiamondFlyCue);
            }

            storage.SetDiamondCount(storage.GetDiamondCount() + MedalRewardCnt);
            Main?.UpdateDiamondCount();
        }
    }

    private void ShowPointLabel(int gained)
    {
        // The template arrives some frames after opening. A purchase made before then shows no
        // label, but OnUpButton still grants the points.
        if (pointTemplate is null || UpButton.Node.Parent is not { } parent)
        {
            return;
        }

        var label = pointTemplate.Instantiate();
        parent.AddChild(label);
        // Listed so that the end of the cue, or OnClose if the panel goes first, can destroy it.
        pointEffects.Add(label);
        label.GetComponentInChildren<Host.Rendering.Label>()?.SetParameterValueInt(gained);
        ValueAnimationExtension.RestartValueAnimationById(label, PointOutCue, () =>
        {
            foreach (var effect in pointEffects)
            {
                effect.Destroy();
            }

            // Removed after the loop, because a list must not change while it is being enumerated.
            pointEffects.RemoveAll(effect => effect.IsDestroyed);
        });
    }

    /// <summary>Which bulk choices the levels left allow, then the purchase for the selected one.</summary>
    private void RefreshButtons(bool init)
    {
        var remaining = Target!.RemainingLevels;
        if (remaining == 0)
        {
            foreach (var button in ButtonList)
            {
                button.Interactable = false;
            }

            ImageMax.SetActive(true);
            UpButton.Node.SetActive(false);
            // With -1, RefreshPurchase sets price and count to zero, so OnUpButton has nothing to
            // buy.
            SelectedIndex = -1;
        }
        else
        {
            // Only opening resets the choice; after a purchase it stays, unless too few levels are
            // left for it.
            if (init)
            {
                Select((int)LevelUpChoice.One);
            }

            foreach (var button in ButtonList)
            {
                button.Interactable = true;
            }

            ImageMax.SetActive(false);
            UpButton.Node.SetActive(true);
            // With 12 levels left, fifty is off and ten stays. Buying ten leaves 2, which turns
            // ten off and moves the selection back to one.
            if (remaining <= 9)
            {
                Button10x.Interactable = false;
                Button50x.Interactable = false;
                if (SelectedIndex is (int)LevelUpChoice.Ten or (int)LevelUpChoice.Fifty)
                {
                    Select((int)LevelUpChoice.One);
                }
            }
            else if (remaining <= 49)
            {
                Button50x.Interactable = false;
                if (SelectedIndex == (int)LevelUpChoice.Fifty)
                {
                    Select((int)LevelUpChoice.One);
                }
            }
        }

        RefreshPurchase(SelectedIndex);
    }

    /// <summary>
    /// Sets only the looks and the index; the caller must run RefreshPurchase afterwards, or
    /// UpLevel and Cost still belong to the old choice.
    /// </summary>
    private void Select(int index)
    {
        for (var i = 0; i < ButtonList.Count; i++)
        {
            ButtonList[i].NormalLook = i == index ? LevelUpFormTemplate.HighlightedLook : LevelUpFormTemplate.NormalLook;
        }

        SelectedIndex = index;
    }

    private void RefreshPurchase(int index)
    {
        // Cleared first, so that the early return at the top level leaves no old price behind.
        Cost = BigInteger.Zero;
        if (index < 0 || Target is null)
        {
            UpButton.Interactable = false;
            UpLevel = 0;
            return;
        }

        var coins = GameEntry.Storage.GetCoinCount();
        var purchase = LevelUpPurchase.For(Target, (LevelUpChoice)index, coins, CostFactor);
        Cost = purchase.Cost;
        UpLevel = purchase.Count;
        UpgradeLevelText.SetParameterValueInt(UpLevel);
        UpgradeCostText.Text = Cost.CustomString();
        RefreshPreview();
        UpButton.Interactable = coins >= Cost;
    }

    private void RefreshCostEffect()
    {
        var factor = CostFactor;
        var parent = TxtLowerCostEffect.Node.Parent!;
        // Float arithmetic may miss 1 by a hair, so a factor this close counts as no discount and
        // hides the whole note.
        if (MathF.Abs(factor - 1f) < 0.0001f)
        {
            parent.SetActive(false);
            return;
        }

        // A factor of 0.7 gives "- 30%"; rounding to two places drops the float error.
        TxtLowerCostEffect.Text = string.Format(CultureInfo.InvariantCulture, "- {0}%", Math.Round((1.0 - factor) * 100.0, 2));
        parent.SetActive(true);
    }

    private void OnSkillStatusChange(object? sender, GameEventArgs e)
    {
        if (e is not SkillStatusChangeEvent { Skill: { } skill } change || Target is null || !Target.Concerns(skill.Category))
        {
            return;
        }

        if (change.Status == SkillStatusChangeEvent.SkillStatus.Stop)
        {
            // Cleared before the refresh, because CostFactor and the stat block read Skill.
            Skill = null;
        }

        RefreshAfterBonusChange();
    }

    private void OnVipSkillStop(object? sender, GameEventArgs e)
    {
        // The panel keeps no VIP state of its own, so there is nothing to clear, only to redraw.
        if (e is VipCustomerSkillStopEvent stop && Target is not null && Target.Concerns(stop.SkillType))
        {
            RefreshAfterBonusChange();
        }
    }

    private void RefreshAfterBonusChange()
    {
        RefreshCostEffect();
        RefreshBoots(init: false, levelUp: false);
        RefreshPurchase(SelectedIndex);
    }
}
