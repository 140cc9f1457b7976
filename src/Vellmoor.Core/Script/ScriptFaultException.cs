namespace Vellmoor.Core.Script;

/// <summary>A mistake in a script. It ends the event and reaches whoever raised it.</summary>
/// <remarks>The innermost command and handler add their names as the fault passes through them.</remarks>
public sealed class ScriptFaultException(string reason, string? parameter = null) : Exception(reason)
{
    public string? Handler { get; internal set; }

    public string? Command { get; internal set; }

    public string? Parameter { get; } = parameter;

    public override string Message =>
        $"Script fault{Part("handler", Handler)}{Part("command", Command)}{Part("parameter", Parameter)}: "
        + base.Message;

    private static string Part(string kind, string? name) => name is null ? "" : $", {kind} \"{name}\"";
}
