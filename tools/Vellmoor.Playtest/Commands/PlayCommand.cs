/*
 * Lets a bot play whole games on a headless host, a new one for each seed: either a single
 * generated dungeon or a campaign. Both paths start the game, let a player object play to the end,
 * turn its yes or no into won or lost, and add a line of figures read afterwards. The trace option
 * is shared with the match command, while the resume option belongs to the campaign alone.
 */
using System.CommandLine;
using Vellmoor.Playtest.Bot;
using Vellmoor.Playtest.Campaigns;
using Vellmoor.Playtest.Hosting;
using Vellmoor.Playtest.Seeds;

namespace Vellmoor.Playtest.Commands;

/// <summary>The commands that let the bot play whole games.</summary>
public static class PlayCommand
{
    /// <summary>Long frames make a game quick to play, and change nothing that the rules decide.</summary>
    public const float SecondsPerFrame = 0.25f;

    /// <summary>
    /// Recursive lets it also follow a subcommand, as in play dungeon --trace.
    /// </summary>
    public static readonly Option<bool> Trace = new("--trace")
    {
        Description = "Writes each of the bot's orders to standard error.",
        Recursive = true,
    };

    private static readonly Option<bool> _resume = new("--resume")
    {
        Description = "Quits to the menu and continues after saves. Any difference in the resumed game is a fault.",
    };

    private static readonly (string, Outcome?)[] _tallies = [("won", Outcome.Won), ("lost", Outcome.Lost)];

    public static Command Create() => new("play", "Lets the bot play.")
    {
        Trace,
        new SeedCommand("dungeon", "Plays a generated dungeon for each seed.", PlayDungeon, _tallies),
        new SeedCommand("campaign", "Plays from an empty slot to the credits for each seed.", PlayCampaign, _tallies)
        {
            _resume,
        },
    };

    private static Report PlayDungeon(int seed, ParseResult arguments)
    {
        using var host = new HeadlessHost(seed) { SecondsPerFrame = SecondsPerFrame };
        var page = host.StartGame();
        // The click on the menu has to wait until the screen is clear.
        host.RunUntil(() => page.IsScreenClear);
        host.Click(page.MainMenuControl.PlayMultiplayer);
        var player = new MissionPlayer(host) { Trace = TraceOf(arguments) };
        var outcome = player.Play() ? Outcome.Won : Outcome.Lost;
        // Read only after Play has returned, so turn, score and health are those at the end of the
        // game.
        var game = AppData.Game;
        var party = string.Join(' ', game.HeroRefs.Select(hero => $"{hero.Id} {hero.Health}"));
        return new Report(outcome, $"turn {game.Turn}, score {game.Score}, health: {party}");
    }

    private static Report PlayCampaign(int seed, ParseResult arguments)
    {
        using var host = new HeadlessHost(seed) { SecondsPerFrame = SecondsPerFrame };
        host.StartGame();
        var player = new CampaignPlayer(host, seed)
        {
            IsResuming = arguments.GetValue(_resume),
            Trace = TraceOf(arguments),
        };
        var outcome = player.Play() ? Outcome.Won : Outcome.Lost;
        var resumes = player.IsResuming ? $", resumed {player.Resumes} times" : "";
        var (tries, turns) = (string.Join(' ', player.Tries), string.Join(' ', player.Turns));
        return new Report(outcome, $"tries {tries}, turns {turns}{resumes}");
    }

    /// <summary>
    /// Null means no tracing, so nothing is written unless the option was given.
    /// </summary>
    private static Action<string>? TraceOf(ParseResult arguments) =>
        arguments.GetValue(Trace) ? Console.Error.WriteLine : null;
}
