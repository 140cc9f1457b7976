namespace Vellmoor.Game.Screens.Game;

// Online, a ribbon tells whose turn it is, and warns before an idle player's turn is ended for them.
public sealed partial class GameControl
{
    private const int TurnWarningSeconds = 10;
    private const string OwnTurnRibbon = "../Content/Images/Hud/turnOwn.png";
    private const string OthersTurnRibbon = "../Content/Images/Hud/turnOther.png";

    private (MapObject? Hero, int? SecondsLeft) _turnInNotice;

    private bool IsHeroesTurn => Network.HaveAllPlayersSelectedHero()
        && !IsEnemyTurnBannerVisible && !IsDialogueLike && !IsWizardIntervening && !IsMissionOver;

    private static int? SecondsToWarnOf => Network.CanAct && Network.SecondsLeftToAct <= TurnWarningSeconds
        ? (int)MathF.Ceiling(Network.SecondsLeftToAct)
        : null;

    private void UpdateTurnNotice(float timeElapsed)
    {
        var hero = Session.IsMultiplayer && IsHeroesTurn && !IsEncyclopediaOpen ? Session.HeroTurnRef : null;
        TurnNotice.FadeOrCollapse(FadeStep(hero is { IsInPlay: true }, QuickFade, QuickFade, timeElapsed));

        // The quest's scroll hangs in the same place, and pushes the ribbon down as it appears.
        var questHeight = QuestBorder.IsShown ? QuestBorder.ActualHeight * Application.Current.ScaleFactorReverse : 0;
        TurnNotice.Margin = new Thickness(0, questHeight * QuestBorder.Opacity, 0, 0);
        if (hero is not null && _turnInNotice != (hero, SecondsToWarnOf))
        {
            _turnInNotice = (hero, SecondsToWarnOf);
            TurnNotice.ShowPicture(IsAnotherPlayersTurn ? OthersTurnRibbon : OwnTurnRibbon);
            TurnNoticePortrait.ShowPicture(hero.Image);
            TurnNoticeText.Text = IsAnotherPlayersTurn ? $"Waiting for {hero.DisplayName}"
                : SecondsToWarnOf is { } seconds ? $"Your turn ends in {seconds}"
                : "Your turn";
        }
    }
}
