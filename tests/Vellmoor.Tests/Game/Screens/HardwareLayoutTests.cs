/*
 * Runs the game from start to finish of a short visit on four hardware settings, each with its own
 * window size. One test enters a dungeon, lets a bot play it and quits to the menu; the other buys
 * from the village shop and accepts the mission that leads back into the game. Both resize the
 * window before they play, so every later click depends on the layout for that size.
 */
using Vellmoor.Game.Screens.Menu;
using Vellmoor.Playtest.Bot;
using Vellmoor.Tests.Game.Screens.Menu.Village;

namespace Vellmoor.Tests.Game.Screens;

/// <summary>The whole game, started on each kind of hardware and played by pointer.</summary>
public sealed class HardwareLayoutTests
{
    public static TheoryData<HardwareSettings, int, int> Devices => new()
    {
        { HardwareSettings.PC, 1280, 720 },
        { HardwareSettings.IPad, 1024, 768 },
        { HardwareSettings.IPhone, 1136, 640 },
        { HardwareSettings.Xbox, 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_dungeon_is_entered_played_and_left(HardwareSettings hardware, int width, int height)
    {
        using var game = new RunningGame(hardware);
        game.Host.Resize(width, height);
        game.EnterDungeon();
        var start = AppData.Game.HeroRefs[0].Position;

        var bot = new MissionPlayer(game.Host);
        // Plays on until at least turn 3 and state None, so Escape is pressed with no other game
        // state active.
        while (AppData.Game is not { Turn: >= 3, State: InGameStateId.None })
        {
            bot.Step();
        }

        Assert.Equal(hardware, AppData.SettingsId);
        Assert.NotEqual(start, AppData.Game.HeroRefs[0].Position);
        game.Host.PressKey(KeyCode.Escape);
        game.Click("quitToMenuButton");
        game.WaitForScene(AppState.MainMenu);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_village_sells_from_its_last_row_and_sends_the_party_on(
        HardwareSettings hardware, int width, int height)
    {
        using var village = new VillageVisit(hardware, gold: 1000);
        village.Game.Host.Resize(width, height);
        village.OpenShop(VillageNpcConversationId.Magician);
        // The second portrait makes the second hero the buyer, whose items are checked below.
        village.Click(village.Page.Portraits[1]);
        var lastRow = village.Rows[^1];
        var ware = Assert.IsType<GameObject>(lastRow.Entry);

        village.Click(lastRow.Grid);
        village.Click(village.Page.buySellItemButton);
        // Matched by Id, so the hero may hold a different object from the one in the row.
        Assert.Contains(AppData.Game.HeroRefs[1].Items, held => held.Object.Id == ware.Id);

        village.Click(village.Page.closeShopTextButton);
        village.Tap(VillageNpcConversationId.Oldman);
        village.Click(village.Page.acceptMissionButton);
        // The mission takes two clicks on this button before the game scene is awaited.
        village.Click(village.Page.acceptMissionButton);
        village.Game.WaitForScene(AppState.Game);
    }
}
