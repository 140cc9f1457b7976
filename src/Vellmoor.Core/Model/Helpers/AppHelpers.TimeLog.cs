using System.Diagnostics;

namespace Vellmoor.Core.Model;

// A stopwatch for the debug log. It measures real time, so nothing in the game may depend on it.
public static partial class AppHelpers
{
    private static long PerfomanceTimer;

    public static void StartTimeLog() => PerfomanceTimer = Stopwatch.GetTimestamp();

    public static void ReportTimeLog(string name)
    {
        if (Engine.Hosting.Log.IsDebugEnabled)
        {
            Engine.Hosting.Log.Debug($"{name}: {Stopwatch.GetElapsedTime(PerfomanceTimer).TotalMilliseconds:0.###}");
        }
    }
}
