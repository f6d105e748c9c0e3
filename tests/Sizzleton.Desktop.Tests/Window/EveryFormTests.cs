/*
 * Walks one headless game per language through its floor, pages, dialogs and overlays,
 * photographing each stop and collecting texts that overflow their boxes. The test seeds a save
 * with FarPlayer, then hands the screen to a FormTour, whose steps all end in Look. Overflows go
 * into one bag shared by the parallel languages and are judged together at the end, while a
 * missing control or a blank frame stops that language's tour at once. The stops depend on order,
 * since each leaves the screen ready for the next.
 */
using Sizzleton.Desktop.HostActivity;
using Sizzleton.Desktop.Tests.Managers;
using Sizzleton.Host.Scene;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>
/// Every form the game has, opened in each language over the floor of a player far into the game, as the default
/// window draws it: no text may run out of its box. The frames stay beside the test binaries under "Screenshots",
/// named "sweep-" and the form (the ones in docs/screenshots are taken from there).
/// </summary>
public sealed class EveryFormTests
{
    [DisplayFact]
    public void Every_form_keeps_its_texts_inside_their_boxes_in_every_language()
    {
        // The languages add to this from several threads at once, so it has to be a concurrent
        // collection.
        var overflows = new System.Collections.Concurrent.ConcurrentBag<string>();
        EveryLanguage.SideBySide(language =>
        {
            using var screen = new HeadlessScreen(language, save =>
            {
                // The test services last only while the save is being filled and are disposed
                // before the tour starts.
                using (new Sizzleton.Tests.TestServices())
                {
                    FarPlayer(save);
                }
            });
            var tour = new FormTour(screen, language, overflows.Add);
            tour.Walk();
        });

        // Reached only if every tour ran to its end, because a failed assertion inside one is
        // rethrown by the parallel loop. The bag keeps no order, so sorting groups the messages by
        // language and then by form.
        Assert.True(overflows.IsEmpty, string.Join("\n", overflows.Order(StringComparer.Ordinal)));
    }

    /// <summary>A player at level 30 of the second stage with five lines, managers of every kind and some of every currency.</summary>
    private static void FarPlayer(PersistentDataComponent save)
    {
        save.SetMigrateFlag();
        save.SetIntValue(GuideHelper.SeqGuideKey, (int)GuideStep.Completed);
        save.SetPlayerLevel(30);
        for (var line = 101; line <= 105; line++)
        {
            save.SetBurgerStatus(line, false);
            save.SetBurgerLevel(line, 40);
        }

        save.SetElevetorLevel(1, 30);
        save.SetResturantLevel(30, 1);
        save.SetIntValue("NewRebuildLevel", 2);
        save.SetIntValue("ManagerContract", 12);
        save.SetIntValue("SZ_DiamondCount", 600);
        save.SetIntValue("Medal_Count", 180);
        save.SetIntValue("Burger_Points", 1234);
        // Kept as text because the amount is far beyond an int, which ends at 2,147,483,647.
        save.SetStringValue("SZ_CoinCount", "987654321987");
        save.SetStringValue("CustomerShown", "1,2,3,4,5,501,507");
        save.SetManagerByUnlockFree(101, true);
        // Dialogs opens the dismiss form on the first unassigned manager and would throw if the
        // roster held none.
        save.AddManager(ManagerScreenshotTests.Record(53, SkillType.Store, 3, "Manager_Head_F_02", "Ivy Brooks", Gender.Famle), 0);
        save.AddManager(ManagerScreenshotTests.Record(23, SkillType.Elevator, 1, "Manager_Head_M_01", "Sam Porter", Gender.Male), 0);
        save.AddManager(ManagerScreenshotTests.Record(5, SkillType.Workstation, 20, "Manager_Head_F_19", "Mia Chen", Gender.Famle), 0);
        save.SetBurgerManager(101, ManagerScreenshotTests.Record(3, SkillType.Workstation, 9, "Manager_Head_M_09", "Theo Grant", Gender.Male));
    }

    /// <summary>Opens the forms one after the other as a player reaches them, looking at each.</summary>
    private sealed class FormTour(HeadlessScreen screen, string language, Action<string> overflow)
    {
        private GameForm Hud => screen.Main.GameForm!;

        public void Walk()
        {
            Floor();
            Pages();
            Dialogs();
            Nested();
            HostOverlays();
        }

        private void Floor()
        {
            var scene = screen.Main.GameScene!;
            var camera = GameEntry.Stage.WorldRoot.GetComponentInChildren<BICamera>()!;
            Look("floor");
            // Index 6 is the seventh station, beyond the five lines the save opens.
            camera.ScrollTo(scene.WorkStations[6].Root.WorldPosition.Y);
            screen.Run(2);
            Look("floor-locked");
            // Back to the first line, whose level-up button Dialogs taps later.
            camera.ScrollTo(scene.WorkStations[0].Root.WorldPosition.Y);
            screen.Run(2);
        }

        private void Pages()
        {
            foreach (var (tab, name) in new[] { (Hud.ManagerCollectionButton, "managers"), (Hud.DirectorButton, "directors"), (Hud.FactoryUpgradeButton, "upgrade"), (Hud.RebornButton, "rebuild"), (Hud.ShopButton, "shop") })
            {
                Tap(tab.Node);
                Look(name);
            }

            // The loop ended on the shop, and the toggles are looked up under the manager page, so
            // that page has to be opened again.
            Tap(Hud.ManagerCollectionButton.Node);
            foreach (var toggle in new[] { "Toggle_Elevator", "Toggle_Store" })
            {
                Tap(GameEntry.Stage.UiRoot.Find("Page/ManagerCollectionForm/Panel_Toggles/" + toggle));
                // Cutting the seven characters of "Toggle_" turns "Toggle_Elevator" into the name
                // "managers-elevator".
                Look("managers-" + toggle[7..].ToLowerInvariant());
            }

            Tap(Hud.HomeButton.Node);
        }

        private void Dialogs()
        {
            // Each entry holds the form, the data it is opened with and the picture's name. A form
            // may appear twice with different data, but a repeated name would overwrite the
            // earlier picture.
            foreach (var (id, data, name) in new (UIFormId, object?, string)[]
            {
                (UIFormId.SettingForm, null, "settings"),
                (UIFormId.CustomerCollection, null, "album"),
                (UIFormId.OfflineEarning, new BigInteger(1234567), "offline"),
                (UIFormId.LevelUpForm, null, "level-reward"),
                (UIFormId.AdEarningForm, null, "ad-earning"),
                (UIFormId.BonusForm, null, "bonus"),
                (UIFormId.VipInviteForm, DRVip.GenerateOne(), "vip-invite"),
                (UIFormId.ManagerSlotForm, null, "slots"),
                (UIFormId.ManagerChooseForm, new ManagerChooseFormData(SkillType.Workstation, 101) { LineNumber = 1 }, "choose-line"),
                (UIFormId.ManagerChooseForm, new ManagerChooseFormData(SkillType.Elevator, 0), "choose-elevator"),
                (UIFormId.ManagerFireForm, ManagerRoster.Unassigned().First(), "dismiss"),
                (UIFormId.ReviewForm, null, "review"),
                (UIFormId.WarningForm, true, "rebuild-warning"),
                (UIFormId.TipMessageForm, "Tips_NotEnoughCoins", "tip"),
                (UIFormId.TipMessageForm, VantuSDKManager.AdClosedEarlyTerm, "tip-ad-closed"),
            })
            {
                var serial = id.Open(data);
                Assert.NotNull(serial);
                screen.Run(1.5);
                Look(name);
                // Closing by serial takes away just the form opened above, and the second that
                // follows lets it go before the next one opens.
                GameEntry.Form.CloseUIForm(serial.Value);
                screen.Run(1);
            }

            // This dialog is opened by a tap and gives no serial, so CloseDialogs clears it. A
            // missing button arrives as null and fails in Tap.
            Tap(screen.Main.GameScene!.WorkStations[0].GetLevelupButton()?.Node);
            Look("levelup-line");
            CloseDialogs();
        }

        private void Nested()
        {
            UIFormId.SettingForm.Open();
            screen.Run(1.5);
            Tap(GameEntry.Stage.UiRoot.Find("Dialog/SettingForm/Panel_Frame/Row_Language/LanguageButton"));
            Look("settings-languages");
            CloseDialogs();

            var customer = GameEntry.DataTable.GetDataTable<DRCustomer>()!.GetAllDataRows()[0];
            // An ordinary customer fills the first argument and leaves the second null; the VIP
            // below does the reverse.
            UIFormId.NormalCustomerDetail.Open(new Pair<PanelCustomerData, string>(new PanelCustomerData(customer, null, true), AssetUtility.GetUITextureAssets(customer.Icon)));
            screen.Run(1.5);
            Look("album-customer");
            CloseDialogs();
            var vip = GameEntry.DataTable.GetDataTable<DRVip>()!.GetAllDataRows()[0];
            UIFormId.VipDetail.Open(new Pair<PanelCustomerData, string>(new PanelCustomerData(null, vip, true), AssetUtility.GetUITextureAssets(vip.Image)));
            screen.Run(1.5);
            Look("album-vip");
            CloseDialogs();

            UIFormId.DrawForm.Open(new DrawFormData(DrawFormData.FromType.Diamond, "Manager_Pack_Super"));
            // The draw gets 8 seconds before its picture, where the other forms get 1.5.
            screen.Run(8);
            Look("draw");
            CloseDialogs();
        }

        private void HostOverlays()
        {
            // These overlays are shown on the host's stage, not opened by form id, so each is
            // dismissed through its own handle. The ad is closed before the purchase dialog is
            // shown.
            var stage = screen.Headless.Host.Stage;
            var ad = AdOverlay.Show(stage, screen.Headless.Host.Localization, rewarded: true, _ => { });
            screen.Run(1);
            Look("ad");
            ad.Close();
            var purchase = PurchaseDialog.Show(stage, screen.Headless.Host.Localization, StoreProductNames.Of(Constant.ProductId.EpicManagerId), 9.99f, _ => { });
            screen.Run(1);
            Look("purchase");
            purchase.Decline();
        }

        private void Tap(Node? node)
        {
            // The pattern rejects null as well as an inactive node, so callers can pass the result
            // of a lookup unchecked.
            Assert.True(node is { ActiveInHierarchy: true }, $"{language}: a control the tour presses is not on screen");
            screen.Headless.Injector.Tap(node);
            screen.Run(1.5);
        }

        private void CloseDialogs()
        {
            // Closes from the top down until no dialog is left. The game has to run after each
            // Close so that the next query sees the result.
            while (BackKeyRouting.TopDialog() is { } dialog)
            {
                dialog.Close();
                screen.Run(1);
            }
        }

        private void Look(string name)
        {
            // "floor" in English becomes "sweep-floor-english.png"; the language in the name keeps
            // parallel tours from writing to the same file.
            var frame = screen.Shoot($"sweep-{name}-{language.ToLowerInvariant()}.png");
            // A blank frame could show no overflowing text and would otherwise pass unnoticed.
            Assert.True(frame.DistinctColors() > 200, $"{language}: the {name} frame is blank or flat");
            foreach (var text in screen.TextOverflows())
            {
                overflow($"{language} {name}: {text}");
            }
        }
    }
}
