/*
 * Buys and sells wares for the party's shared purse, Session.PartyGold, while the goods themselves
 * sit in one hero's Items. Prices come from the SpecialPowerComponent that PowerOf demands of a
 * ware, so an object without one throws. Buying charges only once a holder exists, and selling
 * pays before the stack changes.
 */
namespace Vellmoor.Core.Rules.Turn;

// Trading in the village.
public partial class AppFunctions
{
    public static void PurchaseItem(
        Variables variablesInput,
        FunctionResultId resultInput,
        out Variables? variablesOutput,
        out FunctionResultId resultOutput)
    {
        variablesOutput = null;
        resultOutput = Purchase(variablesInput.First<MapObject>(), variablesInput.Second<GameObject>());
    }

    /// <summary>Sells one of a stack, or the whole stack of a bulk power.</summary>
    public static void SellItem(Variables variablesInput)
    {
        var hero = variablesInput.First<MapObject>();
        var holder = variablesInput.Second<ItemHolder>();
        // A holder the hero does not have is ignored, so a repeated command for an item already
        // sold pays nothing.
        if (!hero.Items.Contains(holder))
        {
            return;
        }

        // The price of a bulk power depends on what is left in the stack, so it must be read
        // before the next line lowers it.
        Session.PartyGold += GetSalePrice(holder);
        holder.Stack = PowerOf(holder.Object).IsBulk ? 0 : holder.Stack - 1;
        if (holder.Stack <= 0)
        {
            hero.Items.Remove(holder);
        }
    }

    /// <summary>What a shop pays: the price, or for a bulk power that has been used, the share that is left.</summary>
    public static int GetSalePrice(ItemHolder holder)
    {
        var power = PowerOf(holder.Object);
        // The division comes first and drops its remainder. With a maximum stack of 10, a bulk
        // power priced 55 with 3 left pays 55 / 10 * 3 = 15, while a full stack pays 55.
        return power.IsBulk && holder.Stack != AppConstants.MaxStackPerPower
            ? power.Gold / AppConstants.MaxStackPerPower * holder.Stack
            : power.Gold;
    }

    public static void StopInteracting(Variables variablesInput) =>
        variablesInput.First<MapObject>().InteractableObject = null;

    private static FunctionResultId Purchase(MapObject hero, GameObject ware)
    {
        var power = PowerOf(ware);
        if (Session.PartyGold < power.Gold)
        {
            return FunctionResultId.NotEnoughGold;
        }

        if (AppSupportFunctions.CreateHolderPower(ware.Id, hero) is { } holder)
        {
            Session.PartyGold -= power.Gold;
            if (power.IsBulk)
            {
                holder.Stack = AppConstants.MaxStackPerPower;
            }

            MarkTutorialPurchase(ware.Id);
        }

        // Reached after a purchase and also when no holder could be made, in which case no gold
        // was taken. NotEnoughGold is the one distinct answer.
        return FunctionResultId.Unknown;
    }

    private static void MarkTutorialPurchase(string? wareId)
    {
        // Other wares match no case, and without a checkpoint the assignments are skipped.
        switch (wareId)
        {
            case PowerIds.DetectTraps:
                AppData.Checkpoint?.TutorialVillageBuyDetectTraps = true;
                break;
            case PowerIds.DisarmTrap:
                AppData.Checkpoint?.TutorialVillageBuyDisarmTraps = true;
                break;
        }
    }

    public static SpecialPowerComponent PowerOf(GameObject ware) =>
        ware.GetComponent<SpecialPowerComponent>()
        ?? throw new InvalidOperationException($"The ware '{ware.Id}' has no price.");
}
