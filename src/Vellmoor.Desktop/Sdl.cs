using System.Reflection;
using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>The few calls into SDL, the library under the window, that MonoGame does not pass on.</summary>
internal static unsafe partial class Sdl
{
    private const string Library = "SDL";
    private const uint MinimisedFlag = 0x40;

    // Red in the first byte of each pixel, alpha in the last.
    private const uint RgbaByteOrder = 0x16762004;

    private static readonly string[] _displayVariables = ["DISPLAY", "WAYLAND_DISPLAY"];

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    /// <summary>Before SDL starts: on Linux its search for a display that was never named is a noisy one.</summary>
    public static void RequireDisplayAddress() => RequireDisplay(
        !OperatingSystem.IsLinux() || _displayVariables.Any(name => Environment.GetEnvironmentVariable(name) is [_, ..]));

    /// <summary>After SDL has started: when no display answers, it falls back on a driver that shows nothing.</summary>
    public static void RequireVisibleDriver() =>
        RequireDisplay(Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) is not (null or "offscreen" or "dummy" or "evdev"));

    public static bool IsMinimised(nint window) => (GetWindowFlags(window) & MinimisedFlag) != 0;

    public static void SetWindowIcon(nint window, PixelImage icon)
    {
        fixed (byte* pixels = icon.Bytes)
        {
            var pitch = icon.Width * PixelImage.BytesPerPixel;
            var surface = CreateSurface(pixels, icon.Width, icon.Height, depth: 32, pitch, RgbaByteOrder);
            SetWindowIcon(window, surface);
            FreeSurface(surface);
        }
    }

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged<nint, SdlEvent*, int> watch, nint userData);

    private static void RequireDisplay(bool hasDisplay)
    {
        if (!hasDisplay)
        {
            throw new PlatformNotSupportedException("there is no display.");
        }
    }

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        return name == Library ? NativeLibrary.Load(file, assembly, searchPath) : 0;
    }

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    private static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    private static partial nint CreateSurface(byte* pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);
}
