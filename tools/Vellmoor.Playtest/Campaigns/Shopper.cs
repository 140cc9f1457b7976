/*
 * Equips the party between two missions by clicking through the village, starting in the village
 * scene and ending in the next mission. PrepareAndSetOut takes the wishes in order, and Fulfil
 * buys towards one of them, selling spare finds when the hero has no room. Trade carries out one
 * purchase or sale on screen and checks the gold afterwards. The random source comes from the
 * caller, which also draws from it, so an added or removed wish shifts the later draws.
 */
using Vellmoor.Game.Screens.Menu;
using Vellmoor.Playtest.Bot;
using Vellmoor.Playtest.Hosting;
using Vellmoor.Ui.Elements;
using static Vellmoor.Core.Model.HeroIds;
using static Vellmoor.Game.Screens.Menu.VillageNpcConversationId;

namespace Vellmoor.Playtest.Campaigns;

/// <summary>Spends one visit to the village by pointer: sells, buys, rests, and accepts the next mission.</summary>
internal sealed class Shopper(HeadlessHost host, Random random)
{
    /// <summary>One wish in so many is passed over, so that no two campaigns are equipped alike.</summary>
    private const int WhimOdds = 6;

    /// <summary>What is bought, most wanted first. A wish holds while the hero has fewer than so many.</summary>
    private static readonly (string Hero, string Ware, int Least)[] _wishes =
    [
        (Dwarf, "spellDisarmTrap", 1),
        (Wizard, "spellElixirLife", 1),
        (Barbarian, "spellElixirLife", 2),
        (Dwarf, "spellElixirLife", 1),
        (Wizard, "spellMend", 3),
        (Wizard, "spellFirebolt", 3),
        (Barbarian, "itemChainMail", 1),
        (Dwarf, "spellPhoenixFeather", 1),
        (Wizard, "itemIronHelm", 1),
        (Barbarian, "spellMightyBlow", 2),
        (Dwarf, "itemWhetstone", 1),
        (Barbarian, "itemWardingAmulet", 1),
        (Barbarian, "spellGreatElixir", 2),
        (Wizard, "spellElixirLife", 3),
        (Dwarf, "spellElixirLife", 3),
        (Barbarian, "itemWhetstone", 1),
        (Wizard, "itemChainMail", 1),
        (Wizard, "spellChainLightning", 1),
        (Barbarian, "spellElixirLife", 5),
    ];

    public Action<string>? Trace { get; init; }

    private static CutsceneControl Village => App.Singleton.MainPage.CutsceneControl;

    private static GameSession Session => AppData.Game;

    /// <summary>
    /// The lists are read from the village screen at each use, and Trade later looks for the very
    /// objects found in them.
    /// </summary>
    private static (VillageNpcConversationId Keeper, List<GameObject> Wares)[] Shops =>
    [
        (Blacksmith, Village.BlacksmithShopList),
        (Magician, Village.MagicianShopList),
        (Alchemist, Village.AlchemistShopList),
    ];

    public void PrepareAndSetOut()
    {
        // Next gives 0 to 5 and only 0 drops the wish. The roll is made as the loop reaches the
        // wish, not for the whole list beforehand.
        foreach (var (heroId, wareId, least) in _wishes.Where(_ => random.Next(WhimOdds) > 0))
        {
            Fulfil(Session.HeroRefs.Single(hero => hero.Id == heroId), wareId, least);
        }

        // Resting comes after the shopping, so the innkeeper is paid from whatever gold the wishes
        // have left.
        Rest();
        TalkTo(Oldman);
        Click(Village.acceptMissionButton.Plate);
        Click(Village.acceptMissionButton.Plate);
        host.WaitForScene(AppState.Game);
    }

    /// <summary>
    /// Adds up stacks, so holders of 2 and 1 count as 3 and meet a wish for 3.
    /// </summary>
    private static int CountOf(string wareId, MapObject hero) =>
        hero.Items.Where(held => held.Object.Id == wareId).Sum(held => held.Stack);

    /// <summary>
    /// A ware that the hero already holds needs no new place, even when the inventory is full.
    /// </summary>
    private static bool HasRoomFor(string wareId, MapObject hero) =>
        CountOf(wareId, hero) > 0 || hero.Items.Count < AppConstants.MaxInventoryItems;

    /// <summary>The cheapest of the hero's finds that no wish names.</summary>
    private static ItemHolder? SpareItemOf(MapObject hero) => hero.Belt
        .Where(held => !Array.Exists(_wishes, wish => wish.Hero == hero.Id && wish.Ware == held.Object.Id))
        .MinBy(AppFunctions.GetSalePrice);

    /// <summary>
    /// The least is a total and not an amount to buy: a hero who holds 2 and wants 5 buys up to 3
    /// more, one at a time. A ware that no shop lists makes First throw.
    /// </summary>
    private void Fulfil(MapObject hero, string wareId, int least)
    {
        var (keeper, wares) = Shops.First(shop => shop.Wares.Exists(ware => ware.Id == wareId));
        var ware = wares.First(ware => ware.Id == wareId);
        var price = AppFunctions.PowerOf(ware).Gold;
        // The gold is checked before room is made, so nothing is sold for a ware that the party
        // cannot pay for at that moment. After a sale the loop comes round again to try the
        // purchase.
        while (CountOf(wareId, hero) < least && Session.PartyGold >= price)
        {
            if (HasRoomFor(wareId, hero))
            {
                Trade(keeper, hero, ware, -price);
            }
            else if (SpareItemOf(hero) is { } spare)
            {
                Trade(keeper, hero, spare, AppFunctions.GetSalePrice(spare));
            }
            else
            {
                // With no room and nothing to spare, another pass would change nothing, so the
                // wish is given up.
                return;
            }
        }
    }

    /// <param name="entry">A ware to buy, or something held to sell.</param>
    private void Trade(VillageNpcConversationId keeper, MapObject hero, object entry, int gain)
    {
        var held = entry as ItemHolder;
        // The gain is negative for a purchase: with 50 gold and a price of 20, the trade must
        // leave 30. This is worked out before the clicks, as they change the gold.
        var (id, expected) = ((held?.Object ?? (GameObject)entry).Id, Session.PartyGold + gain);
        Trace?.Invoke($"village: {hero.Id} trades {id} for {gain}, which leaves {expected}");
        TalkTo(keeper);
        Click((held is null ? Village.acceptMissionButton : Village.adviceButton).Plate);
        Click(Village.Portraits[Session.HeroRefs.IndexOf(hero)]);
        // Rows may still be fading in, so the click waits until those on show are fully opaque.
        host.RunUntil(() => Village.ShopRows.All(row => !row.Grid.IsVisible() || row.Grid.Opacity == 1));
        // Entries are compared by reference, so an equal copy would not be found, and Single
        // throws unless exactly one row matches.
        Click(Village.ShopRows.Single(row => row.Entry == entry).Grid);
        Click(Village.buySellItemButton.Plate);
        Click(Village.closeShopTextButton);
        if (Session.PartyGold != expected)
        {
            throw new InvalidOperationException($"trading {id} left {Session.PartyGold} gold, not {expected}");
        }
    }

    /// <summary>The innkeeper turns a party away that cannot pay.</summary>
    private void Rest()
    {
        TalkTo(Tavern);
        Click(Village.acceptMissionButton.Plate);
        host.WaitForScene(AppState.Cutscene);
    }

    /// <summary>
    /// Checks that the conversation really opened, since the clicks that follow would otherwise
    /// land on the wrong screen.
    /// </summary>
    private void TalkTo(VillageNpcConversationId villager)
    {
        Click(Village.AreaOf(villager));
        if (Village.ConversationId != villager)
        {
            throw new StuckException($"the {villager} does not answer");
        }
    }

    /// <summary>
    /// Steps the host after the click, so that the game can respond before the caller reads its
    /// state or clicks again.
    /// </summary>
    private void Click(UIElement element)
    {
        host.Click(element);
        host.Step(2);
    }
}
