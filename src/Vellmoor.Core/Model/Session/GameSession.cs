namespace Vellmoor.Core.Model;

/// <summary>Whether a game is played alone or online.</summary>
public enum GameSessionModeId
{
    Singleplayer,
    Multiplayer,
}

/// <summary>One mission being played: its map, its party, its dice and how far it has come.</summary>
public sealed partial class GameSession
{
    public static uint UniqueMultiplayerUidCounter = 1;

    public readonly GameRuleset Ruleset = new();
    public readonly MorthainWizard Morthain = new();
    public readonly GameSessionData Data = new();

    /// <summary>The party. In an online game, hero i belongs to player i.</summary>
    public readonly List<MapObject> HeroRefs = [];

    /// <summary>The source of every draw that the rules depend on. Loading a game seeds it.</summary>
    public CustomRandom Random = new(0);

    public CustomRandom LevelGeneratorRandom = new(0);

    public GameSessionModeId SessionModeId;
    public InGameStateId State = InGameStateId.PlayersPlaying;
    public bool IsReplayingGame;
    public bool IsPlayingCutscene;

    /// <summary>The map, once the level has loaded. Code that needs one reads <see cref="CurrentMap"/>.</summary>
    public Map? Map;

    /// <summary>The adventure's root element.</summary>
    public XmlData? XmlHeader;

    public Team[] Teams = [];
    public MapObject? HeroTurnRef;
    public MapObject? LeaderHeroRef;
    public bool AllowChangeCharacter;
    public int WrongHeroTryToActCounter;

    public int Turn;

    /// <summary>The turn limit, or 0 for none.</summary>
    public int MaxTurns;

    public int PartyGold;
    public int ProgressMeter;
    public int Score;
    public int TotalScore;
    public int LuckyStarsFound;

    public bool IsMultiplayer => SessionModeId != GameSessionModeId.Singleplayer;

    public Map CurrentMap => Map ?? throw new InvalidOperationException("No map is loaded.");

    /// <summary>Rolls a number from 1 to 100.</summary>
    public int Roll() => Random.Next(1, 101);

    /// <summary>Counts the dice that come up on one of their winning sides.</summary>
    public int RollDice(int diceCount, int winSides, int sides)
    {
        var wins = 0;
        for (var die = 0; die < diceCount; die++)
        {
            wins += RollBooleanDice(winSides, sides) ? 1 : 0;
        }

        return wins;
    }

    public bool RollBooleanDice(int winingSides, int sides) => Random.Next(1, sides + 1) <= winingSides;

    public bool IsMyHero(MapObject? mapObject) => mapObject is not null && HeroRefs.Contains(mapObject);
}
