/*
 * Runs the panel on which online players pick their heroes. PrepareHeroChoice builds the stat bars
 * and highlights the first card; from then on the highlighted border is itself the record of what
 * the player is looking at, and SelectHighlightedHero reads it back to send the choice.
 * UpdateHeroChoice compares the players' choices with their number to open or close the panel, and
 * SlideHeroChoice draws it at the height the animator has reached. Cards, hero definitions and the
 * indexes sent over the network share one order, that of NetworkScript.HeroCardIds.
 */
namespace Vellmoor.Game.Screens.Game;

// Before an online game begins, every player picks one of four heroes.
public sealed partial class GameControl
{
    private const int StatSegments = 8;

    private static readonly Color _chosenCardColor = Color.FromArgb(255, 0, 255, 0);

    /// <summary>
    /// Named looks these panels up on the page, so each name must match the page letter for letter,
    /// odd spelling included.
    /// </summary>
    private static readonly (string Panel, Func<MapObject, int> Points)[] _statBars =
    [
        ("AttackPanel", hero => hero.Attack),
        ("AccurancyPanel", hero => hero.AttackPower),
        ("HealthPanel", hero => hero.Life),
        ("MagicResistPanel", hero => hero.Mind),
        ("MovementPanel", hero => hero.Movement),
        ("DefencePanel", hero => hero.Defense),
        ("ToDefendPanel", hero => hero.DefensePower),
    ];

    /// <summary>The heroes on offer, by card.</summary>
    public readonly MapObject[] MultiplayerHeroDefs = [.. NetworkScript.HeroCardIds.Select(CreateHeroDef)];

    private (int Chosen, int Total) _countsInTitle;

    public Border[] HeroCards => field ??= [.. MultiplayerHeroPanel.Children.Cast<Border>()];

    private SmoothSinusAnimatorMinusToPlus CharacterSelectAnimator { get; } = new(SlidingPanel.Speed);

    private static MapObject CreateHeroDef(string templateId)
    {
        var hero = new MapObject();
        AppData.Templates.SetTemplateValuesOnObject(hero, "MapObject", templateId);
        return hero;
    }

    private static Border CreateStatSegment() =>
        new() { Width = 20, Height = 12, AutoWidth = false, AutoHeight = false, Margin = new Thickness(0, 0, 3, 0) };

    /// <summary>
    /// Players who have disconnected count on neither side, so nobody waits for them: with four
    /// players, one of them gone and two of the rest decided, the result is (2, 3).
    /// </summary>
    private static (int Chosen, int Total) CountHeroChoices()
    {
        var (chosen, total) = (0, 0);
        foreach (var player in Network.Players)
        {
            total += player.HasDisconnected ? 0 : 1;
            chosen += player is { HasDisconnected: false, HasSelectedHero: true } ? 1 : 0;
        }

        return (chosen, total);
    }

    /// <summary>
    /// The player's own pick counts as taken too; UpdateHeroCards tells the two cases apart in its
    /// message.
    /// </summary>
    private static bool IsHeroTaken(int card)
    {
        foreach (var player in Network.Players)
        {
            if (player.SelectedHeroIndex == card)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Call this once, as each call adds another eight segments to every bar. The segments must be
    /// there before the first card is highlighted, which colours them.
    /// </summary>
    private void PrepareHeroChoice()
    {
        foreach (var (panel, _) in _statBars)
        {
            for (var i = 0; i < StatSegments; i++)
            {
                Named<StackPanel>(panel).Add(CreateStatSegment());
            }
        }

        HighlightHeroCard(0);
    }

    private void HighlightHeroCard(int card)
    {
        foreach (var (index, border) in HeroCards.Index())
        {
            (border.IsHighlighted, border.HighlightedColor) = (index == card, _chosenCardColor);
        }

        var hero = MultiplayerHeroDefs[card];
        (HeroNameText.Text, HeroDescriptionText.Text) = (hero.DisplayName, hero.Description);
        foreach (var (panel, points) in _statBars)
        {
            // A hero with 5 points gets segments 0 to 4 in green and 5 to 7 in grey; points beyond
            // the eighth do not show.
            foreach (var (index, segment) in Named<StackPanel>(panel).Children.Cast<Border>().Index())
            {
                segment.Background = index < points(hero) ? GreenBrush : GrayBrush;
            }
        }
    }

    private void SelectHighlightedHero()
    {
        // FindIndex gives -1 when no card is highlighted, and then nothing is sent.
        if (Array.FindIndex(HeroCards, card => card.IsHighlighted) is >= 0 and var index)
        {
            Network.SelectHero((byte)index);
        }
    }

    private void UpdateHeroChoice()
    {
        // A choice counts only between dialogues, which the panel would keep the player from advancing.
        var counts = CountHeroChoices();
        if (!Session.IsMultiplayer || counts.Chosen >= counts.Total || IsInDialogue)
        {
            CharacterSelectAnimator.PlayToMin();
            return;
        }

        // The title is rewritten only when a count changes. The field starts at (0, 0), which
        // cannot get past the test above, so the first opening always writes it.
        if (counts != _countsInTitle)
        {
            _countsInTitle = counts;
            ChooseYourHeroText.Text = $"Choose your hero ({counts.Chosen}/{counts.Total})";
        }

        // Dimming alone blocks no click, since HasSettled looks at the opacity of the panels
        // around the plate and not at its own.
        SelectHeroButton.Container.Opacity = Network.MyPlayer is { HasSelectedHero: true } ? 0.5f : 1;
        UpdateHeroCards();
        CharacterSelectAnimator.PlayToMax();
    }

    private void UpdateHeroCards()
    {
        AlreadySelectedText.SetVisible(false);
        for (var card = 0; card < HeroCards.Length; card++)
        {
            var (hero, isTaken) = (MultiplayerHeroDefs[card], IsHeroTaken(card));
            HeroCards[card].ShowPicture(isTaken ? hero.ImageDisabled : hero.Image);
            if (isTaken && HeroCards[card].IsHighlighted)
            {
                AlreadySelectedText.SetVisible(true);
                AlreadySelectedText.Text = Network.MyPlayer?.SelectedHeroIndex == card
                    ? "You have selected this hero."
                    : "(!) This character has been selected by another player.";
            }
        }
    }

    private void SlideHeroChoice()
    {
        var slide = CharacterSelectAnimator.LerpValue;
        DrawVeil(CharacterSelectScreen, slide);
        // The negative top margin lifts the panel out of view: at a height of 400, a slide of 0
        // gives -400, 0.25 gives -300 and 1 gives 0.
        CharacterSelectInner.Margin = new Thickness(0, -CharacterSelectInner.Height * (1 - slide), 0, 0);
    }
}
