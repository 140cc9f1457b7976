/*
 * Carries one shop deal from the chosen row to its outcome. Choose sorts the row's entry into a
 * sale or a purchase, and AskToConfirm swaps the list for the confirmation panel and leaves the
 * entry in the Tag of buySellItemButton. ConfirmTrade reads that Tag back, so AskToConfirm has to
 * run first. A settled, refused or cancelled deal ends in Conclude, which speaks and brings the
 * list back.
 */
namespace Vellmoor.Game.Screens.Menu;

// Striking a bargain: a row is chosen, then confirmed, and the turn engine moves the gold and the item.
public sealed partial class CutsceneControl
{
    private const string NotEnoughGold = "You don't have enough gold!";
    private const string StackIsFull = "You cannot carry any more of this item!";
    private const string Thanks = "Thank you for doing business, is there anything else you would like?!";

    public Grid ConfirmPurchaseCanvas => field ??= Named<Grid>(nameof(ConfirmPurchaseCanvas));
    public VillageButton buySellItemButton => field ??= new(Named<Grid>(nameof(buySellItemButton)));
    public VillageButton canceBuySellButton => field ??= new(Named<Grid>(nameof(canceBuySellButton)));

    /// <summary>What is about to be bought or sold.</summary>
    public ShopRow ChosenRow => field ??= new((Grid)ConfirmPurchaseCanvas.Children[0]);

    private bool IsConfirming => ConfirmPurchaseCanvas.IsShown;

    public void PrepareToBuySelectedShopItem(GameObject ware) =>
        AskToConfirm(ware, ware, AppFunctions.PowerOf(ware).Gold, "Buy Item");

    public void PrepareToSellSelectedShopItem(ItemHolder held)
    {
        var price = AppFunctions.GetSalePrice(held);
        AskToConfirm(held, held.Object, price, "Sell Item");
        Say($"Would you like to sell this item for {price} gold?");
    }

    private static bool CanAfford(GameObject ware) => AppData.Game.PartyGold >= AppFunctions.PowerOf(ware).Gold;

    /// <summary>
    /// A ware whose LearnHero is null or empty suits everyone; otherwise only the hero with that id
    /// passes.
    /// </summary>
    private bool CanUse(GameObject ware) =>
        AppFunctions.PowerOf(ware).LearnHero is not { Length: > 0 } hero || hero == ServedHero.Id;

    private int ChargesOf(GameObject ware) => AppSupportFunctions.GetChargesForItemOnHero(ware.Id, ServedHero);

    private bool HasFullStackOf(GameObject ware) => ChargesOf(ware) >= AppConstants.MaxStackPerPower;

    private void Choose(ShopRow row)
    {
        // The cases are tried from the top, so a ware the hero cannot use is turned away before
        // its stack is counted. A null Entry matches no case, and the choice does nothing. Gold
        // and free slots are not looked at until ConfirmTrade.
        switch (row.Entry)
        {
            case ItemHolder held:
                PrepareToSellSelectedShopItem(held);
                break;
            case GameObject ware when !CanUse(ware):
                Say("This character cannot use this item!");
                break;
            case GameObject ware when HasFullStackOf(ware):
                Say(StackIsFull);
                break;
            case GameObject ware:
                Say($"{ware.Description}\nWould you like to purchase this?");
                PrepareToBuySelectedShopItem(ware);
                break;
        }
    }

    private void AskToConfirm(object entry, GameObject item, int price, string label)
    {
        ShowClassPowersHeading(false);
        ShopPanelList.SetVisible(false);
        ConfirmPurchaseCanvas.SetVisible(true);
        ChosenRow.Show(item, price);
        buySellItemButton.Offer(label);
        // The type of the entry tells ConfirmTrade which way the deal goes: an ItemHolder sells, a
        // GameObject buys. In a sale it differs from item, which only fills the row on display.
        buySellItemButton.Grid.Tag = entry;
    }

    private void ConfirmTrade()
    {
        switch (buySellItemButton.Grid.Tag)
        {
            case ItemHolder held:
                AppFunctionsManager.SellItem(ServedHero, held);
                Conclude(Thanks);
                break;
            case GameObject ware when RefusalOf(ware) is { } refusal:
                Conclude(refusal);
                break;
            case GameObject ware:
                AppFunctionsManager.PurchaseItem(ServedHero, ware);
                Conclude(Thanks);
                break;
        }
    }

    private string? RefusalOf(GameObject ware)
    {
        // Only a ware of which the hero has no charges needs a free slot: with the inventory at
        // its limit, a hero who holds one charge can still buy a second, as long as the stack is
        // below MaxStackPerPower.
        var hasNoRoom = ChargesOf(ware) == 0 && ServedHero.Items.Count >= AppConstants.MaxInventoryItems;
        return !CanAfford(ware) ? NotEnoughGold
            : HasFullStackOf(ware) ? StackIsFull
            : hasNoRoom ? "You can't carry any more powers or items!"
            : null;
    }

    private void CancelTrade() => Conclude("Is there anything else I can do for you?");

    private void Conclude(string words)
    {
        Say(words);
        ResetShopItemsAnimation();
        ShowList();
    }

    private void ShowList()
    {
        ConfirmPurchaseCanvas.SetVisible(false);
        ShopPanelList.SetVisible(true);
    }
}
