using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vellmoor.Tests.Desktop;

/// <summary>A private X display with one of our programs on it, worked by a real mouse and keyboard.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(90);

    private readonly string _folder = Directory.CreateTempSubdirectory("vellmoor-window-").FullName;
    private readonly Process _server;
    private readonly Process _program;
    private readonly string _display;

    /// <param name="hasOpenGl">False for a display on which no window for drawing can be opened.</param>
    public VirtualDisplay(string project, string assembly, string[]? arguments = null, bool hasOpenGl = true)
    {
        string[] serverArguments =
        [
            "-displayfd", "1", "-screen", "0", "1280x720x24", "-fbdir", _folder, "-nolisten", "tcp",
            .. hasOpenGl ? Array.Empty<string>() : ["-extension", "GLX"],
        ];
        _server = Process.Start(new ProcessStartInfo("Xvfb", serverArguments) { RedirectStandardOutput = true })!;
        _display = ":" + _server.StandardOutput.ReadLine();

        var start = StartInfoFor(project, assembly);
        Array.ForEach(arguments ?? [], start.ArgumentList.Add);

        start.Environment["DISPLAY"] = _display;
        start.Environment["XDG_DATA_HOME"] = _folder;
        start.Environment["ALSOFT_CONF"] = WriteSoundConfiguration();
        _program = Process.Start(start)!;
        _program.OutputDataReceived += (_, line) => Output.Enqueue(line.Data ?? "");
        _program.ErrorDataReceived += (_, line) => Errors.Enqueue(line.Data ?? "");
        _program.BeginOutputReadLine();
        _program.BeginErrorReadLine();
    }

    public ConcurrentQueue<string> Output { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    /// <summary>Everything the program has played, as a wave file that is still being written.</summary>
    public string SoundFile => Path.Combine(_folder, "sound.wav");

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

    public void WaitUntil(Func<bool> condition)
    {
        var isMet = false;
        SpinWait.SpinUntil(() => _program.WaitForExit(30) | (isMet = condition()), _patience);
        Assert.True(isMet, $"The window never got there. It said:\n{string.Join('\n', [.. Output, .. Errors])}");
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
        _program.Kill();
        _program.WaitForExit();
        Process.Start("kill", [_server.Id.ToString()]).WaitForExit();
        _server.WaitForExit();
        Directory.Delete(_folder, recursive: true);
    }

    private string WriteSoundConfiguration()
    {
        var path = Path.Combine(_folder, "sound.conf");
        File.WriteAllText(path, $"[general]\ndrivers=wave\nsample-type=int16\n[wave]\nfile={SoundFile}\n");
        return path;
    }
}
