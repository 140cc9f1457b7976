using Vellmoor.Core.Net;
using Vellmoor.Core.Persist;

namespace Vellmoor.Playtest.Matches;

/// <summary>The moment that a player picks for leaving.</summary>
internal enum Farewell
{
    Never,
    BeforeChoosing,
    InOwnTurn,
    InAnothersTurn,
    AtTheSkull,
}

/// <summary>How one player of a match differs from the others: in machine, options, taste and staying power.</summary>
internal sealed record Persona(
    int FramesPerSecond,
    (int Width, int Height) Window,
    GameSettingsOptionId[] Options,
    int FavouriteHero,
    Farewell Farewell,
    int FarewellTurn)
{
    private const int LeaverOdds = 3;
    private const int SameHeroOdds = 8;
    private const int LatestFarewellTurn = 25;

    /// <summary>Mostly low, as a match takes as long as its fastest peer has frames.</summary>
    private static readonly int[] _frameRates = [4, 5, 6, 7, 9, 13, 30];

    private static readonly (int, int)[] _windows = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    private static readonly GameSettingsOptionId[] _options =
    [
        GameSettingsOptionId.ShowPathBeforeMoving, GameSettingsOptionId.ShowPathRadius,
        GameSettingsOptionId.AutofollowEnabled, GameSettingsOptionId.SoundFxEnabled,
    ];

    /// <summary>Every peer deals the same cast from the seed, and so no two get the same frame rate.</summary>
    public static Persona[] Deal(int seed, int players)
    {
        var random = new Random(seed);
        var frameRates = Shuffled(_frameRates, random);
        var heroes = Shuffled(Enumerable.Range(0, NetworkScript.HeroCardIds.Count), random);
        var wantSameHero = random.Next(SameHeroOdds) == 0;
        var leaver = random.Next(players * LeaverOdds);
        var farewell = Shuffled(Enum.GetValues<Farewell>().Except([Farewell.Never]), random)[0];
        return
        [
            .. Enumerable.Range(0, players).Select(player => new Persona(
                frameRates[player],
                _windows[random.Next(_windows.Length)],
                [.. _options.Where(_ => random.Next(2) == 0)],
                heroes[wantSameHero ? 0 : player],
                player == leaver ? farewell : Farewell.Never,
                random.Next(LatestFarewellTurn))),
        ];
    }

    private static T[] Shuffled<T>(IEnumerable<T> items, Random random)
    {
        var shuffled = items.ToArray();
        random.Shuffle(shuffled);
        return shuffled;
    }
}
