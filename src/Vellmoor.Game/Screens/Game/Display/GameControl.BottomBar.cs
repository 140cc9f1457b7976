/*
 * Brings the bar up to date from the session in three separate steps: the belt's icons, the panel
 * with its gold and turns, and the hourglass with its pulsing number. Each belt icon carries in
 * its Tag the holder that it shows, which HolderShownBy reads back. The gold counter and the
 * oscillator keep their state between calls and advance by the time passed in.
 */
namespace Vellmoor.Game.Screens.Game;

// The stone bar: the party's gold, the acting hero's belt, and the hourglass with the turns left.
public sealed partial class GameControl
{
    /// <summary>Below this many turns the number is red, and up to the other yellow.</summary>
    private const int FewTurns = 16, SomeTurns = 40;

    private const float HourglassAlphaAnimationSpeed = 1;

    private NumberCounter GoldCounter { get; } = new();

    private Oscillator HourglassAlphaAnimation { get; } = new();

    /// <summary>By belt slot. The panel's last child is the cancel button.</summary>
    public Border[] BeltIcons => field ??= [.. BeltIconsPanel.Children.SkipLast(1).Cast<Border>()];

    private static int TurnsLeft => Session.MaxTurns - Session.Turn;

    private static Border StackBadgeOf(Border icon) => icon.ChildAs<Border>();

    private static TextBlock StackTextOf(Border icon) => StackBadgeOf(icon).ChildAs<TextBlock>();

    /// <summary>
    /// Expects exactly the three entries that ShowInBelt stores, with the holder last. An icon
    /// whose Tag is unset or of another shape gives null.
    /// </summary>
    private static ItemHolder? HolderShownBy(Border icon) => icon.Tag is object[] and [_, _, ItemHolder holder]
        ? holder
        : null;

    private static void ShowInBelt(Border icon, ItemHolder holder)
    {
        // The array is made only when the icon gets another holder, not on every update.
        if (HolderShownBy(icon) != holder)
        {
            icon.Tag = new object[] { holder.Slot, holder.Index, holder };
        }

        var item = holder.Object;
        // An item without a special power does not match the pattern, so it never counts as spent.
        // A spent one without a grey picture keeps its normal one.
        var isSpent = item.GetComponent<SpecialPowerComponent>() is { Charges: <= 0 };
        icon.ShowPicture(isSpent ? item.ImageGrayed ?? item.Image : item.Image);
        StackTextOf(icon).ShowNumber(holder.Stack);
    }

    private void UpdateSkillButtons()
    {
        // With several players the belt stays with the local player's hero, whoever's turn it is.
        // An index outside the list gives null, which hides all the icons.
        var hero = Session.IsMultiplayer ? Session.HeroRefs.ElementAtOrDefault(LocalPlayerIndex) : Session.HeroTurnRef;
        for (var slot = 0; slot < BeltIcons.Length; slot++)
        {
            var holder = hero is null ? null : AppSupportFunctions.FindItem(hero.Items, EquipedSlot.Belt, slot);
            BeltIcons[slot].SetVisible(holder?.Object.Image is not null);
            if (holder is not null)
            {
                ShowInBelt(BeltIcons[slot], holder);
            }
        }
    }

    private void UpdateBottomBar(float timeElapsed, float timeElapsedStart)
    {
        var isPlayersTurn = !IsDialogueLike && !IsEnemyTurnBannerVisible;
        // Stricter than the players' turn alone: an open encyclopedia or pause panel fades the bar
        // out, while the number of turns below is still refreshed.
        var isWanted = isPlayersTurn && !IsEncyclopediaOpen && !IsPausePanelOpen && !IsMissionOver;
        BottomInterfacePanel.Fade(FadeStep(isWanted, QuickFade, QuickFade, timeElapsed));
        GoldCounter.NumberNext = Session.PartyGold;
        GoldCounter.Update(timeElapsed, timeElapsedStart);
        // The cast drops the fraction while the counter is on its way, so 99.7 shows as 99.
        gameGoldText.ShowNumber((int)GoldCounter.Number);
        if (isPlayersTurn && Session.MaxTurns != 0)
        {
            GameHourglassTimeText.ShowNumber(TurnsLeft);
        }
    }

    private void UpdateHourglass(float timeElapsed)
    {
        Turn(stoneHourglass);
        Turn(stoneHourglassTablet);
        // The arms are tried in order, so 15 turns are red, 16 to 40 yellow, and 41 or more white.
        // A lowest opacity of 1 leaves the white number no room to pulse.
        var (brush, haste, lowestOpacity) = TurnsLeft switch
        {
            < FewTurns => (RedBrush, 2f, 0.5f),
            <= SomeTurns => (YellowBrush, 1.5f, 0.5f),
            _ => (WhiteBrush, 1f, 1f),
        };
        GameHourglassTimeText.Foreground = brush;
        // In the red, a frame of 0.02 seconds advances the pulse by 2 * 1 * 0.02 = 0.04, twice the
        // white step.
        var step = haste * HourglassAlphaAnimationSpeed * timeElapsed;
        GameHourglassTimeText.Opacity = HourglassAlphaAnimation.Advance(step, lowestOpacity);

        // Both images take the same angle from the session, which keeps the glass and its tablet
        // turning together.
        static void Turn(Image image) => (image.RotationAngle, image.RotationCenterX, image.RotationCenterY) =
            (Session.Data.HourglassRotation, 0.5f, 0.5f);
    }
}
