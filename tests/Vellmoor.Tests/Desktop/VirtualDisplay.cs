using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Vellmoor.Tests.Desktop;

/// <summary>A private X display with one of our programs on it, worked by a real mouse and keyboard.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>What the game writes before it shows a message box, which holds it open until it is read.</summary>
    private const string MessageBoxNotice = "Vellmoor ends when its message box is closed.";

    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(90);

    private readonly string _folder = Directory.CreateTempSubdirectory("vellmoor-window-").FullName;
    /// <summary>None for a program started beside another, whose display and folder these are.</summary>
    private readonly Process? _server;
    private readonly string _display;
    private readonly ProcessStartInfo _start;
    private readonly string _path;
    private Process _program;

    /// <param name="hasOpenGl">False for a display on which no window for drawing can be opened.</param>
    /// <param name="hasContent">False to run a copy of the program that lacks its packaged content.</param>
    /// <param name="damagedFile">
    /// A packaged file, such as "Content/Maps/GuestRoom.xml", and what the program's copy holds in its place, made from
    /// its bytes: <see cref="CutToHalf"/>, say, or null where the copy lacks it.
    /// </param>
    /// <param name="screen">The screen's width and height in pixels, as "1280x720".</param>
    /// <param name="hasFileLocks">False to run the program as on a disk that does not lock files.</param>
    /// <param name="savedFiles">What the game's data folder holds before it starts.</param>
    public VirtualDisplay(
        string project,
        string assembly,
        string[]? arguments = null,
        bool hasOpenGl = true,
        bool hasContent = true,
        (string Path, Func<byte[], byte[]?> Damage)? damagedFile = null,
        string screen = "1280x720",
        bool hasFileLocks = true,
        params (string Name, byte[] Contents)[] savedFiles)
    {
        // A server resets when its last client leaves, and one that is resetting turns a new client away: xdotool,
        // which comes and goes while the game starts, could leave the game finding no display.
        string[] serverArguments =
        [
            "-displayfd", "1", "-screen", "0", screen + "x24", "-fbdir", _folder, "-nolisten", "tcp", "-noreset",
            .. hasOpenGl ? Array.Empty<string>() : ["-extension", "GLX"],
        ];
        _server = Process.Start(new ProcessStartInfo("Xvfb", serverArguments) { RedirectStandardOutput = true })!;
        _display = ":" + _server.StandardOutput.ReadLine();

        _start = StartInfoFor(project, assembly);
        _path = (hasContent, damagedFile) switch
        {
            (false, _) => CopyWithoutContent(_start.ArgumentList[0]),
            (_, { } damaged) => CopyWithDamage(_start.ArgumentList[0], damaged.Path, damaged.Damage),
            _ => _start.ArgumentList[0],
        };

        _start.Environment["DISPLAY"] = _display;
        _start.Environment["XDG_DATA_HOME"] = _folder;
        _start.Environment["ALSOFT_CONF"] = WriteSoundConfiguration();
        if (!hasFileLocks)
        {
            // The runtime then opens files without asking for a lock, as it does, saying nothing, where locks fail.
            _start.Environment["DOTNET_SYSTEM_IO_DISABLEFILELOCKING"] = "1";
        }

        Directory.CreateDirectory(DataFolder);
        Array.ForEach(savedFiles, file => File.WriteAllBytes(Path.Combine(DataFolder, file.Name), file.Contents));
        _program = StartProgram(arguments);
    }

    /// <summary>
    /// Starts a second copy of the program beside the one on <paramref name="first"/>, on its display and with its data
    /// folder, as a player does who starts the game again while it runs.
    /// </summary>
    public VirtualDisplay(VirtualDisplay first, string[]? arguments = null)
    {
        (_folder, _display, _path) = (first._folder, first._display, first._path);
        _start = new ProcessStartInfo(first._start.FileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _start.Environment.Clear();
        foreach (var (name, value) in first._start.Environment)
        {
            _start.Environment[name] = value;
        }

        _program = StartProgram(arguments);
    }

    /// <summary>A damage: the file as a download that stopped half way leaves it.</summary>
    public static Func<byte[], byte[]?> CutToHalf { get; } = contents => contents[..(contents.Length / 2)];

    /// <summary>A damage: the file is left out.</summary>
    public static Func<byte[], byte[]?> Gone { get; } = _ => null;

    public ConcurrentQueue<string> Output { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    /// <summary>Where the game keeps its saves and settings, which outlive one run of it.</summary>
    public string DataFolder => Path.Combine(_folder, "Vellmoor");

    /// <summary>Everything the program has played, as a wave file that is still being written.</summary>
    public string SoundFile => Path.Combine(_folder, "sound.wav");

    public bool IsRunning => !_program.HasExited;

    /// <summary>How to start a project that was built beside the tests, on no display at all.</summary>
    public static ProcessStartInfo StartInfoFor(string project, string assembly)
    {
        var tests = new DirectoryInfo(AppContext.BaseDirectory);
        var path = Path.Combine(tests.Parent!.Parent!.FullName, project, tests.Name, assembly + ".dll");
        var start = new ProcessStartInfo("dotnet", [path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        // A UTF-8 locale, as players' desktops have, under which the message box once named itself in a type that
        // the readers of its name could not read.
        start.Environment["LC_ALL"] = "C.UTF-8";
        return start;
    }

    /// <summary>Runs xdotool, as in "mousemove 10 20 click 1".</summary>
    public void Do(string actions)
    {
        var start = new ProcessStartInfo("xdotool", actions) { Environment = { ["DISPLAY"] = _display } };
        using var tool = Process.Start(start)!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    /// <summary>Waits for the program to end of itself, with all it said read, and returns its exit code.</summary>
    public int WaitForExit()
    {
        Assert.True(_program.WaitForExit(_patience), "The program did not end.");
        _program.WaitForExit();
        return _program.ExitCode;
    }

    /// <summary>Starts the program again on the same display and data folder, once the last one has ended.</summary>
    public void StartAgain(string[]? arguments = null)
    {
        Assert.True(_program.HasExited, "The program is still running.");
        _program.Dispose();
        Output.Clear();
        Errors.Clear();
        _program = StartProgram(arguments);
    }

    /// <summary>
    /// Sends a signal, such as "TERM", as the system does at logging out; with a gap, the same again after it, unless
    /// the program has ended by then.
    /// </summary>
    public void Signal(string name, TimeSpan? againAfter = null)
    {
        // One shell sends both, so that starting a second program does not stretch the gap.
        var seconds = againAfter?.TotalSeconds.ToString("F3", CultureInfo.InvariantCulture);
        var again = seconds is null ? "" : $" && sleep {seconds} && {{ kill -{name} $0 2>/dev/null || true; }}";
        using var kill = Process.Start("sh", ["-c", $"kill -{name} $0{again}", _program.Id.ToString()]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Waits until the condition holds. A game that ends, or stops on an error, fails it at once.</summary>
    public void WaitUntil(Func<bool> condition)
    {
        var isMet = false;
        SpinWait.SpinUntil(() => _program.WaitForExit(30) | IsShowingMessageBox | (isMet = condition()), _patience);
        var what = IsShowingMessageBox ? "The game stopped on an error" : "The window never got there";
        Assert.True(isMet, $"{what}. It said:\n{string.Join('\n', [.. Output, .. Errors])}");
    }

    /// <summary>
    /// Waits until the game shows its message box, in the middle of the screen, clicks its OK button as soon as the
    /// box takes clicks, and returns the exit code. The box comes after the game's window has gone, so it is then the
    /// only window, and its keys may go nowhere, as that window had the focus.
    /// </summary>
    public int CloseMessageBox()
    {
        WaitForMessageBox();

        // A click after the box has gone would reach what lies under it, such as the window of another game.
        SpinWait.SpinUntil(() =>
        {
            Do("mousemove 640 299 click 1");
            return SpinWait.SpinUntil(() => _program.HasExited || !HasWindowInTheMiddle(), TimeSpan.FromSeconds(1));
        }, _patience);
        return WaitForExit();
    }

    /// <summary>Waits until the game shows its message box, in the middle of the screen.</summary>
    public void WaitForMessageBox()
    {
        var isShown = false;
        SpinWait.SpinUntil(
            () => _program.WaitForExit(30) | (isShown = IsShowingMessageBox && HasWindowInTheMiddle()), _patience);
        Assert.True(isShown, $"No message box showed. The program said:\n{string.Join('\n', Errors)}");
    }

    /// <summary>Whether a window of the screen has the title, as a window manager reads it.</summary>
    public bool ShowsWindowTitled(string title) => Ask($"search --name ^{title}$").Length > 0;

    /// <summary>The size of the game's window once it shows, as "1280x720", inside any frame around it.</summary>
    public string WindowSize()
    {
        var size = "";
        WaitUntil(() =>
        {
            var lines = Ask("search --onlyvisible --name ^Vellmoor$ getwindowgeometry");
            size = lines.FirstOrDefault(line => line.StartsWith("Geometry: ", StringComparison.Ordinal))?[10..] ?? "";
            return size != "";
        });
        return size;
    }

    /// <summary>A pixel of the screen, read from the server's frame buffer, which is a file in XWD format.</summary>
    public (int R, int G, int B) Pixel(int x, int y)
    {
        const int ColorCountField = 19, RowLengthField = 12, BytesPerColor = 12;
        var path = Path.Combine(_folder, "Xvfb_screen0");
        using var buffer = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[100];
        buffer.ReadExactly(bytes);
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(index * sizeof(int)));
        buffer.Position = Field(0) + Field(ColorCountField) * BytesPerColor + y * Field(RowLengthField) + x * 4;
        buffer.ReadExactly(bytes, 0, 3);
        return (bytes[2], bytes[1], bytes[0]);
    }

    public void Dispose()
    {
        // A message box is shown by a child of the game, which would keep its output open.
        _program.Kill(entireProcessTree: true);
        _program.WaitForExit();
        if (_server is not null)
        {
            Process.Start("kill", [_server.Id.ToString()]).WaitForExit();
            _server.WaitForExit();
            Directory.Delete(_folder, recursive: true);
        }
    }

    private bool IsShowingMessageBox => Errors.Contains(MessageBoxNotice);

    /// <summary>Whether a window lies in the middle of the screen, where none lies in its corner.</summary>
    public bool HasWindowInTheMiddle()
    {
        var windows = Ask("mousemove 0 0 getmouselocation mousemove 640 256 getmouselocation")
            .Select(line => line.Split("window:")[^1]).ToList();
        return windows is [var corner, var middle] && corner != middle;
    }

    /// <summary>Runs xdotool, and returns the lines that it printed.</summary>
    private string[] Ask(string actions)
    {
        var start = new ProcessStartInfo("xdotool", actions)
        {
            Environment = { ["DISPLAY"] = _display },
            RedirectStandardOutput = true,
        };
        using var tool = Process.Start(start)!;
        var lines = tool.StandardOutput.ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        tool.WaitForExit();
        return lines;
    }

    private Process StartProgram(string[]? arguments)
    {
        _start.ArgumentList.Clear();
        _start.ArgumentList.Add(_path);
        Array.ForEach(arguments ?? [], _start.ArgumentList.Add);

        var program = Process.Start(_start)!;
        program.OutputDataReceived += (_, line) => Output.Enqueue(line.Data ?? "");
        program.ErrorDataReceived += (_, line) => Errors.Enqueue(line.Data ?? "");
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();
        return program;
    }

    /// <summary>Copies the program's folder, all but its packaged content, and returns the program's copy.</summary>
    private string CopyWithoutContent(string program)
    {
        var (from, to) = (Path.GetDirectoryName(program)!, Path.Combine(_folder, "program"));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            if (!relative.StartsWith("Packaged" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(to, relative))!);
                File.Copy(file, Path.Combine(to, relative));
            }
        }

        return Path.Combine(to, Path.GetFileName(program));
    }

    /// <summary>
    /// Copies the program's folder, with links to its packaged content but for one file, which is damaged or left out,
    /// and returns the program's copy.
    /// </summary>
    private string CopyWithDamage(string program, string damagedPath, Func<byte[], byte[]?> damage)
    {
        var copy = CopyWithoutContent(program);
        var (from, to) = (Path.Combine(Path.GetDirectoryName(program)!, "Packaged"), Path.Combine(_folder, "program"));
        var damaged = Path.Combine(from, damagedPath);
        Assert.True(File.Exists(damaged), $"There is no {damaged} to damage.");
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var link = Path.Combine(to, "Packaged", Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            if (file != damaged)
            {
                File.CreateSymbolicLink(link, file);
            }
            else if (damage(File.ReadAllBytes(file)) is { } contents)
            {
                File.WriteAllBytes(link, contents);
            }
        }

        return copy;
    }

    private string WriteSoundConfiguration()
    {
        var path = Path.Combine(_folder, "sound.conf");
        File.WriteAllText(path, $"[general]\ndrivers=wave\nsample-type=int16\n[wave]\nfile={SoundFile}\n");
        return path;
    }
}
