/*
 * Runs a seeded monkey against a headless game for a fixed number of frames and reports how many
 * of them each screen took.
 */
using System.CommandLine;
using Vellmoor.Playtest.Fuzzing;
using Vellmoor.Playtest.Hosting;
using Vellmoor.Playtest.Seeds;

namespace Vellmoor.Playtest.Commands;

/// <summary>The command that sends random input through the whole game.</summary>
public static class MonkeyCommand
{
    /// <summary>
    /// The monkey checks this against the host's frame count between whims, so the last whim can
    /// overrun it.
    /// </summary>
    private const int Frames = 20_000;

    public static Command Create() =>
        new SeedCommand("monkey", "Sends random clicks, drags, keys and resizes for each seed.", Run);

    private static Report Run(int seed, ParseResult arguments)
    {
        using var host = new HeadlessHost(seed) { SecondsPerFrame = PlayCommand.SecondsPerFrame };
        var monkey = new Monkey(host, seed);
        monkey.Run(Frames);
        var scenes = monkey.FramesByScene.Select(scene => $"{scene.Key} {scene.Value}");
        // A stuck game never gets here, as it leaves the monkey as a StuckException.
        return new Report(Outcome.Clean, $"frames: {string.Join(' ', scenes)}");
    }
}
