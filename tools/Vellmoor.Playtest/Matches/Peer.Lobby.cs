/*
 * Takes a peer from the title scene to its seat in a match, through the choice of a hero, and back
 * to the menu. Join comes first, since it sets the index and persona that the rest of Play relies
 * on. Play then chooses a hero, asks IsTimeToLeave on each pass of its loop, and ends through
 * Leave when it is time.
 */
using Vellmoor.Core.Persist;
using Vellmoor.Playtest.Bot;
using Vellmoor.Playtest.Commands;
using Vellmoor.Playtest.Seeds;

namespace Vellmoor.Playtest.Matches;

// Into a match and out of it.
internal sealed partial class Peer
{
    /// <summary>In one match of so many, a peer comes from a dungeon of its own, which must leave no trace.</summary>
    private const int WarmUpOdds = 3;

    private const int WarmUpTurns = 6;

    private Persona Join()
    {
        var configuration = $$"""{ "masterServer": "127.0.0.1:{{invitation.Port}}" }""";
        File.WriteAllText(Path.Combine(host.DataFolder, AppConfiguration.FileName), configuration);
        host.SecondsPerFrame = PlayCommand.SecondsPerFrame;
        host.StartGame();
        host.RunUntil(() => Page.IsScreenClear);
        if (invitation.Slot == 0 && invitation.Seed % WarmUpOdds == 0)
        {
            WarmUp();
        }

        host.PressKey(KeyCode.F10);
        WaitWhile(() => Page.MenuState == MainMenuStatusId.ConnectingToServer, "the server");
        host.Step();
        WaitWhile(() => Page.MenuState == MainMenuStatusId.LogingInToServer, "the login");
        host.Step();
        WaitWhile(() => Network.MyPlayer is null, "a match");

        // The persona goes by the seat in the match, not by the slot: each peer deals the same
        // cast from the seed and takes its own entry.
        _index = Network.Players.FindIndex(player => player == Network.MyPlayer);
        var persona = Persona.Deal(invitation.Seed, Network.Players.Count)[_index.Value];
        Adopt(persona);
        host.RunUntil(() => AppData.State == AppState.Game && Session.State == InGameStateId.None);
        return persona;
    }

    private void WarmUp()
    {
        host.Click(Page.MainMenuControl.PlayMultiplayer);
        var player = new MissionPlayer(host);
        // A null session also fails the pattern, so play goes on until turn 6 or the end of the
        // game.
        while (AppData.Session is not { Turn: >= WarmUpTurns } && !MissionPlayer.IsOver)
        {
            player.Step();
        }

        QuitToMenu();
    }

    private void Adopt(Persona persona)
    {
        AppData.Settings.Flags.Clear();
        Array.ForEach(persona.Options, AppData.Settings.Enable);
        host.SecondsPerFrame = 1f / persona.FramesPerSecond;
        host.Resize(persona.Window.Width, persona.Window.Height);
    }

    private void ChooseHero(int card)
    {
        var screen = Page.GameControl;
        LetPanelsSlide();
        while (Network.MyPlayer is { HasSelectedHero: false })
        {
            host.Click(screen.HeroCards[card]);
            host.Click(screen.SelectHeroButton);
            // The wait ends once the card is taken, by whichever peer. If this one still has no
            // hero, the loop tries the next card, going from the last to card 0.
            WaitWhile(() => Network.IsHeroAvailableToSelect((byte)card), "the hero choice");
            card = (card + 1) % screen.HeroCards.Length;
        }

        WaitWhile(() => !Network.HaveAllPlayersSelectedHero(), "the others to choose");
        LetPanelsSlide();
    }

    /// <summary>
    /// FarewellTurn is the earliest turn, not the exact one: with 10, InOwnTurn leaves at the first
    /// chance to act from turn 10 on.
    /// </summary>
    private static bool IsTimeToLeave(Persona persona) => persona.Farewell switch
    {
        Farewell.InOwnTurn => Session.Turn >= persona.FarewellTurn && Network.CanAct,
        Farewell.InAnothersTurn => Session.Turn >= persona.FarewellTurn && IsWaitingForAnother,
        Farewell.AtTheSkull => Network.CanRollSkull,
        _ => false,
    };

    private Report Leave(Persona persona)
    {
        var turn = Session.Turn;
        QuitToMenu();
        return new Report(Outcome.Clean, $"left in turn {turn} ({persona.Farewell})");
    }

    private void QuitToMenu()
    {
        host.RunUntil(() => Hands.IsViewSteady);
        host.PressKey(KeyCode.Escape);
        LetPanelsSlide();
        host.Click(Page.quitToMenuButton);
        host.RunUntil(() => AppData.State == AppState.MainMenu && Page.IsScreenClear);
    }

    /// <summary>
    /// Steps about one second of game time at any frame rate, such as 4 frames at 4 per second.
    /// </summary>
    private void LetPanelsSlide() => host.Step((int)MathF.Ceiling(1 / host.SecondsPerFrame));
}
