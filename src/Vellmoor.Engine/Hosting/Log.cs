namespace Vellmoor.Engine.Hosting;

/// <summary>How much a log line matters.</summary>
public enum LogLevel
{
    /// <summary>Traces for a developer, off by default.</summary>
    Debug,

    Info,

    /// <summary>Trouble from outside that the game coped with: a damaged file, a bad packet.</summary>
    Warning,

    /// <summary>A defect of the game or its content. It fails a headless run.</summary>
    Error,
}

/// <summary>The console log, open to any thread.</summary>
public static class Log
{
    /// <summary>Test this before building the text of a frequent <see cref="Debug"/> line.</summary>
    public static bool IsDebugEnabled { get; set; }

    public static void Debug(string text)
    {
        if (IsDebugEnabled)
        {
            Write(LogLevel.Debug, text);
        }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    private static void Write(LogLevel level, string text) => Host.Attached?.Write(level, text);
}
