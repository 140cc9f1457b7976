namespace Vellmoor.Tests.Support;

/// <summary>A small level, drawn as a grid of letters and played through the real command queue.</summary>
/// <remarks>An action only queues its command: follow it with <see cref="RunUntilIdle"/>.</remarks>
public sealed partial class Scenario
{
    public GameSession Session => AppData.Game;

    public InGameStateId State => Session.State;

    /// <summary>The area that the grid draws. Its top-left letter is the cell (0, 0).</summary>
    public MapArea Area => Session.CurrentMap.Areas[0];

    /// <summary>The hero who has the turn, and who therefore taps and casts.</summary>
    public MapObject TurnHero => Session.HeroTurnRef ?? throw new InvalidOperationException("Nobody has the turn.");

    private IEnumerable<MapObject> Objects => Session.CurrentMap.Areas.SelectMany(area => area.MapObjects);

    private bool IsWaitingForPlayer => !AppFunctionsManager.HasPendingCommands
        && (AppData.State != AppState.Game || State is InGameStateId.None
            or InGameStateId.PlayersPlaying
            or InGameStateId.Dialogue
            or InGameStateId.MorthainInterventionRollSkull
            or InGameStateId.VictoryScreen
            or InGameStateId.DeathGameOver);

    /// <summary>The hero of that template, or else the first of the party.</summary>
    public MapObject Hero(string? id = null) => Session.HeroRefs.First(hero => id is null || hero.Id == id);

    public MapObject Monster(string idOrName) => All(idOrName).First(unit => unit.Type == MapObjectType.Character);

    public MapObject Find(string idOrName) => All(idOrName)[0];

    /// <summary>The objects with that template id or name, in the map's order: the grid's row by row.</summary>
    public List<MapObject> All(string idOrName) =>
        [.. Objects.Where(other => other.Id == idOrName || other.Name == idOrName)];

    /// <summary>The objects that the area lists on a cell.</summary>
    public List<MapObject> At(int x, int y) => [.. AppSupportFunctions.ObjectsAt(new GridCell(x, y), Area)];

    /// <summary>The last line that a character has said in passing, if any.</summary>
    public string? LastWordsOf(MapObject character) => character.TalkUpdater.Text;

    /// <summary>Gives a hero, by default the turn hero, a power or an item.</summary>
    public ItemHolder Give(string id, MapObject? hero = null) =>
        AppSupportFunctions.CreateHolderPower(id, hero ?? TurnHero)
        ?? throw new InvalidOperationException($"There is no room for '{id}'.");

    /// <summary>Continues the slot from its files alone, as a newly started game would.</summary>
    public Scenario Resume()
    {
        StateSaveLoading.Reset();
        AppData.Checkpoint = new CheckpointData { SaveFileName = SaveFileName };
        Assert.True(AppData.Checkpoint.LoadToContinue());
        AppFunctionsManager.LoadGame(null, null, null, false, false);
        return RunUntilIdle();
    }

    public Scenario Tap(int x, int y)
    {
        AppFunctionsManager.PerformActionOnTile(TurnHero, new GridCell(x, y), 0);
        return this;
    }

    /// <summary>Casts a power of the turn hero, who is given it first if need be.</summary>
    public Scenario Cast(string id, params (int X, int Y)[] targets)
    {
        var holder = TurnHero.Items.Find(held => held.Object.Id == id) ?? Give(id);
        var power = holder.Object.GetComponent<SpecialPowerComponent>()
            ?? throw new InvalidOperationException($"'{id}' is not a power.");
        GridCell[]? cells = targets.Length == 0 ? null : [.. targets.Select(cell => new GridCell(cell.X, cell.Y))];
        AppFunctionsManager.CastSpell(TurnHero, power, holder, cells);
        return this;
    }

    public Scenario EndTurn()
    {
        AppFunctionsManager.EndofTurn(0);
        return this;
    }

    public Scenario ContinueDialogue()
    {
        AppFunctionsManager.ContinueDialogue();
        return this;
    }

    /// <summary>Hears every line out, and rolls the skull of fate if Morthain asks for it.</summary>
    public Scenario SitThroughDialogue()
    {
        while (RunUntilIdle().State is InGameStateId.Dialogue or InGameStateId.MorthainInterventionRollSkull)
        {
            _ = State == InGameStateId.Dialogue ? ContinueDialogue() : RollSkull();
        }

        return this;
    }

    public Scenario RollSkull()
    {
        AppFunctionsManager.RollSkull();
        return this;
    }

    /// <summary>Ends so many turns, playing each out.</summary>
    public Scenario PassTurns(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EndTurn().RunUntilIdle();
        }

        return this;
    }

    public Scenario Step(int frames = 1)
    {
        Host.Step(frames);
        return this;
    }

    /// <summary>Plays until the condition holds. A game that never gets there fails the test.</summary>
    public Scenario RunUntil(Func<bool> condition)
    {
        try
        {
            Host.RunUntil(condition);
            return this;
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException($"The game is stuck in the state {AppData.Session?.State}.", timeout);
        }
    }

    /// <summary>Plays until the game waits for the player: for a move, a dialogue, the skull, or at its end.</summary>
    public Scenario RunUntilIdle()
    {
        // One more frame may still notice that the party has fallen, or the boss.
        do
        {
            RunUntil(() => IsWaitingForPlayer).Step();
        }
        while (!IsWaitingForPlayer);

        return this;
    }
}
