namespace Vellmoor.Core.Model;

/// <summary>A named value that a map gives an object, for the object's scripts to read.</summary>
public sealed record ScriptDynamicVariable(string Name, string Value);
