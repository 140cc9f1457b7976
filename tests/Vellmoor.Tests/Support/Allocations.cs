namespace Vellmoor.Tests.Support;

/// <summary>Counts the bytes that an action allocates on the test's own thread.</summary>
internal static class Allocations
{
    public static long Of(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Leaves out whatever the first run sets up.</summary>
    public static long OfSecondRun(Action action)
    {
        action();
        return Of(action);
    }
}
