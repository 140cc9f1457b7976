namespace Vellmoor.Core.Rules.Turn;

/// <summary>The command queue, through which every action of a player, a peer or a script runs.</summary>
public static partial class AppFunctionsManager
{
    private const int CommandsPerList = 100;

    private static readonly Lock LockObject = new();
    private static readonly List<GameCommand>[] CommandList = CreateCommandLists();

    /// <summary>What this frame's pass walks, so that handlers may queue commands meanwhile.</summary>
    private static readonly List<GameCommand>[] _commandsOfPass = CreateCommandLists();

    private static readonly List<IComponentUpdate> ComponentsWithUpdate = [];
    private static readonly List<IComponentUpdate> InternalRemovalComponentsWithUpdate = [];
    private static readonly List<IComponentUpdate> InternalAddComponentsWithUpdate = [];

    public static AppFunctions ExecutionCommands { get; private set; } = new();

    /// <summary>The queue's clock: seconds since the start, as of the latest pass.</summary>
    public static float Time { get; private set; }

    public static float LastComponentUpdateTime { get; private set; }

    /// <summary>Whether a command still waits for its one run, and may yet change the game.</summary>
    public static bool HasPendingCommands
    {
        get
        {
            lock (LockObject)
            {
                return Queued(CommandType.Frame).Count > 0 || Queued(CommandType.CountdownTimer).Count > 0;
            }
        }
    }

    /// <summary>Plays one frame. Whatever is queued during the pass runs in the next one.</summary>
    public static void Update(float elapsedTime, float elapsedTimeStart)
    {
        StateSaveLoading.WaitUntilMapIsRead();
        SaveQueue.TellOutcomes();
        Time = elapsedTimeStart;
        TakeCommandsOfPass();
        RunFrameCommands();
        UpdateComponents(elapsedTime, elapsedTimeStart);
        RunIntervalCommands(elapsedTimeStart);
        RunCountdownCommands(elapsedTimeStart);
        ExecutionCommands.UpdateGameState(elapsedTime, elapsedTimeStart);
        AppData.NetworkScript.Update(elapsedTime, elapsedTimeStart);
    }

    public static void InternalAddCommand(GameCommand command, bool isDynamicCommand)
    {
        if (isDynamicCommand)
        {
            return;
        }

        lock (LockObject)
        {
            Queued(command.Type).Add(command);
        }
    }

    public static void AddComponentUpdate(IComponentUpdate component) => InternalAddComponentsWithUpdate.Add(component);

    public static void RemoveComponentUpdate(IComponentUpdate component) =>
        InternalRemovalComponentsWithUpdate.Add(component);

    /// <summary>Forgets every command and component, and starts the state machine and the clock afresh.</summary>
    public static void Reset()
    {
        lock (LockObject)
        {
            Array.ForEach(CommandList, list => list.Clear());
        }

        ComponentsWithUpdate.Clear();
        InternalRemovalComponentsWithUpdate.Clear();
        InternalAddComponentsWithUpdate.Clear();
        ExecutionCommands = new AppFunctions();
        Time = LastComponentUpdateTime = 0;
    }

    private static List<GameCommand>[] CreateCommandLists() =>
        [.. Enumerable.Range(0, (int)CommandType.Count).Select(_ => new List<GameCommand>(CommandsPerList))];

    private static List<GameCommand> Queued(CommandType type) => CommandList[(int)type];

    private static List<GameCommand> InPass(CommandType type) => _commandsOfPass[(int)type];

    private static void TakeCommandsOfPass()
    {
        lock (LockObject)
        {
            for (var type = CommandType.Frame; type < CommandType.Count; type++)
            {
                InPass(type).Clear();
                InPass(type).AddRange(Queued(type));
            }

            Queued(CommandType.Frame).Clear();
        }
    }

    private static void RunFrameCommands()
    {
        foreach (var command in InPass(CommandType.Frame))
        {
            AppHelpers.StartTimeLog();
            ProccessCommand(command);
            if (Log.IsDebugEnabled)
            {
                AppHelpers.ReportTimeLog(command.Id.ToString());
            }
        }
    }

    // The lists are walked by index, as an update may register further components.
    private static void UpdateComponents(float elapsedTime, float now)
    {
        LastComponentUpdateTime = now;
        for (var i = 0; i < ComponentsWithUpdate.Count; i++)
        {
            ComponentsWithUpdate[i].Update(elapsedTime, now);
        }

        for (var i = 0; i < InternalAddComponentsWithUpdate.Count; i++)
        {
            var component = InternalAddComponentsWithUpdate[i];
            ComponentsWithUpdate.Add(component);
            component.Update(elapsedTime, now);
        }

        InternalAddComponentsWithUpdate.Clear();
        foreach (var component in InternalRemovalComponentsWithUpdate)
        {
            ComponentsWithUpdate.Remove(component);
        }

        InternalRemovalComponentsWithUpdate.Clear();
    }

    private static void RunIntervalCommands(float now)
    {
        foreach (var command in InPass(CommandType.RunAtIntervals))
        {
            if (command.IsDue(now))
            {
                command.TimeLastStarted = now;
                ProccessCommand(command);
            }
        }
    }

    private static void RunCountdownCommands(float now)
    {
        foreach (var command in InPass(CommandType.CountdownTimer))
        {
            if (command.IsDue(now))
            {
                // Removed first, or a command that throws would be tried again in every frame.
                Dequeue(command, CommandType.CountdownTimer);
                ProccessCommand(command);
            }
        }
    }

    private static void Dequeue(GameCommand command, CommandType type)
    {
        lock (LockObject)
        {
            Queued(type).Remove(command);
        }
    }
}
