namespace Vellmoor.Core.Rules.Turn;

/// <summary>One queued request to change the game.</summary>
public sealed class GameCommand
{
    public GameCommandId Id;

    public Variables? Variables;

    /// <summary>The follower: queued once this command has run, and handed its output.</summary>
    public GameCommand? OnCommandCompletedExecute;

    /// <summary>For a follower, the result of the command before it.</summary>
    public FunctionResultId Result;

    public float IntervalTimeSeconds;

    /// <summary>When the current interval or countdown began, on the queue's clock.</summary>
    public float TimeLastStarted;

    public CommandType Type;

    public GameCommand()
    {
    }

    public GameCommand(GameCommandId id) => Id = id;

    internal bool IsDue(float now) => now >= TimeLastStarted + IntervalTimeSeconds;
}
