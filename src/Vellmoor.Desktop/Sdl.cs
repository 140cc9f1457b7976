using System.Reflection;
using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>The few calls into SDL, the library under the window, that MonoGame does not pass on.</summary>
internal static unsafe partial class Sdl
{
    private const string Library = "SDL";
    private const uint ShownFlag = 0x4;
    private const uint MinimisedFlag = 0x40;
    private const uint ErrorBoxFlag = 0x10;
    private const uint FirstEvent = 0, LastEvent = 0xFFFF;

    // Red in the first byte of each pixel, alpha in the last.
    private const uint RgbaByteOrder = 0x16762004;

    private static readonly string[] _displayVariables = ["DISPLAY", "WAYLAND_DISPLAY"];

    private static nint _cursor;
    private static bool? _hasDisplayAnswered;

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    /// <summary>Before SDL starts: on Linux its search for a display that was never named is a noisy one.</summary>
    public static void RequireDisplayAddress() => RequireDisplay(HasDisplayAddress);

    /// <summary>After SDL has started: when no display answers, it falls back on a driver that shows nothing.</summary>
    public static void RequireVisibleDriver()
    {
        _hasDisplayAnswered = HasVisibleDriver;
        RequireDisplay(_hasDisplayAnswered.Value);
    }

    /// <summary>
    /// Whether a message box would show: SDL is there, and a display answered the window, or one was named where the
    /// game ended before its window. Elsewhere the box returns at once, having shown nothing.
    /// </summary>
    public static bool CanShowMessageBox()
    {
        try
        {
            return (_hasDisplayAnswered ?? HasDisplayAddress) && GetRevision() != 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Waits until the player has read an error, which a program without a console would otherwise keep to itself.
    /// Where SDL is missing or no display answers, it returns at once.
    /// </summary>
    public static void ShowError(string title, string message)
    {
        try
        {
            ShowSimpleMessageBox(ErrorBoxFlag, title, message, window: 0);
        }
        catch (DllNotFoundException)
        {
        }
    }

    /// <summary>Takes in and forgets what the system has sent the window, so that it is seen to answer.</summary>
    public static void DropEvents()
    {
        PumpEvents();
        FlushEvents(FirstEvent, LastEvent);
    }

    public static bool IsMinimised(nint window) => (GetWindowFlags(window) & MinimisedFlag) != 0;

    /// <summary>Only once the window shows has the system drawn a frame around it, which then has its sizes.</summary>
    public static bool IsShown(nint window) => (GetWindowFlags(window) & ShownFlag) != 0;

    /// <summary>
    /// The part of the window's display that windows may take, all of it but its panels and taskbars, or an empty
    /// rectangle where it is unknown.
    /// </summary>
    public static Xna.Rectangle UsableBoundsOf(nint window)
    {
        var display = Math.Max(GetWindowDisplayIndex(window), 0);
        return GetDisplayUsableBounds(display, out var bounds) == 0
            ? new Xna.Rectangle(bounds.X, bounds.Y, bounds.Width, bounds.Height)
            : Xna.Rectangle.Empty;
    }

    /// <summary>What the system draws around the window, or none where it draws nothing or will not say.</summary>
    public static WindowFrame FrameOf(nint window) =>
        GetWindowBordersSize(window, out var top, out var left, out var bottom, out var right) == 0
            ? new WindowFrame(top, left, bottom, right)
            : default;

    /// <summary>The refresh rate in hertz of the display that holds the window, or 0 where it is unknown.</summary>
    public static int RefreshRateOf(nint window) =>
        GetWindowDisplayIndex(window) is >= 0 and var display && GetCurrentDisplayMode(display, out var mode) == 0
            ? mode.RefreshRate
            : 0;

    public static void SetWindowIcon(nint window, PixelImage icon) =>
        WithSurface(icon, surface => SetWindowIcon(window, surface));

    /// <summary>Where the system cannot show a picture as its cursor, the arrow stays.</summary>
    public static void SetCursor(PixelImage picture, int hotspotX, int hotspotY) => WithSurface(picture, surface =>
    {
        if (CreateColorCursor(surface, hotspotX, hotspotY) is not 0 and var cursor)
        {
            SetCursor(cursor);
            FreeCursor(_cursor);
            _cursor = cursor;
        }
    });

    [LibraryImport(Library, EntryPoint = "SDL_GL_SetSwapInterval")]
    public static partial int SetSwapInterval(int refreshes);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged<nint, SdlEvent*, int> watch, nint userData);

    /// <summary>False on Linux where no display was named, so that no window or message box can show.</summary>
    private static bool HasDisplayAddress => !OperatingSystem.IsLinux()
        || _displayVariables.Any(name => Environment.GetEnvironmentVariable(name) is [_, ..]);

    private static bool HasVisibleDriver =>
        Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) is not (null or "offscreen" or "dummy" or "evdev");

    private static void RequireDisplay(bool hasDisplay)
    {
        if (!hasDisplay)
        {
            throw new PlatformNotSupportedException("there is no display.");
        }
    }

    private static void WithSurface(PixelImage image, Action<nint> use)
    {
        fixed (byte* pixels = image.Bytes)
        {
            var pitch = image.Width * PixelImage.BytesPerPixel;
            var surface = CreateSurface(pixels, image.Width, image.Height, depth: 32, pitch, RgbaByteOrder);
            use(surface);
            FreeSurface(surface);
        }
    }

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        return name == Library ? NativeLibrary.Load(file, assembly, searchPath) : 0;
    }

    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    [LibraryImport(Library, EntryPoint = "SDL_PumpEvents")]
    private static partial void PumpEvents();

    [LibraryImport(Library, EntryPoint = "SDL_FlushEvents")]
    private static partial void FlushEvents(uint first, uint last);

    [LibraryImport(Library, EntryPoint = "SDL_GetRevision")]
    private static partial nint GetRevision();

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    private static partial int GetWindowDisplayIndex(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentDisplayMode")]
    private static partial int GetCurrentDisplayMode(int displayIndex, out DisplayMode mode);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    private static partial int GetDisplayUsableBounds(int displayIndex, out Rectangle bounds);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowBordersSize")]
    private static partial int GetWindowBordersSize(
        nint window, out int top, out int left, out int bottom, out int right);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    private static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    private static partial nint CreateSurface(byte* pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_CreateColorCursor")]
    private static partial nint CreateColorCursor(nint surface, int hotspotX, int hotspotY);

    [LibraryImport(Library, EntryPoint = "SDL_SetCursor")]
    private static partial void SetCursor(nint cursor);

    [LibraryImport(Library, EntryPoint = "SDL_FreeCursor")]
    private static partial void FreeCursor(nint cursor);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct DisplayMode
    {
        public readonly uint Format;
        public readonly int Width;
        public readonly int Height;
        public readonly int RefreshRate;
        public readonly nint DriverData;
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Rectangle
    {
        public readonly int X;
        public readonly int Y;
        public readonly int Width;
        public readonly int Height;
    }
}
