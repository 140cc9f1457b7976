namespace Vellmoor.Core.Script;

/// <summary>A node with spell scripts below it.</summary>
public interface IScripts
{
    AdvancedScript[]? IScripts { get; }
}
