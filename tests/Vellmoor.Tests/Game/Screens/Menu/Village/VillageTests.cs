/*
 * Drives the village screen as a player would, by taps on villagers and buttons, and checks what
 * they say, what the party pays and what is saved. Each test opens a VillageVisit with a chosen
 * amount of gold, which continues a campaign saved in the village. Its helpers click an element
 * and step the frames that let the screen react. Results are read from the page and from the
 * static AppData, which the running game shares with the test.
 */
using Vellmoor.Game.Screens.Menu;
using static Vellmoor.Game.Screens.Menu.VillageNpcConversationId;

namespace Vellmoor.Tests.Game.Screens.Menu.Village;

public sealed class VillageTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Following_the_arrow_buys_the_dwarf_his_spell_and_saves_the_accepted_mission(int width, int height)
    {
        using var village = new VillageVisit(290);
        village.Game.Host.Resize(width, height);
        List<VillageTutorialPointer> steps = [];
        // Accepting the mission ends the village stay and so the loop. The limit of 12 stops a
        // tutorial that no longer moves on; the expected path takes nine steps.
        while (AppData.Checkpoint is { IsInVillage: true } && steps.Count < 12)
        {
            // Rows is read for its side effect: it runs frames until the shop's rows have faded
            // in, so that the arrow's target is ready.
            _ = village.Rows;
            village.Game.Host.Step(2);
            steps.Add(village.Page.TutorialPointer);
            if (village.Page.ArrowHelper.IsVisible())
            {
                var (x, y, arrowWidth, arrowHeight) = village.Page.ArrowHelper.ScreenCoordinates;
                // The arrow points down, so the click goes 0.6 of its height below its lower edge.
                // An arrow 50 high at y 100 ends at 150 and the click lands at 180.
                village.Game.Host.Click(x + arrowWidth / 2, y + arrowHeight * 1.6f);
                village.Game.Host.Step(2);
            }
            else
            {
                // With no arrow to follow, the shop is closed. This is the None after BuyItem in
                // the expected steps.
                village.Click(village.Page.closeShopTextButton);
            }
        }

        Assert.Equal(
            "Magician ActionButton HeroDwarf SpellDisarmTraps BuyItem None Oldman ActionButton ActionButton",
            string.Join(' ', steps));
        var saved = new CheckpointData { SaveFileName = "checkpoint1.bin" };
        Assert.True(saved.LoadFromDiskAfterVillage());
        Assert.Equal((false, 1, AppData.Game.PartyGold), (saved.IsInVillage, saved.ProgressMeter, saved.Gold));
        // The dwarf is the third of the visit's full party, hence index 2.
        Assert.Contains(saved.Heroes[2].Items, item => item is { Id: "spellDisarmTrap", Count: 9 });
    }

    [Theory]
    [InlineData(289, false, VillageTutorialPointer.Oldman)]
    [InlineData(1000, true, VillageTutorialPointer.None)]
    public void The_arrow_skips_the_magician_for_a_poor_party_and_is_gone_on_later_visits(
        int gold, bool isLaterVisit, VillageTutorialPointer target)
    {
        // With 289 gold, one less than the party in the arrow test has, the arrow goes straight to
        // the old man. The rich party of the second case sees no arrow because the mission was
        // accepted before.
        using var village = new VillageVisit(gold);
        AppData.Checkpoint?.TutorialVillageAcceptedMission = isLaterVisit;
        village.Game.Host.Step();

        Assert.Equal(target, village.Page.TutorialPointer);
    }

    [Fact]
    public void A_night_at_the_tavern_gives_one_health_above_the_maximum_to_those_who_can_pay()
    {
        using var village = new VillageVisit(140);
        village.Tap(Tavern);
        village.Click(village.Page.acceptMissionButton);
        village.Game.WaitForScene(AppState.Cutscene);

        Assert.Equal(("Thank you for staying and good luck to you!", 0), (village.Words, AppData.Game.PartyGold));
        // The checkpoint brings every hero in with a health of 1, so the full value and the extra
        // point both come from this night.
        Assert.All(AppData.Game.HeroRefs, hero => Assert.Equal(
            AppSupportFunctions.GetAttributeValueFromMapObject(AttributeId.Life, hero) + 1, hero.Health));

        // One gold short of the 140 that the first night cost. The refusal must leave the purse
        // untouched.
        AppData.Game.PartyGold = 139;
        village.Tap(Tavern);
        village.Click(village.Page.acceptMissionButton);
        Assert.Equal(("You don't have enough gold!", 139), (village.Words, AppData.Game.PartyGold));
    }

    [Fact]
    public void No_villager_hears_a_tap_in_the_dark_of_a_night_at_the_tavern()
    {
        using var village = new VillageVisit(140);
        village.Tap(Tavern);
        village.Click(village.Page.acceptMissionButton);
        Assert.True(village.Game.Page.IsBlackScreenShowing);

        village.Game.Host.Click(village.Page.AreaOf(Magician));
        village.Game.WaitForScene(AppState.Cutscene);

        var thanks = "Thank you for staying and good luck to you!";
        // Had the tap been kept until the light returned, the magician's conversation would have
        // replaced the thanks.
        Assert.Equal((None, thanks), (village.Page.ConversationId, village.Words));
        // The same tap now works, which shows that the darkness stopped the first one and not a
        // wrong position.
        village.Tap(Magician);
        Assert.Equal(Magician, village.Page.ConversationId);
    }

    [Fact]
    public void The_old_man_gives_every_one_of_his_tips()
    {
        using var village = new VillageVisit(0);
        village.Tap(Oldman);
        HashSet<string> heard = [village.Words];
        // Tips can repeat, and the set keeps each text once. With 120 requests there are ten for
        // each of the twelve tips.
        for (var asked = 0; asked < 120; asked++)
        {
            village.Click(village.Page.adviceButton);
            heard.Add(village.Words);
        }

        // One greeting and twelve tips.
        Assert.Equal(1 + 12, heard.Count);
        Assert.True(AppData.Checkpoint?.TutorialVillageAcceptedAdvice);
    }

    [Fact]
    public void No_tap_reaches_a_villager_behind_the_shop_window_or_the_pause_panel()
    {
        using var village = new VillageVisit(0);
        village.OpenShop(Blacksmith, isSelling: true);
        village.Tap(Tavern);
        village.Tap(Oldman);
        Assert.True(village.Page.IsShopOpen);

        // The magician can still be reached beside the open window, and talking to him closes the
        // shop.
        village.Tap(Magician);
        Assert.Equal((Magician, false), (village.Page.ConversationId, village.Page.IsShopOpen));

        village.Game.Click("MainMenuButton");
        village.Tap(Alchemist);
        Assert.Equal(Magician, village.Page.ConversationId);
    }

    [Fact]
    public void A_tap_that_finds_the_tavern_behind_the_shop_window_reaches_no_villager_beyond_it()
    {
        using var village = new VillageVisit(0);
        village.OpenShop(Blacksmith);
        var tavern = village.Page.AreaOf(Tavern);
        // Giving the tavern the magician's margin lays both areas over the same spot, and the step
        // lets the layout follow. A tap there finds the tavern first and must end there instead of
        // falling through to the magician.
        tavern.Margin = village.Page.AreaOf(Magician).Margin;
        village.Game.Host.Step();

        village.Tap(Magician);

        Assert.Equal((Blacksmith, true), (village.Page.ConversationId, village.Page.IsShopOpen));
    }

    [Theory]
    [InlineData(HardwareSettings.PC, 960)]
    [InlineData(HardwareSettings.IPad, 960)]
    [InlineData(HardwareSettings.IPhone, 1080)]
    [InlineData(HardwareSettings.Xbox, 1280)]
    public void Every_greeting_and_answer_fits_on_every_kind_of_screen(HardwareSettings settings, int width)
    {
        using var village = new VillageVisit(0);
        village.Game.Host.Resize(width, 720);
        AppData.SettingsId = settings;
        village.Game.Page.GameControl.MapControl.LoadSettings(settings);
        // A separate control is built only after the settings and the window size are in place, so
        // that it is laid out for the hardware under test.
        var page = new CutsceneControl { Parent = village.Game.Page.MasterGrid };
        village.Game.Page.MasterGrid.Children.Add(page);

        foreach (var id in Enum.GetValues<VillageNpcConversationId>().Except([None, OldmanNextMission]))
        {
            page.UserInteractWithNPC(id);
            village.Game.Host.Step(2);
            AssertInside(page.VillageTalkGrid, page);
            foreach (var button in new[] { page.acceptMissionButton, page.adviceButton, page.cancelMissionButton })
            {
                AssertInside(button.Grid, page);
                // A label may be at most one and a half font sizes high, such as 30 for a font of
                // 20. Text that wraps to a second line exceeds that.
                Assert.InRange(button.Label.ActualHeight, 1, button.Label.FontSize * 1.5f);
            }
        }

        // Checking two opposite corners is enough, because an upright rectangle lies inside the
        // screen when both of them do.
        static void AssertInside(UIElement element, UIElement screen)
        {
            var (x, y, width, height) = element.ScreenCoordinates;
            Assert.True(Application.IsMouseInside(screen.ScreenCoordinates, x, y), element.Name);
            Assert.True(Application.IsMouseInside(screen.ScreenCoordinates, x + width, y + height), element.Name);
        }
    }

    [Fact]
    public void The_pause_panel_in_the_village_closes_up_over_the_buttons_it_does_not_offer()
    {
        using var village = new VillageVisit(0);
        var page = village.Game.Page;
        village.Game.Click("MainMenuButton");
        village.Game.Host.RunUntil(() => page.IsPausePanelOpen);
        village.Game.Host.Step(2);

        Assert.False(village.Game.Shows("lastCheckpointButton"));
        Assert.False(village.Game.Shows("openEncyclopediaFromOptionsButton"));
        var resume = page.resumeGameButton.ScreenCoordinates;
        var quit = page.quitToMenuButton.ScreenCoordinates;
        // Quit must come directly after Resume. With buttons 56 high the next one starts 68 lower,
        // a gap of 12; places kept for the two hidden buttons would push it further down.
        Assert.Equal(resume.Y + resume.Height * 68 / 56, quit.Y, tolerance: 1);
    }
}
