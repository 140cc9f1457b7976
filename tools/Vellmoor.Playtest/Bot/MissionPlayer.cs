using Vellmoor.Playtest.Hosting;

namespace Vellmoor.Playtest.Bot;

/// <summary>
/// Plays one mission by pointer and keys, from its loading to its end panel. Alone it leads the whole party, online
/// only the local player's hero.
/// </summary>
public sealed class MissionPlayer(HeadlessHost host)
{
    /// <summary>Turns in which nothing is found, scored or hurt, after which the mission counts as stuck.</summary>
    private const int MostBarrenTurns = 45;

    private readonly Hands _hands = new(host);
    private readonly Memory _memory = new();

    /// <summary>An order that changed nothing would be chosen for ever, so none is given twice in a turn.</summary>
    private readonly HashSet<string> _givenThisTurn = [];

    private int _turn = -1;
    private (int Cells, int Score, int EnemyHealth) _progress;
    private int _turnOfProgress;
    private int? _turnSeen;
    private float _turnBegan = Time.UnscaledSinceStart;

    /// <summary>The seconds of play that one turn may take.</summary>
    public float Patience { get; init; } = 600;

    /// <summary>Hears every order as it is given.</summary>
    public Action<string>? Trace { get; init; }

    public static bool IsWon => AppData.Session?.State == InGameStateId.VictoryScreen;

    public static bool IsOver => IsWon || AppData.Session?.State == InGameStateId.DeathGameOver;

    private static GameSession Session => AppData.Game;

    private static bool IsAwaitingOrders => Session.State == InGameStateId.None
        && !AppFunctionsManager.HasPendingCommands
        && (!Session.IsMultiplayer || AppData.NetworkScript.CanAct);

    private static bool IsAwaitingSkull => Session.State == InGameStateId.MorthainInterventionRollSkull
        && (!Session.IsMultiplayer || AppData.NetworkScript.CanRollSkull);

    /// <summary>Plays to the end, and tells whether the mission was won.</summary>
    /// <exception cref="StuckException">The game does not answer, or offers no way on.</exception>
    public bool Play()
    {
        while (!IsOver)
        {
            Step();
        }

        return IsWon;
    }

    /// <summary>Gives one order or answer if the game waits for one, and lets at least one frame pass.</summary>
    public void Step()
    {
        if (AppData.State == AppState.Game && AppData.Session?.Map is not null)
        {
            _memory.Watch();
            Respond();
        }

        host.Step();
        CheckPatience();
    }

    private void Respond()
    {
        if (Hands.PanelCloser is { } button)
        {
            host.Click(button);
        }
        else if (Session.State == InGameStateId.Dialogue)
        {
            _hands.TurnDialoguePage();
        }
        else if (IsAwaitingSkull)
        {
            _hands.RollSkull();
        }
        else if (AppData.DiceRoller.IsRolling)
        {
            _hands.StopDice();
        }
        else if (IsAwaitingOrders && Hands.IsViewSteady && Session.HeroRefs.Exists(hero => hero.IsInPlay))
        {
            Lead();
        }
    }

    private void Lead()
    {
        var planner = new Planner(_memory);
        if (_turn != Session.Turn)
        {
            BeginTurn(planner);
        }

        var order = planner.ReadyHeroes
            .Where(hero => !Session.IsMultiplayer || hero == Session.HeroTurnRef)
            .Select(hero => planner.OrdersFor(hero).FirstOrDefault(order => !_givenThisTurn.Contains($"{order}")))
            .OfType<Order>()
            .MaxBy(order => order.Urgency);
        if (order is null)
        {
            _hands.EndTurn();
        }
        else if (order.Hero != Session.HeroTurnRef)
        {
            _hands.Tap(order.Hero.Position);
        }
        else
        {
            Give(order);
        }
    }

    private void Give(Order order)
    {
        Trace?.Invoke($"turn {Session.Turn}: {order}");
        _givenThisTurn.Add($"{order}");
        if (order.Trying is { } thing)
        {
            _memory.NoteTry(thing, order.Hero);
        }

        _hands.Carry(order);
    }

    private void BeginTurn(Planner planner)
    {
        _turn = Session.Turn;
        _givenThisTurn.Clear();
        var progress = (planner.Chart.KnownCells, Session.Score, planner.Chart.Enemies.Sum(enemy => enemy.Health));
        if (progress != _progress)
        {
            (_progress, _turnOfProgress) = (progress, _turn);
        }
        else if (_turn - _turnOfProgress > MostBarrenTurns)
        {
            throw new StuckException($"no way on since turn {_turnOfProgress}");
        }

        if (!planner.HasGoal)
        {
            _memory.ForgetTries();
        }
    }

    private void CheckPatience()
    {
        var session = AppData.Session;
        if (session?.Turn != _turnSeen)
        {
            (_turnSeen, _turnBegan) = (session?.Turn, Time.UnscaledSinceStart);
        }
        else if (Time.UnscaledSinceStart - _turnBegan > Patience)
        {
            throw new StuckException($"turn {session?.Turn} does not end: {AppData.State}, {session?.State}");
        }
    }
}
