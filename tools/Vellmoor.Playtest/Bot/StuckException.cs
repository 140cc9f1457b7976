namespace Vellmoor.Playtest.Bot;

/// <summary>The game has stopped answering, or there is no way to go on with it.</summary>
public sealed class StuckException(string reason) : Exception(reason);
