namespace Vellmoor.Core.Script;

/// <summary>The kind of value that a map's condition holds.</summary>
public enum ConditionId
{
    Boolean,
    Integer,
    IncrementalString,
}
