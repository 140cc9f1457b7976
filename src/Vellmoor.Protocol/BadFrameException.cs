namespace Vellmoor.Protocol;

/// <summary>A received frame that cannot be read or must not be obeyed.</summary>
public sealed class BadFrameException(string reason) : Exception(reason);
