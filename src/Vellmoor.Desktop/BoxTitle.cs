using System.Runtime.InteropServices;
using System.Text;

namespace Vellmoor.Desktop;

/// <summary>
/// Gives the message box on an X display a title that every reader of titles can read. The box names itself in the
/// encoding of the locale it takes from the environment, and under a UTF-8 locale marks its older name, the one that
/// window managers and tools without the newer one read, with a type called "UTF-8", which they cannot convert: to
/// them the box has no title. Its newer name is right, and stays.
/// </summary>
internal static unsafe partial class BoxTitle
{
    private const string Library = "libX11.so.6";
    private const nuint StringType = 31;
    private const nuint NameProperty = 39;
    private const int ReplaceMode = 0;
    private const int BitsPerCharacter = 8;
    private const int LongestName = 1024;

    /// <summary>How often the box is looked for until it shows, which on a busy machine may take seconds.</summary>
    private static readonly TimeSpan _interval = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// Names the box <paramref name="title"/> in the plain type, once it shows, on a thread of its own. Where there is
    /// no X display, nothing is done.
    /// </summary>
    /// <remarks>
    /// The box is a copy of this process, made while the thread runs, and a copy made while a thread holds the
    /// loader's lock waits for it for ever. So the library is loaded and every call of it made once here, before the
    /// box, and the thread only makes calls that are ready.
    /// </remarks>
    public static void MendWhile(string title, Func<bool> isShowing)
    {
        var name = Encoding.Latin1.GetBytes(title);
        if (!OperatingSystem.IsLinux() || Encoding.Latin1.GetString(name) != title)
        {
            return;
        }

        try
        {
            var display = OpenDisplay(null);
            if (display == 0)
            {
                return;
            }

            var newerName = InternAtom(display, "_NET_WM_NAME", onlyIfExists: 0);
            _ = MendOnce(display, newerName, title, name);
            _ = Flush(display);
            new Thread(() => Mend(display, newerName, title, name, isShowing))
            {
                Name = "Box title",
                IsBackground = true,
            }.Start();
        }
        catch (DllNotFoundException)
        {
            // A system without X has no such box.
        }
    }

    private static void Mend(nint display, nuint newerName, string title, byte[] name, Func<bool> isShowing)
    {
        while (isShowing() && !MendOnce(display, newerName, title, name))
        {
            Thread.Sleep(_interval);
        }

        _ = CloseDisplay(display);
    }

    /// <summary>Whether a window of the screen was the box, and has been named again.</summary>
    private static bool MendOnce(nint display, nuint newerName, string title, byte[] name)
    {
        _ = QueryTree(display, DefaultRootWindow(display), out _, out _, out var windows, out var count);
        var box = new ReadOnlySpan<nuint>(windows, (int)count).ToArray().FirstOrDefault(window =>
            NameOf(display, window, newerName, out _) == title
            && NameOf(display, window, NameProperty, out var type) is not null && type != StringType);
        if (windows != null)
        {
            _ = Free(windows);
        }

        if (box != 0)
        {
            fixed (byte* bytes = name)
            {
                _ = ChangeProperty(
                    display, box, NameProperty, StringType, BitsPerCharacter, ReplaceMode, bytes, name.Length);
            }

            _ = Flush(display);
        }

        return box != 0;
    }

    /// <summary>A name of the window, read as UTF-8, with the type it is marked with; null where it has none.</summary>
    private static string? NameOf(nint display, nuint window, nuint property, out nuint type)
    {
        var status = GetWindowProperty(
            display, window, property, 0, LongestName, delete: 0, requiredType: 0, out type, out _, out var length,
            out _, out var bytes);
        var name = status == 0 && bytes != null ? Encoding.UTF8.GetString(bytes, (int)length) : null;
        if (bytes != null)
        {
            _ = Free(bytes);
        }

        return name;
    }

    [LibraryImport(Library, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string? name);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport(Library, EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(nint display);

    [LibraryImport(Library, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint InternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library, EntryPoint = "XQueryTree")]
    private static partial int QueryTree(
        nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport(Library, EntryPoint = "XGetWindowProperty")]
    private static partial int GetWindowProperty(
        nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint requiredType,
        out nuint type, out int format, out nuint count, out nuint bytesAfter, out byte* value);

    [LibraryImport(Library, EntryPoint = "XChangeProperty")]
    private static partial int ChangeProperty(
        nint display, nuint window, nuint property, nuint type, int format, int mode, byte* data, int count);

    [LibraryImport(Library, EntryPoint = "XFlush")]
    private static partial int Flush(nint display);

    [LibraryImport(Library, EntryPoint = "XFree")]
    private static partial int Free(void* data);
}
