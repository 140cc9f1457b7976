namespace Vellmoor.Core.Model;

/// <summary>A text does not fit the fixed buffer that it is written into.</summary>
public sealed class TextOverflowException(string message) : InvalidOperationException(message);
