/*
 * Runs the shop window on three shared values: ConversationId tells whose stock is open,
 * HeroIndexShoping who is served, and IsSellingGoods which way the trade goes. WireShop fills the
 * stocks from templates and attaches the clicks. An answer to a shopkeeper calls OpenShop, and
 * from then on UpdateShop redraws portraits, bubble and rows from those values, so the click
 * handlers need only change them.
 */
namespace Vellmoor.Game.Screens.Menu;

// The shop window of the blacksmith, the magician and the alchemist, and the hero whom it serves.
public sealed partial class CutsceneControl
{
    private const float BackdropFadeInSpeed = 6;
    private const float BackdropFadeOutSpeed = 8;

    private static readonly Color _servedHeroColor = Color.FromArgb(255, 0, 255, 0);

    /// <summary>The left margins of the served hero's two marks, for each portrait.</summary>
    private static readonly (float Background, float Arrow)[] _servedHeroMarks = [(85, 108), (154, 177), (225, 248)];

    public readonly List<GameObject> BlacksmithShopList = [];
    public readonly List<GameObject> MagicianShopList = [];
    public readonly List<GameObject> AlchemistShopList = [];

    /// <summary>The served hero's place in the party.</summary>
    public int HeroIndexShoping;

    public bool IsSellingGoods;

    public Grid ShopCanvas => field ??= Named<Grid>(nameof(ShopCanvas));
    public Border closeShopTextButton => field ??= Named<Border>(nameof(closeShopTextButton));

    public IReadOnlyList<Image> Portraits => field ??=
        [Named<Image>("shopHero0"), Named<Image>("shopHero1"), Named<Image>("shopHero2")];

    /// <summary>
    /// Both halves count: the canvas must be shown and the current villager must keep a shop.
    /// </summary>
    public bool IsShopOpen => ShopCanvas.IsShown && Wares is not null;

    private Grid shopingBackgroundFade => field ??= Named<Grid>(nameof(shopingBackgroundFade));
    private Border SelectedShopCharacterBg => field ??= Named<Border>(nameof(SelectedShopCharacterBg));
    private Border SelectedShopCharacterArrow => field ??= Named<Border>(nameof(SelectedShopCharacterArrow));

    /// <summary>
    /// The index must lie within the party, which needs at least one hero. UpdatePortraits corrects
    /// it before the rows are filled.
    /// </summary>
    private MapObject ServedHero => AppData.Game.HeroRefs[HeroIndexShoping];

    private List<GameObject>? Wares => WaresOf(ConversationId);

    /// <summary>
    /// Appends without clearing, so loading the same list twice would double the stock. A missing
    /// group gives an empty text and adds nothing.
    /// </summary>
    public static void LoadShopList(string listName, List<GameObject> list)
    {
        var ids = AppData.Templates.FindTemplate("Group", listName)?.GetValue("Items") ?? "";
        // Commas and spaces both separate, and the empty piece between them is dropped: "a, b c"
        // gives a, b and c.
        foreach (var id in ids.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries))
        {
            // An id that yields no object is skipped, and the rest still load.
            if (AppData.Templates.CreateGameObject(id) is { } ware)
            {
                list.Add(ware);
            }
        }
    }

    private List<GameObject>? WaresOf(VillageNpcConversationId npc) => npc switch
    {
        VillageNpcConversationId.Blacksmith => BlacksmithShopList,
        VillageNpcConversationId.Magician => MagicianShopList,
        VillageNpcConversationId.Alchemist => AlchemistShopList,
        _ => null,
    };

    private void WireShop()
    {
        LoadShopList("BlacksmithEquipmentList", BlacksmithShopList);
        LoadShopList("AlchemistShopList", AlchemistShopList);
        LoadShopList("MagicianPowersList", MagicianShopList);

        OnClick(closeShopTextButton, EndConversation);
        OnClick(buySellItemButton.Plate, ConfirmTrade, SoundId.InterfaceClickNormal);
        OnClick(canceBuySellButton.Plate, CancelTrade, SoundId.InterfaceClickNormal);
        foreach (var (index, portrait) in Portraits.Index())
        {
            OnClick(portrait, () => Serve(index));
        }

        foreach (var row in ShopRows)
        {
            OnClick(row.Grid, () => Choose(row), SoundId.InterfaceClickNormal);
        }
    }

    private void OpenShop(bool isSelling)
    {
        IsSellingGoods = isSelling;
        // Only the answers go; the greeting stays beside the window, and ConversationId stays set
        // because the stock is found through it.
        HideAnswers();
        closeShopTextButton.Parent?.SetVisible(true);
        ShopCanvas.SetVisible(true);
        ShowList();
        // Empties the rows so that the last keeper's wares do not show until the next update fills
        // them.
        ClearRowsFrom(0);
    }

    private void Serve(int heroIndex)
    {
        HeroIndexShoping = heroIndex;
        ShowList();
    }

    private void UpdateShop(float elapsedTime)
    {
        // A full fade takes about a sixth of a second in and an eighth out.
        shopingBackgroundFade.FadeOrCollapse((IsShopOpen ? BackdropFadeInSpeed : -BackdropFadeOutSpeed) * elapsedTime);
        // Must come before the rows, which read ServedHero and would fail on an index left over
        // from a larger party.
        UpdatePortraits();
        KeepBubbleBesideShop();
        foreach (var row in ShopRows)
        {
            HoverEffects.CheckForMouseOverOrTouch(row.Grid, HighlightText.Color);
        }

        // Runs with the shop closed too, where it sets the rows' opacity to 0 so that the next
        // opening fades in from the start.
        UpdateShopItemsForHero(ConversationId, elapsedTime);
    }

    private void UpdatePortraits()
    {
        // The party may be smaller than on the last visit, or be another campaign's.
        var heroes = AppData.Game.HeroRefs;
        if (HeroIndexShoping >= heroes.Count)
        {
            HeroIndexShoping = 0;
        }

        for (var i = 0; i < Portraits.Count; i++)
        {
            var portrait = Portraits[i];
            portrait.SetVisible(i < heroes.Count);
            portrait.IsHighlighted = i == HeroIndexShoping;
            portrait.HighlightedColor = _servedHeroColor;
            if (i < heroes.Count)
            {
                PresentatorHelpers.LoadImage(portrait, heroes[i].Image);
            }
        }

        // The margins are taken from the table each time, not multiplied in place, so repeated
        // updates do not add up. The other three sides are kept.
        var (background, arrow) = _servedHeroMarks[HeroIndexShoping];
        SelectedShopCharacterBg.Margin = SelectedShopCharacterBg.Margin with { Left = background * ShopScale };
        SelectedShopCharacterArrow.Margin = SelectedShopCharacterArrow.Margin with { Left = arrow * ShopScale };
    }
}
