namespace Vellmoor.Core.Script;

/// <summary>The kinds of value that a command's parameter can hold.</summary>
public enum ScriptParameterKind
{
    /// <summary>A map object. Any other value counts as none.</summary>
    Object,
    Any,
    Number,
    Truth,
    Text,

    /// <summary>The <c>Value</c> attribute just as it is written.</summary>
    RawText,
    Enumeration,
    EnumerationList,
    Cell,
}
