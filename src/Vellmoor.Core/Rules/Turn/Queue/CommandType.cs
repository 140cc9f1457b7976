namespace Vellmoor.Core.Rules.Turn;

/// <summary>When a queued command runs.</summary>
public enum CommandType
{
    /// <summary>Once, in the next pass.</summary>
    Frame,

    /// <summary>Never by itself: it only waits in its list.</summary>
    Manual,

    /// <summary>Each time its interval has passed, for as long as the application runs.</summary>
    RunAtIntervals,

    /// <summary>Once, when its countdown has run out.</summary>
    CountdownTimer,

    Count,
}
