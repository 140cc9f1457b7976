using System.Runtime.InteropServices;

namespace Vellmoor.Server;

/// <summary>
/// The open files that the process may have, sockets among them. The runtime opens files of its own as it loads code
/// on demand, and ends the process when it finds none free, so clients never take the last ones.
/// </summary>
internal static partial class Descriptors
{
    /// <summary>Kept for the runtime, the listener and the log; the server opens some sixty at start.</summary>
    public const int Reserve = 128;

    private const int LinuxOpenFiles = 7;
    private const int MacOpenFiles = 8;

    /// <summary>How many clients the process has descriptors for, or null where it has no such limit.</summary>
    public static int? ClientsRoom()
    {
        var resource = OperatingSystem.IsLinux() ? LinuxOpenFiles : OperatingSystem.IsMacOS() ? MacOpenFiles : -1;
        try
        {
            return resource >= 0 && GetLimit(resource, out var limit) == 0 && limit.Current < int.MaxValue
                ? Math.Max(0, (int)limit.Current - Reserve)
                : null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, out ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public ulong Current;
        public ulong Maximum;
    }
}
