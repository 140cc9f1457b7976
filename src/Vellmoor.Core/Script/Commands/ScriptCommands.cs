namespace Vellmoor.Core.Script;

/// <summary>The commands of the event-script language. Each topic's file lists its own above their methods.</summary>
public static partial class ScriptCommands
{
    private static readonly Dictionary<string, ScriptCommand> _byName = new[]
    {
        SelectionCommands,
        ArithmeticCommands,
        CombatCommands,
        UnitCommands,
        CreationCommands,
        MapCommands,
        DialogueCommands,
        PresentationCommands,
        FlowCommands,
    }.SelectMany(topic => topic).ToDictionary(command => command.Name);

    public static IReadOnlyCollection<ScriptCommand> All => _byName.Values;

    private static GameSession Session => AppData.Game;

    public static ScriptCommand? Find(string? name) => name is null ? null : _byName.GetValueOrDefault(name);

    /// <summary>A command that works out a value.</summary>
    private static ScriptCommand Value<T>(string name, Func<ScriptCall, T> compute, params string[] parameters) =>
        new(name, call => compute(call), parameters) { YieldsValue = true };

    /// <summary>A command that acts and has no value.</summary>
    private static ScriptCommand Effect(string name, Action<ScriptCall> act, params string[] parameters)
    {
        return new(name, Run, parameters);

        object? Run(ScriptCall call)
        {
            act(call);
            return null;
        }
    }

    /// <summary>A command that acts on its "character", and does nothing without one.</summary>
    private static ScriptCommand OnCharacter(string name, Action<ScriptCall, MapObject> act, params string[] others)
    {
        return Effect(name, Run, ["character", .. others]);

        void Run(ScriptCall call)
        {
            if (call.Character is { } character)
            {
                act(call, character);
            }
        }
    }
}
