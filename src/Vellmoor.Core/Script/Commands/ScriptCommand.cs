namespace Vellmoor.Core.Script;

/// <summary>One command of the event-script language: its name, what it does and the parameters it reads.</summary>
public sealed record ScriptCommand(string Name, Func<ScriptCall, object?> Run, IReadOnlyList<string> Parameters)
{
    /// <summary>Whether the command has a result, and so can stand inside a parameter.</summary>
    public bool YieldsValue { get; init; }

    /// <summary>Whether the command decides by itself if the steps nested in it run.</summary>
    public bool RunsOwnSteps { get; init; }
}
