/*
 * Gives the rest of the page typed access to the elements of its mark-up. Each property asks Named
 * for its own name at the first read and keeps the result in its backing field, so later reads
 * need no search. Property name and mark-up name must therefore stay equal, and the type must fit
 * the element. An element from a section's file can be found once InitializeComponent has loaded
 * that file, which is why the constructor calls it before anything that reads these properties.
 */
namespace Vellmoor.Game.Screens.Game;

// The named elements of the page's mark-up.
public sealed partial class GameControl
{
    // The map and the layers over it.
    public Grid LayoutRoot => field ??= Named<Grid>(nameof(LayoutRoot));
    public MapControl MapControl => field ??= Named<MapControl>(nameof(MapControl));
    /// <summary>
    /// Hidden as a whole at the crystal ball, whatever its parts ask for.
    /// </summary>
    public Grid NewInterfaceCanvas => field ??= Named<Grid>(nameof(NewInterfaceCanvas));
    /// <summary>
    /// LayOverMap gives it the pixel size of the hero's map area and moves it with the scrolling,
    /// so its children can be placed in map coordinates.
    /// </summary>
    public Canvas MapInterfaceCanvas => field ??= Named<Canvas>(nameof(MapInterfaceCanvas));
    /// <summary>
    /// Grid of the "Display" section. UpdateVisuals hides it during a cutscene.
    /// </summary>
    public Grid GameInterfaceScreen => field ??= Named<Grid>(nameof(GameInterfaceScreen));
    public Grid MapCanvas => field ??= Named<Grid>(nameof(MapCanvas));

    // The wizard's crystal ball.
    public Grid CrystalBallScene => field ??= Named<Grid>(nameof(CrystalBallScene));
    /// <summary>
    /// FitCrystalBallToScreen sets its left edge anew in each frame of the scene, which overrides
    /// the position from the mark-up.
    /// </summary>
    public Image crystalWizardCGPhoto => field ??= Named<Image>(nameof(crystalWizardCGPhoto));
    /// <summary>
    /// For all four spheres the left margin of the mark-up counts, while UpdateSpheres overwrites
    /// the top and clears the right and bottom.
    /// </summary>
    public Image sphereBarbarian => field ??= Named<Image>(nameof(sphereBarbarian));
    public Image sphereWizard => field ??= Named<Image>(nameof(sphereWizard));
    public Image sphereRanger => field ??= Named<Image>(nameof(sphereRanger));
    public Image sphereDwarf => field ??= Named<Image>(nameof(sphereDwarf));
    public Image SkullRollClosed => field ??= Named<Image>(nameof(SkullRollClosed));
    public Image SkullRollOpen => field ??= Named<Image>(nameof(SkullRollOpen));
    /// <summary>
    /// The glow lies over the skull and takes the click, so its opacity is kept just above 0 while
    /// it is dark.
    /// </summary>
    public Image SkullRollHighlight2 => field ??= Named<Image>(nameof(SkullRollHighlight2));
    /// <summary>
    /// Shows the words of FateText, not just a number. Its container is shown and hidden with it,
    /// so the container should hold nothing that must outlast the result.
    /// </summary>
    public TextBlock SkullRollNumber => field ??= Named<TextBlock>(nameof(SkullRollNumber));
    public TextBlock SkullPrompt => field ??= Named<TextBlock>(nameof(SkullPrompt));
    /// <summary>
    /// The right margin follows the screen's shape; the top margin is kept from the mark-up.
    /// </summary>
    public Border MorthanSpeechBorderSummon => field ??= Named<Border>(nameof(MorthanSpeechBorderSummon));
    /// <summary>
    /// Gets the same words as MorthanSpeechText in each frame, so a change to one belongs in
    /// UpdateMorthain for both.
    /// </summary>
    public TextBlock MorthanSpeechTextSummon => field ??= Named<TextBlock>(nameof(MorthanSpeechTextSummon));

    // The bottom bar.
    public Grid BottomInterfacePanel => field ??= Named<Grid>(nameof(BottomInterfacePanel));
    public Grid BottomGraphicsDefault => field ??= Named<Grid>(nameof(BottomGraphicsDefault));
    public Image mainMenuInterfaceBigBar => field ??= Named<Image>(nameof(mainMenuInterfaceBigBar));
    /// <summary>
    /// On a phone it grows together with the first bar. On a television it alone of the two gets a
    /// right margin of 30.
    /// </summary>
    public Image mainMenuInterfaceBigBar_Copy => field ??= Named<Image>(nameof(mainMenuInterfaceBigBar_Copy));
    public Image mainMenuInterfaceSkeleton => field ??= Named<Image>(nameof(mainMenuInterfaceSkeleton));
    public Image stoneHourglassBG => field ??= Named<Image>(nameof(stoneHourglassBG));
    public Image stoneHourglassTablet => field ??= Named<Image>(nameof(stoneHourglassTablet));
    public Image stoneHourglass => field ??= Named<Image>(nameof(stoneHourglass));
    /// <summary>
    /// On a phone its margin is scaled but not its size, since the icons inside are enlarged one by
    /// one.
    /// </summary>
    public Grid BeltIconsPanel => field ??= Named<Grid>(nameof(BeltIconsPanel));
    public Border CancelActionButton => field ??= Named<Border>(nameof(CancelActionButton));
    public TextBlock GameHourglassTimeText => field ??= Named<TextBlock>(nameof(GameHourglassTimeText));
    public TextBlock gameGoldText => field ??= Named<TextBlock>(nameof(gameGoldText));

    // The score, the quest and the corner buttons.
    public Grid TopLeftInterfaceInfoGrid => field ??= Named<Grid>(nameof(TopLeftInterfaceInfoGrid));
    public Image ScorePlaque => field ??= Named<Image>(nameof(ScorePlaque));
    public TextBlock ScoreTextHeader => field ??= Named<TextBlock>(nameof(ScoreTextHeader));
    /// <summary>
    /// Shows the points of the running mission, while TotalhighscoreText adds those of the earlier
    /// total.
    /// </summary>
    public TextBlock HighscoreText => field ??= Named<TextBlock>(nameof(HighscoreText));
    public TextBlock TotalHighscoreTextHeader => field ??= Named<TextBlock>(nameof(TotalHighscoreTextHeader));
    public TextBlock TotalhighscoreText => field ??= Named<TextBlock>(nameof(TotalhighscoreText));
    public Grid StarRow => field ??= Named<Grid>(nameof(StarRow));
    /// <summary>
    /// Its margin is the reference from which EnlargeCorner moves all three stars, so it should
    /// stay the first of the row.
    /// </summary>
    public Grid StarRewardGrid1 => field ??= Named<Grid>(nameof(StarRewardGrid1));
    public Grid StarRewardGrid2 => field ??= Named<Grid>(nameof(StarRewardGrid2));
    public Grid StarRewardGrid3 => field ??= Named<Grid>(nameof(StarRewardGrid3));
    /// <summary>
    /// Visibility and opacity are both in use: ShowHideQuest opens it transparent, and UpdateQuest
    /// fades it and collapses it at the end.
    /// </summary>
    public Border QuestBorder => field ??= Named<Border>(nameof(QuestBorder));
    public TextBlock QuestSpeech => field ??= Named<TextBlock>(nameof(QuestSpeech));
    public Image OpenEncyclopediaIcon => field ??= Named<Image>(nameof(OpenEncyclopediaIcon));
    public Grid ChatIcon => field ??= Named<Grid>(nameof(ChatIcon));

    // Dialogues and the monsters' turn.
    public Border cutsceneBorder1 => field ??= Named<Border>(nameof(cutsceneBorder1));
    /// <summary>
    /// Mirrors the first bar: the same inset goes to its bottom margin instead of the top.
    /// </summary>
    public Border cutsceneBorder2 => field ??= Named<Border>(nameof(cutsceneBorder2));
    /// <summary>
    /// Its visibility is set in each frame, so to silence it for good the text has to be emptied,
    /// as FitTelevision does.
    /// </summary>
    public TextBlock TapToContinueText => field ??= Named<TextBlock>(nameof(TapToContinueText));
    public Border alphaDialogueScreen => field ??= Named<Border>(nameof(alphaDialogueScreen));
    public Border alphaEdgeMonstersTurn => field ??= Named<Border>(nameof(alphaEdgeMonstersTurn));
    public Border EnemyTurnBackground => field ??= Named<Border>(nameof(EnemyTurnBackground));
    /// <summary>
    /// Whether this image is shown is the sole answer to IsEnemyTurnBannerVisible, so collapsing it
    /// also starts the fade of the dimming and, outside dialogues, of the portrait.
    /// </summary>
    public Image EnemyTurnBorder => field ??= Named<Image>(nameof(EnemyTurnBorder));
    public Image MorthainPortait => field ??= Named<Image>(nameof(MorthainPortait));
    /// <summary>
    /// UpdateMorthain decides the visibility here and copies it to the bubble in the crystal ball
    /// scene.
    /// </summary>
    public Border MorthanSpeechBorder => field ??= Named<Border>(nameof(MorthanSpeechBorder));
    public TextBlock MorthanSpeechText => field ??= Named<TextBlock>(nameof(MorthanSpeechText));
    /// <summary>
    /// While it is shown the dice faces change, and offline a click on it sends the current face as
    /// the result.
    /// </summary>
    public Border DiceRollerBackdrop => field ??= Named<Border>(nameof(DiceRollerBackdrop));
    public TextBlock DiceRollerText => field ??= Named<TextBlock>(nameof(DiceRollerText));

    // Help.
    public Grid ArrowHelper => field ??= Named<Grid>(nameof(ArrowHelper));
    public Grid HowToPlayGrid => field ??= Named<Grid>(nameof(HowToPlayGrid));
    public TextBlock CloseHowToPlayTextButton => field ??= Named<TextBlock>(nameof(CloseHowToPlayTextButton));
    public Grid EncyclopediaScreen => field ??= Named<Grid>(nameof(EncyclopediaScreen));
    public Grid EncyclopediaGrid => field ??= Named<Grid>(nameof(EncyclopediaGrid));
    public Canvas StackedEncylcopediaCanvas => field ??= Named<Canvas>(nameof(StackedEncylcopediaCanvas));
    public Grid EncyGeneralItem1_Copy1 => field ??= Named<Grid>(nameof(EncyGeneralItem1_Copy1));
    public Image CloseEncyclopediaButton => field ??= Named<Image>(nameof(CloseEncyclopediaButton));

    // Victory and defeat.
    public Grid VictoryScreen => field ??= Named<Grid>(nameof(VictoryScreen));
    /// <summary>
    /// Its top margin carries the crest's rise, from a full design height below its place up to 0.
    /// </summary>
    public Canvas VictoryCanvas => field ??= Named<Canvas>(nameof(VictoryCanvas));
    public Image VictoryImage => field ??= Named<Image>(nameof(VictoryImage));
    public Image DefeatImage => field ??= Named<Image>(nameof(DefeatImage));
    /// <summary>
    /// The three stars share one scale, set by UpdateInterfaceBar, so they pulse together.
    /// ShowEndPanel decides how many are visible.
    /// </summary>
    public Border Star1Full => field ??= Named<Border>(nameof(Star1Full));
    public Border Star2Full => field ??= Named<Border>(nameof(Star2Full));
    public Border Star3Full => field ??= Named<Border>(nameof(Star3Full));
    /// <summary>
    /// FirstButtonRow is this image's container and SecondButtonRow the container of the next
    /// image's container. Both are cast to Grid, so wrapping either image in another element breaks
    /// the end panel.
    /// </summary>
    public Image VictoryDefeatButtonBackground1 => field ??= Named<Image>(nameof(VictoryDefeatButtonBackground1));
    public Image VictoryDefeatButtonBackground2 => field ??= Named<Image>(nameof(VictoryDefeatButtonBackground2));
    public TextBlock TravelVillageTextButton => field ??= Named<TextBlock>(nameof(TravelVillageTextButton));
    public TextBlock ReplayLevelButton => field ??= Named<TextBlock>(nameof(ReplayLevelButton));
    /// <summary>
    /// Offered when the mission is not part of a campaign, and then as the one button of the panel.
    /// </summary>
    public TextBlock QuitToMenuButtonFromMultiplayer =>
        field ??= Named<TextBlock>(nameof(QuitToMenuButtonFromMultiplayer));
    public TextBlock PlayAgainButton => field ??= Named<TextBlock>(nameof(PlayAgainButton));
    public TextBlock QuitToMenuButton => field ??= Named<TextBlock>(nameof(QuitToMenuButton));

    // Online play.
    public Border TurnNotice => field ??= Named<Border>(nameof(TurnNotice));
    public Border TurnNoticePortrait => field ??= Named<Border>(nameof(TurnNoticePortrait));
    public TextBlock TurnNoticeText => field ??= Named<TextBlock>(nameof(TurnNoticeText));
    public Grid MultiplayerTalkScreen => field ??= Named<Grid>(nameof(MultiplayerTalkScreen));
    public Canvas HeroTalkOutsideScreen => field ??= Named<Canvas>(nameof(HeroTalkOutsideScreen));
    public Border MultiplayerSpeechBorder => field ??= Named<Border>(nameof(MultiplayerSpeechBorder));
    public TextBlock MultiplayerSpeechText => field ??= Named<TextBlock>(nameof(MultiplayerSpeechText));
    public StackPanel MultiplayerSpeechPanel => field ??= Named<StackPanel>(nameof(MultiplayerSpeechPanel));
    public TextBlock ChatEnterRightMessage => field ??= Named<TextBlock>(nameof(ChatEnterRightMessage));
    public TextBlock ChatMessageUnderscore => field ??= Named<TextBlock>(nameof(ChatMessageUnderscore));
    public Grid CharacterSelectScreen => field ??= Named<Grid>(nameof(CharacterSelectScreen));
    public Grid CharacterSelectInner => field ??= Named<Grid>(nameof(CharacterSelectInner));
    public TextBlock ChooseYourHeroText => field ??= Named<TextBlock>(nameof(ChooseYourHeroText));
    public StackPanel MultiplayerHeroPanel => field ??= Named<StackPanel>(nameof(MultiplayerHeroPanel));
    public TextBlock HeroNameText => field ??= Named<TextBlock>(nameof(HeroNameText));
    public TextBlock HeroDescriptionText => field ??= Named<TextBlock>(nameof(HeroDescriptionText));
    public TextBlock AlreadySelectedText => field ??= Named<TextBlock>(nameof(AlreadySelectedText));
    public TextBlock SelectHeroButton => field ??= Named<TextBlock>(nameof(SelectHeroButton));
    /// <summary>
    /// Grid of the "ConnectionLost" section. Reset both hides it and sets its opacity to 0, so that
    /// a later fade starts from nothing.
    /// </summary>
    public Grid OnlineConnectionStatusScreen => field ??= Named<Grid>(nameof(OnlineConnectionStatusScreen));
    public TextBlock ConnectionMessageButton => field ??= Named<TextBlock>(nameof(ConnectionMessageButton));
}
