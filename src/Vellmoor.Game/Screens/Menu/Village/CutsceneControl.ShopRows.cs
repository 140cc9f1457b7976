/*
 * Fills a fixed set of ten rows from the stock or from the served hero's items, and lets them
 * appear one after another from the top. The rows are reused, so UpdateShopItemsForHero writes
 * item, price, colours and margin afresh on each pass. When buying, the served hero's own powers
 * are sorted to the end under a heading; when selling, the items keep their order.
 */
namespace Vellmoor.Game.Screens.Menu;

// The shop's list: the wares on offer, or what the served hero could sell.
public sealed partial class CutsceneControl
{
    private const int ShopRowCount = 10;
    private const float RowFadeSpeed = 2;

    /// <summary>The opacity at which a row lets the one below it begin to appear.</summary>
    private const float NextRowOpacity = 0.4f;

    private const float ClassPowersGap = 70;

    private static readonly Point _classPowersTextOffset = new(179, 40);
    private static readonly Point _classPowersLineOffset = new(55, 65);

    public ShopRow[] ShopRows => field ??=
        [.. Enumerable.Range(0, ShopRowCount).Select(_ => ShopRow.AddTo(ShopPanelList))];

    private StackPanel ShopPanelList => field ??= Named<StackPanel>(nameof(ShopPanelList));
    private TextBlock ClassPowersText => field ??= Named<TextBlock>(nameof(ClassPowersText));
    private Border ClassPowersLine => field ??= Named<Border>(nameof(ClassPowersLine));

    public void UpdateShopItemsForHero(VillageNpcConversationId npc, float elapsed)
    {
        // Hidden first and shown again below only if the loop reaches the first class power, so
        // the heading waits for its row to appear.
        ShowClassPowersHeading(false);
        if (WaresOf(npc) is not { } wares || !ShopPanelList.IsVisible())
        {
            ResetShopItemsAnimation();
            return;
        }

        var held = ServedHero.Items;
        // A value of -1, when selling or when no ware is a class power, matches no row and leaves
        // the heading out.
        var firstClassPower = IsSellingGoods ? -1 : MoveClassPowersLast(wares);
        var count = Math.Min(IsSellingGoods ? held.Count : wares.Count, ShopRows.Length);
        ClearRowsFrom(count);
        // At speed 2 a row reaches 0.4 after 0.2 seconds, so the tenth starts after about 1.8.
        for (var i = 0; i < count && (i == 0 || ShopRows[i - 1].Grid.Opacity >= NextRowOpacity); i++)
        {
            var row = ShopRows[i];
            row.Grid.SetVisible(true);
            row.Grid.Fade(RowFadeSpeed * elapsed);
            // Removes the gap that a heading may have left on this row in an earlier pass.
            row.Grid.Margin = default;
            if (IsSellingGoods)
            {
                ShowHeldItem(row, held[i]);
            }
            else
            {
                ShowWare(row, wares[i]);
            }

            if (i == firstClassPower)
            {
                PutClassPowersHeadingAbove(i);
            }
        }
    }

    /// <summary>Has the rows fade in again, one after the other.</summary>
    public void ResetShopItemsAnimation()
    {
        foreach (var row in ShopRows)
        {
            row.Grid.Opacity = 0;
        }
    }

    /// <summary>
    /// The limit is tested first. A stack of 0 adds nothing, and one of 3 below the limit adds
    /// (x3).
    /// </summary>
    private static string StackSuffix(int stack) =>
        stack >= AppConstants.MaxStackPerPower ? " (FULL)" : stack > 0 ? $" (x{stack})" : "";

    private static void ShowHeldItem(ShopRow row, ItemHolder held)
    {
        var suffix = AppFunctions.PowerOf(held.Object).IsBulk ? StackSuffix(held.Stack) : "";
        row.Entry = held;
        row.Show(held.Object, AppFunctions.GetSalePrice(held), suffix);
        row.Colour(GameControl.OrangeBrush, GameControl.WhiteBrush);
    }

    private void ShowWare(ShopRow row, GameObject ware)
    {
        var power = AppFunctions.PowerOf(ware);
        row.Entry = ware;
        row.Show(ware, power.Gold, StackSuffix(ChargesOf(ware)));
        // Being unusable outranks being bulk. The price is coloured separately, so a red name can
        // stand beside a white price.
        var nameColour = !CanUse(ware) ? GameControl.RedBrush
            : power.IsBulk ? GameControl.PurpleBrush
            : GameControl.OrangeBrush;
        row.Colour(nameColour, CanAfford(ware) ? GameControl.WhiteBrush : GameControl.RedBrush);
    }

    private void ClearRowsFrom(int first)
    {
        foreach (var row in ShopRows.AsSpan(first))
        {
            row.Clear();
        }
    }

    /// <summary>Keeps as many wares as there are rows, and tells where the served hero's own powers begin.</summary>
    private int MoveClassPowersLast(List<GameObject> wares)
    {
        // The sort is stable and puts false first: A, P1, B, P2 becomes A, B, P1, P2, and the
        // result is 2. ToList must finish before Clear, or the lazy query would read an emptied
        // list.
        var sorted = wares.Take(ShopRows.Length).OrderBy(IsClassPower).ToList();
        wares.Clear();
        wares.AddRange(sorted);
        return wares.FindIndex(IsClassPower);
    }

    private bool IsClassPower(GameObject ware) =>
        AppFunctions.PowerOf(ware) is { IsBulk: true, LearnHero: var hero } && hero == ServedHero.Id;

    private void PutClassPowersHeadingAbove(int index)
    {
        var row = ShopRows[index].Grid;
        // Rows above have no margin, so their heights alone give the position. They are already
        // scaled, unlike the offsets below.
        var top = ShopPanelList.Margin.Top + row.Height * index;
        row.Margin = new Thickness(0, ClassPowersGap * ShopScale, 0, 0);
        ClassPowersText.Margin = MarginAt(_classPowersTextOffset);
        ClassPowersLine.Margin = MarginAt(_classPowersLineOffset);
        ShowClassPowersHeading(true);

        Thickness MarginAt(Point offset) => new(offset.X * ShopScale, top + offset.Y * ShopScale, 0, 0);
    }

    private void ShowClassPowersHeading(bool isShown)
    {
        ClassPowersText.SetVisible(isShown);
        ClassPowersLine.SetVisible(isShown);
    }
}
