using Vellmoor.Game.Screens.Menu;

namespace Vellmoor.Tests.Game.Screens.Menu.Village;

/// <summary>A campaign continued from the title menu into the village, and worked by pointer.</summary>
public sealed class VillageVisit : IDisposable
{
    public static readonly string[] FullParty = ["Barbarian", "Wizard", "DwarfHero"];

    /// <param name="items">What the first hero carries.</param>
    public VillageVisit(int gold, params (string Id, int Stack)[] items)
        : this(HardwareSettings.PC, gold, items)
    {
    }

    public VillageVisit(HardwareSettings hardware, int gold, params (string Id, int Stack)[] items)
    {
        Game = new RunningGame(hardware, ("checkpoint1.bin", Checkpoint(FullParty, gold, items)));
        Continue();
    }

    public RunningGame Game { get; }

    public CutsceneControl Page => Game.Page.CutsceneControl;

    /// <summary>What the villager is saying, without its quotation marks.</summary>
    public string Words => Page.TextTyper.TextToType?.Trim('"') ?? "";

    /// <summary>The shop's list, once every row has faded in.</summary>
    public ShopRow[] Rows
    {
        get
        {
            Game.Host.Step();
            Game.Host.RunUntil(() => Page.ShopRows.All(row => !row.Grid.IsVisible() || row.Grid.Opacity == 1));
            return [.. Page.ShopRows.Where(row => row.Grid.IsVisible())];
        }
    }

    public void Tap(VillageNpcConversationId villager) => Click(Page.AreaOf(villager));

    public void Click(VillageButton button) => Click(button.Plate);

    public void Click(UIElement element)
    {
        Assert.True(element.IsVisible());
        Game.Host.Click(element);
        Game.Host.Step(2);
    }

    public void OpenShop(VillageNpcConversationId keeper, bool isSelling = false)
    {
        Tap(keeper);
        Click(isSelling ? Page.adviceButton : Page.acceptMissionButton);
    }

    public void Choose(string name) => Click(RowOf(name).Grid);

    public ShopRow RowOf(string name) => Assert.Single(Rows, row => row.Name.Text?.Split(" (")[0] == name);

    /// <summary>Quits to the menu and continues another party's campaign.</summary>
    public void ReturnWith(params string[] party)
    {
        SceneSwitcher.Begin(PresentationStateId.FadeoutLoadMenu);
        Game.WaitForScene(AppState.MainMenu);
        DataFolder.Delete("checkpoint1.bin" + CheckpointData.VillageSuffix);
        DataFolder.Write("checkpoint1.bin", Checkpoint(party, gold: 0, []));
        Continue();
    }

    /// <summary>Leaves by the pause panel's Quit to Menu, or closes the window and starts the game again.</summary>
    public void Leave(bool isClosingWindow)
    {
        if (isClosingWindow)
        {
            Game.CloseAndStartAgain();
        }
        else
        {
            Game.Click("MainMenuButton");
            Game.Click("quitToMenuButton");
            Game.WaitForScene(AppState.MainMenu);
        }
    }

    /// <summary>Continues the first slot's campaign from the title menu.</summary>
    public void Continue()
    {
        Game.Click("PlayDemoText");
        Game.Click("ContinueGameText0");
        Game.WaitForScene(AppState.Cutscene);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>A checkpoint file of a campaign that rests in the village.</summary>
    public static byte[] Checkpoint(string[] party, int gold, (string Id, int Stack)[] items)
    {
        var checkpoint = new CheckpointData
        {
            AdventureId = "DefaultMultiplayerAdventure.xml",
            IsInVillage = true,
            Gold = gold,
        };
        checkpoint.Heroes.AddRange(party.Select(id => new CheckpointHeroData { Id = id, Health = 1 }));
        checkpoint.Heroes[0].Items.AddRange(items.Select((item, place) => new CheckpointItemData
        {
            Id = item.Id,
            Count = item.Stack,
            Slot = EquipedSlot.Belt,
            SlotIndex = place,
        }));
        using var stream = new MemoryStream();
        checkpoint.SaveToDisk(stream);
        return stream.ToArray();
    }
}
