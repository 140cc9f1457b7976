/*
 * Runs the village frame by frame and answers taps on its characters. UpdateVisuals calls
 * UpdateVillage, which refreshes the buttons, arrow, backdrop, outlines, purse and shop, while
 * OnLeftButtonUp finds the villager under the pointer. A night at the tavern spans many frames:
 * RestAtTavern takes the gold, sets IsPlayingNightDayEffect and starts the darkening, and
 * EndNightOnceDark waits for the black screen before it brings back the light. AcceptMission and
 * SaveOnLeaving both save the checkpoint, but only the former moves the campaign on.
 */
namespace Vellmoor.Game.Screens.Menu;

// The village square: its five characters, the party's purse and the night at the tavern.
public sealed partial class CutsceneControl
{
    private const int TavernPrice = 140;
    private const int RestedHealthBonus = 1;
    private const float NightFadeSpeed = 2;
    /// <summary>
    /// Rising from 0 to 0.8 at 1.25 a second takes 0.64 seconds, so a whole pulse lasts 1.28.
    /// </summary>
    private const float OutlineAlphaAnimationSpeed = 1.25f;
    private const float BrightestOutline = 0.8f;

    public static readonly SolidColorBrush WhiteText = new(Color.FromArgb(255, 255, 255, 255));
    public static readonly SolidColorBrush HighlightText = new(Color.FromArgb(255, 255, 200, 0));

    /// <summary>
    /// True from the payment until the screen is fully black, not until it is light again.
    /// </summary>
    public bool IsPlayingNightDayEffect;

    private readonly Oscillator OultineAlphaAnimation = new();

    public Grid VillageScreen => field ??= Named<Grid>(nameof(VillageScreen));

    private Image villageBackground => field ??= Named<Image>(nameof(villageBackground));
    private Image villageBackgroundOutline => field ??= Named<Image>(nameof(villageBackgroundOutline));
    private TextBlock gameGoldText => field ??= Named<TextBlock>(nameof(gameGoldText));

    private (VillageNpcConversationId Id, Canvas Area)[] Villagers => field ??=
    [
        (VillageNpcConversationId.Oldman, Named<Canvas>("VillageSelectStoryNPCCanvas")),
        (VillageNpcConversationId.Blacksmith, Named<Canvas>("VillageSelectBlacksmithNPCCanvas")),
        (VillageNpcConversationId.Tavern, Named<Canvas>("VillageSelectTavernNPCCanvas")),
        (VillageNpcConversationId.Magician, Named<Canvas>("VillageSelectSpellsNPCCanvas")),
        (VillageNpcConversationId.Alchemist, Named<Canvas>("VillageSelectAlchemistNPCCanvas")),
    ];

    private VillageButton[] Buttons => field ??= [.. AnswerButtons, buySellItemButton, canceBuySellButton];

    /// <summary>The place where a villager is tapped.</summary>
    public Canvas AreaOf(VillageNpcConversationId id) => Villagers.First(villager => villager.Id == id).Area;

    public void OnLeftButtonUp(MouseButtonEventArgs e)
    {
        // A tap in the dark of a night at the tavern would open a conversation under the tavern keeper's words.
        if (e.Handled || MainPage.IsPausePanelOpen || MainPage.IsBlackScreenShowing || !VillageScreen.IsShown)
        {
            return;
        }

        // The old man and the tavern stand behind an open shop, which takes the tap for itself.
        foreach (var (id, area) in Villagers)
        {
            // The "or" belongs to the pattern, so both villagers count as behind only while
            // IsShopOpen. The other three can still be tapped then, which starts their
            // conversation from within the shop.
            var isBehindShop = IsShopOpen && id is VillageNpcConversationId.Oldman or VillageNpcConversationId.Tavern;
            if (!Application.IsMouseInside(area.ScreenCoordinates, e.X, e.Y))
            {
                continue;
            }

            if (isBehindShop)
            {
                return;
            }

            UserInteractWithNPC(id);
        }
    }

    private void UpdateVillage(float elapsedTime)
    {
        HoverEffects.CheckForMouseOverOrTouchScaleEffect(closeShopTextButton);
        foreach (var button in Buttons)
        {
            HoverEffects.CheckForMouseOverOrTouchTextColorChange(button.Plate, button.Label, WhiteText, HighlightText);
        }

        UpdateTutorialArrow(elapsedTime);
        // Repeated in every frame because the offset depends on DesignWidth, which follows the
        // page's current width.
        Centre(villageBackground);
        Centre(villageBackgroundOutline);
        PulseOutlines(elapsedTime);
        EndNightOnceDark();
        gameGoldText.ShowNumber(AppData.Game.PartyGold);
        UpdateShop(elapsedTime);
    }

    private void PulseOutlines(float elapsedTime)
    {
        var opacity = OultineAlphaAnimation.Advance(OutlineAlphaAnimationSpeed * elapsedTime, 0, BrightestOutline);
        villageBackgroundOutline.Opacity = opacity;
        foreach (var (_, area) in Villagers)
        {
            area.Opacity = opacity;
        }
    }

    private void RestAtTavern()
    {
        var session = AppData.Game;
        // Exactly 140 gold is enough and leaves the purse at 0. A refusal changes no health and
        // leaves the conversation open.
        if (session.PartyGold < TavernPrice)
        {
            Say(NotEnoughGold);
            return;
        }

        foreach (var hero in session.HeroRefs)
        {
            // Health is set, not added to: a hero at 3 with a life of 10 wakes with 11, and a
            // second night at the same life gives 11 again.
            var life = AppSupportFunctions.GetAttributeValueFromMapObject(AttributeId.Life, hero);
            hero.Health = life + RestedHealthBonus;
        }

        session.PartyGold -= TavernPrice;
        IsPlayingNightDayEffect = true;
        EndConversation();
        MainPage.TurntoBlack(NightFadeSpeed);
    }

    private void EndNightOnceDark()
    {
        // The flag tells this darkness from any other black screen, and clearing it lets the
        // farewell run once a night. The words are put up while the screen is still black, before
        // the fade back begins.
        if (IsPlayingNightDayEffect && MainPage.IsScreenBlack)
        {
            IsPlayingNightDayEffect = false;
            VillageNPCTalk(VillageNpcConversationId.Tavern, "Thank you for staying and good luck to you!");
            MainPage.TurntoWhite(NightFadeSpeed);
        }
    }

    /// <summary>
    /// Keeps what the party bought, sold and rested for when it leaves other than for its mission, as for the menu or
    /// out of the game, so that it comes back to this village with the same mission offered.
    /// </summary>
    public static void SaveOnLeaving()
    {
        var isInVillage = AppData.State == AppState.Cutscene && AppData.Cutscene == CutsceneId.Village;
        if (isInVillage && AppData.Checkpoint is { IsInVillage: true } checkpoint)
        {
            checkpoint.SaveLiveDataToVariables();
            checkpoint.SaveMissionStart();
        }
    }

    private static void AcceptMission()
    {
        if (AppData.Checkpoint is { } checkpoint)
        {
            // These three are changed before the two save calls, so that the saves see the new
            // values. IsInVillage turned false also keeps a later SaveOnLeaving from saving again,
            // and TutorialVillageAcceptedMission retires the arrow. Without a checkpoint nothing
            // is saved, but the scene changes all the same.
            checkpoint.TutorialVillageAcceptedMission = true;
            checkpoint.ProgressMeter++;
            checkpoint.IsInVillage = false;
            checkpoint.SaveLiveDataToVariables();
            checkpoint.SaveMissionStart();
        }

        SceneSwitcher.Begin(PresentationStateId.FadeoutLoadGame);
    }
}
