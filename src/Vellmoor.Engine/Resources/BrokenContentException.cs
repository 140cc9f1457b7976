namespace Vellmoor.Engine.Resources;

/// <summary>Content that the game was shipped with is missing or unreadable, as after an incomplete install.</summary>
public class BrokenContentException(string message, Exception? cause = null) : Exception(message, cause);
