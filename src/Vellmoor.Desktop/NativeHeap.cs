using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>The C library's heap, where the drivers keep pictures and music.</summary>
internal static partial class NativeHeap
{
    private const int MappingThresholdOption = -3;
    private const int LargeBlockBytes = 256 << 10;

    /// <summary>
    /// Once a large block has been freed, Linux's library takes later ones from its common heap, where the holes
    /// between pictures of different sizes come to a hundred megabytes. Not every C library has the setting.
    /// </summary>
    public static void ReturnLargeBlocksWhenFreed()
    {
        var program = NativeLibrary.GetMainProgramHandle();
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(program, "mallopt", out _))
        {
            _ = SetOption(MappingThresholdOption, LargeBlockBytes);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
