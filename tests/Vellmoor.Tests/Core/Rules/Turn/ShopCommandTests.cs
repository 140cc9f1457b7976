/*
 * Checks what buying and selling do to the party's gold and to the hero's stacks. Each test builds
 * a one-hero scene, calls the shop command directly and lets the game run until idle before it
 * compares. The rows imply a price of 50 for an elixir and 100 for firebolts, which a purchase
 * fills up to nine, even from four.
 */
namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class ShopCommandTests
{
    [Theory]
    [InlineData("spellElixirLife", 120, 0, 70, 1)]
    [InlineData("spellElixirLife", 49, 0, 49, 0)]
    [InlineData("spellElixirLife", 120, 9, 120, 9)] // No room, so no charge.
    [InlineData("spellFirebolt", 100, 0, 0, 9)]
    [InlineData("spellFirebolt", 100, 4, 0, 9)]
    public void The_party_pays_only_for_a_ware_that_it_gets(string id, int gold, int held, int goldAfter, int heldAfter)
    {
        var game = Scenario.From("B");
        game.Session.PartyGold = gold;
        if (held > 0)
        {
            game.Give(id).Stack = held;
        }

        var ware = Assert.IsType<GameObject>(AppData.Templates.CreateGameObject(id));
        AppFunctionsManager.PurchaseItem(game.Hero(), ware);
        game.RunUntilIdle();

        Assert.Equal((goldAfter, heldAfter), (game.Session.PartyGold, game.Hero().Items.Sum(holder => holder.Stack)));
    }

    /// <summary>
    /// Firebolts sell by the share of nine that is left: 100 * 4 / 9 gives 44, the fraction
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("spellElixirLife", 3, 1, 50, 2)]
    [InlineData("spellElixirLife", 1, 2, 50, 0)] // The second sale has nothing to sell.
    [InlineData("spellFirebolt", 9, 1, 100, 0)]
    [InlineData("spellFirebolt", 4, 1, 44, 0)]
    public void A_sale_pays_what_the_shop_offers(string id, int held, int sales, int gold, int heldAfter)
    {
        var game = Scenario.From("B");
        var holder = game.Give(id);
        holder.Stack = held;

        for (var i = 0; i < sales; i++)
        {
            AppFunctionsManager.SellItem(game.Hero(), holder);
        }

        game.RunUntilIdle();

        Assert.Equal((gold, heldAfter), (game.Session.PartyGold, holder.Stack));
        // A holder leaves the hero's items once its stack reaches zero.
        Assert.Equal(heldAfter > 0, game.Hero().Items.Contains(holder));
    }
}
