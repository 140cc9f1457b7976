namespace Vellmoor.Core.Rules.Turn;

/// <summary>One frame as an in-game state sees it. All times are in seconds.</summary>
/// <param name="ElapsedTime">The frame's duration.</param>
/// <param name="Now">The time since the application started.</param>
/// <param name="DwellTime">How long the state has lasted; 0 on entry.</param>
/// <param name="IsEntry">Whether this is the state's first frame.</param>
internal readonly record struct StateFrame(float ElapsedTime, float Now, float DwellTime, bool IsEntry);
