/*
 * Checks buying and selling in the village shop, and that the trades survive leaving and
 * continuing. Each test opens a VillageVisit with an amount of gold and the items that the first
 * hero holds, opens a shop for buying or selling, and picks a row before pressing the shared buy
 * and sell button. Outcomes are read from the rows, the words shown, the party's gold and the
 * hero's items. Choosing a portrait changes which hero is served, and with it the rows.
 */
using Vellmoor.Game.Screens.Game;
using static Vellmoor.Game.Screens.Menu.VillageNpcConversationId;

namespace Vellmoor.Tests.Game.Screens.Menu.Village;

public sealed class ShopTests
{
    /// <summary>
    /// Read anew at each use, so it follows every trade and also the game that is loaded when the
    /// village is continued.
    /// </summary>
    private static int Gold => AppData.Game.PartyGold;

    [Fact]
    public void A_used_stack_is_refilled_at_the_full_price_even_in_a_full_pack()
    {
        // The pack has no room for another item, so the purchase can succeed only by filling up
        // the stack of 4.
        using var village = new VillageVisit(1000, FullPack(("spellDisarmTrap", 4)));
        village.OpenShop(Magician);
        var row = village.RowOf("Disarm Trap");
        Assert.Equal("Disarm Trap (x4)", row.Name.Text);

        village.Choose("Disarm Trap");
        village.Click(village.Page.buySellItemButton);

        Assert.Equal("Disarm Trap (FULL)", village.RowOf("Disarm Trap").Name.Text);
        // The gold spent equals the whole price in the row, with nothing taken off for the four
        // still held.
        Assert.Equal(row.Price.Text, $"{1000 - Gold}");
    }

    [Theory]
    [InlineData("Detect Traps", 1, true, "You don't have enough gold!")]
    [InlineData("Detect Traps", 1000, true, "You can't carry any more powers or items!")]
    [InlineData("Disarm Trap", 1000, false, "You cannot carry any more of this item!")]
    [InlineData("Firebolt", 1000, false, "This character cannot use this item!")]
    public void A_refused_purchase_changes_nothing(string ware, int gold, bool isOffered, string refusal)
    {
        // The pack is full in every case, so with 1 gold two reasons apply and the missing gold is
        // the one named. A stack of 9 is already full, so Disarm Trap is refused when it is
        // chosen, before any purchase is offered.
        using var village = new VillageVisit(gold, FullPack(("spellDisarmTrap", 9)));
        village.OpenShop(Magician);
        village.Choose(ware);
        Assert.Equal(isOffered, village.Page.ConfirmPurchaseCanvas.IsVisible());
        if (isOffered)
        {
            village.Click(village.Page.buySellItemButton);
        }

        // Six is the number of items that FullPack gave, so nothing was added.
        Assert.Equal((refusal, gold, 6), (village.Words, Gold, AppData.Game.HeroRefs[0].Items.Count));
    }

    [Fact]
    public void The_served_heros_own_powers_come_last_under_their_heading()
    {
        using var village = new VillageVisit(0);
        village.OpenShop(Magician);
        Assert.Same(GameControl.RedBrush, village.RowOf("Firebolt").Name.Foreground);
        Assert.False(village.Game.Shows("ClassPowersText"));

        village.Click(village.Page.Portraits[1]);

        // For the second hero Firebolt stands third from the end, its top margin leaving room for
        // the heading. Its name is no longer red, but with no gold the price still is: the two are
        // coloured for separate reasons.
        var firebolt = village.Rows[^3];
        Assert.Equal(("Firebolt", 70), (firebolt.Name.Text, firebolt.Grid.Margin.Top));
        Assert.Same(GameControl.PurpleBrush, firebolt.Name.Foreground);
        Assert.Same(GameControl.RedBrush, firebolt.Price.Foreground);
        Assert.True(village.Game.Shows("ClassPowersText"));
    }

    [Fact]
    public void A_sale_pays_the_price_that_was_named_and_leaves_no_row_to_sell_again()
    {
        using var village = new VillageVisit(0, ("spellElixirLife", 1), ("spellFirebolt", 4));
        village.OpenShop(Blacksmith, isSelling: true);
        var row = village.RowOf("Firebolt");
        // Taken before the sale, to compare with the confirmation, the question and the gold paid.
        // The party starts with 0, so its gold afterwards is exactly the price.
        var price = row.Price.Text;

        village.Click(row.Grid);
        Assert.Equal(price, village.Page.ChosenRow.Price.Text);
        Assert.Equal($"Would you like to sell this item for {price} gold?", village.Words);
        village.Click(village.Page.buySellItemButton);

        Assert.Equal(price, $"{Gold}");
        // One sale takes the whole stack of four, which leaves only the elixir to sell.
        Assert.Equal("Elixir of Life", Assert.Single(village.Rows).Name.Text);
    }

    [Fact]
    public void Another_hero_cannot_sell_what_the_first_one_holds()
    {
        using var village = new VillageVisit(0, ("spellElixirLife", 1));
        village.OpenShop(Alchemist, isSelling: true);
        var row = Assert.Single(village.Rows);

        village.Click(village.Page.Portraits[1]);
        // This row comes from the first hero's list, taken before the switch; a click on it must
        // not open the confirmation.
        village.Game.Host.Click(row.Grid);

        Assert.Empty(village.Rows);
        Assert.False(village.Page.ConfirmPurchaseCanvas.IsVisible());
    }

    [Fact]
    public void A_smaller_party_is_served_from_its_first_hero()
    {
        using var village = new VillageVisit(0);
        village.OpenShop(Alchemist);
        // Leaves the third hero served, an index that the party of one below does not have.
        village.Click(village.Page.Portraits[2]);

        village.ReturnWith("Barbarian");
        village.OpenShop(Alchemist);

        Assert.Equal(0, village.Page.HeroIndexShoping);
        Assert.Equal([true, false, false], village.Page.Portraits.Select(portrait => portrait.IsVisible()));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void What_was_bought_and_sold_is_there_again_in_a_village_that_is_left_and_continued(
        bool isClosingWindow, bool isDiskBehind)
    {
        using var village = new VillageVisit(934, ("spellElixirLife", 1), ("spellFirebolt", 4));
        if (isDiskBehind)
        {
            // Held before the first trade, so the saves are still waiting for the disk when the
            // village is left.
            village.Game.Host.Disk.Hold();
        }

        village.OpenShop(Blacksmith);
        village.Choose("Short Sword");
        village.Click(village.Page.buySellItemButton);
        village.Click(village.Page.closeShopTextButton);
        village.OpenShop(Blacksmith, isSelling: true);
        village.Choose("Firebolt");
        village.Click(village.Page.buySellItemButton);
        // Kept before leaving, as the state that the continued village must match. SaleRows also
        // closes the shop, so the village is left with none open.
        var (gold, wares) = (Gold, SaleRows());
        Assert.Equal(["Elixir of Life", "Short Sword"], wares);

        village.Leave(isClosingWindow);
        village.Continue();

        // The close waits for the disk; a return to the menu does not, and continues from the saves on their way.
        Assert.Equal(isDiskBehind && !isClosingWindow, SaveQueue.IsWriting);

        var shownGold = village.Game.Find<TextBlock>("gameGoldText").Text;
        Assert.Equal((CutsceneId.Village, gold, $"{gold}"), (AppData.Cutscene, Gold, shownGold));
        Assert.Equal(wares, SaleRows());
        Assert.Equal("DefaultMultiplayerAdventure.xml", AppData.Checkpoint?.AdventureId);

        // Copies the names before it closes the shop, so the lists from before and after the break
        // can be compared.
        List<string?> SaleRows()
        {
            village.OpenShop(Blacksmith, isSelling: true);
            List<string?> names = [.. village.Rows.Select(row => row.Name.Text)];
            village.Click(village.Page.closeShopTextButton);
            return names;
        }
    }

    /// <summary>
    /// Six different items fill a pack. The caller chooses the first with its count, such as four
    /// Disarm Traps, and the other five only take up room.
    /// </summary>
    private static (string, int)[] FullPack((string, int) first) =>
        [first, ("spellElixirLife", 1), ("spellHeroism", 1), ("spellRust", 1), ("spellCharm", 1), ("spellMend", 1)];
}
