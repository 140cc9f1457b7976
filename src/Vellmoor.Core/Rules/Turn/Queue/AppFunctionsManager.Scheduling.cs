namespace Vellmoor.Core.Rules.Turn;

// Queuing any command: at once, on a timer or in a chain.
public static partial class AppFunctionsManager
{
    public static GameCommand CreateCommand(GameCommandId id) => Enqueue(id);

    public static GameCommand CreateCommandRunAtIntervals(GameCommandId id, float intervalSeconds) =>
        RunEveryTimedInterval(new GameCommand(id), intervalSeconds);

    public static GameCommand RunNextFrame(GameCommand cmd) => Schedule(cmd, CommandType.Frame);

    public static GameCommand RunEveryTimedInterval(GameCommand cmd, float timeInBetween)
    {
        cmd.IntervalTimeSeconds = timeInBetween;
        return Schedule(cmd, CommandType.RunAtIntervals);
    }

    public static GameCommand RunAtCountdownZero(GameCommand cmd, float time)
    {
        cmd.IntervalTimeSeconds = time;
        cmd.TimeLastStarted = Time;
        return Schedule(cmd, CommandType.CountdownTimer);
    }

    /// <summary>Queues a command; each follower is queued in its turn, so none may be queued already.</summary>
    public static GameCommand CreateCommandSequence(GameCommand command, params ReadOnlySpan<GameCommand> followers)
    {
        var previous = command;
        foreach (var follower in followers)
        {
            previous.OnCommandCompletedExecute = follower;
            previous = follower;
        }

        InternalAddCommand(command, false);
        return command;
    }

    /// <summary>Whether a manual command of that kind is waiting.</summary>
    public static bool IsCommandRunning(GameCommandId id)
    {
        lock (LockObject)
        {
            return Queued(CommandType.Manual).Exists(command => command.Id == id);
        }
    }

    public static void RemoveManualCommand(GameCommand cmd) => Dequeue(cmd, CommandType.Manual);

    private static GameCommand Schedule(GameCommand command, CommandType type)
    {
        command.Type = type;
        InternalAddCommand(command, false);
        return command;
    }
}
