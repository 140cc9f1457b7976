using System.CommandLine;
using Vellmoor.Playtest.Bot;
using Vellmoor.Playtest.Hosting;
using Vellmoor.Playtest.Seeds;

namespace Vellmoor.Playtest.Commands;

/// <summary>The commands that let the bot play whole games.</summary>
public static class PlayCommand
{
    /// <summary>Long frames make a game quick to play, and change nothing that the rules decide.</summary>
    public const float SecondsPerFrame = 0.25f;

    public static readonly Option<bool> Trace = new("--trace")
    {
        Description = "Writes each of the bot's orders to standard error.",
        Recursive = true,
    };

    private static readonly (string, Outcome?)[] _tallies = [("won", Outcome.Won), ("lost", Outcome.Lost)];

    public static Command Create() => new("play", "Lets the bot play.")
    {
        Trace,
        new SeedCommand("dungeon", "Plays a generated dungeon for each seed.", PlayDungeon, _tallies),
    };

    private static Report PlayDungeon(int seed, ParseResult arguments)
    {
        using var host = new HeadlessHost(seed) { SecondsPerFrame = SecondsPerFrame };
        var page = host.StartGame();
        host.RunUntil(() => page.IsScreenClear);
        host.Click(page.MainMenuControl.PlayMultiplayer);
        var player = new MissionPlayer(host) { Trace = arguments.GetValue(Trace) ? Console.Error.WriteLine : null };
        var outcome = player.Play() ? Outcome.Won : Outcome.Lost;
        var game = AppData.Game;
        var party = string.Join(' ', game.HeroRefs.Select(hero => $"{hero.Id} {hero.Health}"));
        return new Report(outcome, $"turn {game.Turn}, score {game.Score}, health: {party}");
    }
}
