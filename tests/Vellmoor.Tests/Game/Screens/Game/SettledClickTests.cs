/*
 * Plays a mission in a headless host to check which pointer clicks the belt accepts. Both tests
 * put two elixirs in one belt slot, click it while the bottom panel is hidden or fading in, and
 * read the stack to see whether one was spent. Each ends with a click that does spend one, which
 * shows that the earlier clicks were refused and not badly aimed.
 */
using static Vellmoor.Tests.Game.Screens.Game.Mission;

namespace Vellmoor.Tests.Game.Screens.Game;

public sealed class SettledClickTests
{
    private const int ElixirSlot = 3;

    [Fact]
    public void Clicks_where_a_dialogue_ended_spend_nothing_from_the_belt_that_comes_up_there_until_the_pointer_moves()
    {
        using var game = Campaign("B...");
        var elixir = GiveElixir(game);
        var middle = HeadlessHost.MiddleOf(game.Page.BeltIcons[ElixirSlot]);
        var (x, y) = (middle.X, middle.Y);
        BeginDialogue();
        game.Host.RunUntil(() => game.Page.BottomInterfacePanel.Opacity == 0);

        game.Host.Click(x, y);
        game.Host.RunUntil(() => Session.State != InGameStateId.Dialogue);
        // Two pixels off the first click: so small a shift must not count as moving the pointer
        // away.
        game.Host.Click(x + 2, y - 2);
        game.Host.RunUntil(() => game.Page.BottomInterfacePanel.Opacity == 1);
        game.Host.Click(x, y);
        game.WaitForRest();
        Assert.Equal(2, elixir.Stack);

        game.Host.MoveTo(x + 40, y - 60);
        game.Host.Click(x, y);
        game.WaitForRest();
        Assert.Equal(1, elixir.Stack);
    }

    [Fact]
    public void The_belt_takes_no_click_while_it_fades_back_in()
    {
        using var game = Campaign("B...");
        var elixir = GiveElixir(game);
        var bar = game.Page.BottomInterfacePanel;
        game.Click("OpenEncyclopediaIcon");
        game.Host.RunUntil(() => bar.Opacity == 0);
        game.Click("CloseEncyclopediaButton");

        game.Host.RunUntil(() => bar.Opacity > 0);
        game.Host.Click(game.Page.BeltIcons[ElixirSlot]);
        // Confirms that the click fell within the fade, without which the unchanged stack below
        // would prove nothing.
        Assert.True(bar.Opacity < 1);
        game.WaitForRest();
        Assert.Equal(2, elixir.Stack);

        game.Host.Click(game.Page.BeltIcons[ElixirSlot]);
        game.WaitForRest();
        Assert.Equal(1, elixir.Stack);
    }

    private static ItemHolder GiveElixir(Mission game)
    {
        var item = AppData.Templates.CreateGameObject("spellElixirLife")!;
        var elixir = new ItemHolder(item, EquipedSlot.Belt, ElixirSlot) { Stack = 2 };
        Hero.Items.Add(elixir);
        // Callers need the icon on screen at once, to take its middle or click it.
        game.Host.RunUntil(() => game.Page.BeltIcons[ElixirSlot].IsVisible());
        return elixir;
    }
}
