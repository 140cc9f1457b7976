using System.Diagnostics;
using System.Net.Sockets;

namespace Vellmoor.Tests.Support;

/// <summary>Names on the disk that are not regular files, as a player's tools or mistakes can leave them.</summary>
internal static class SpecialFiles
{
    /// <summary>Long enough for the slowest machine to open a file, and short beside a whole test run.</summary>
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(30);

    /// <summary>Puts a pipe, a device or a socket where <paramref name="path"/> names a file.</summary>
    public static void Make(FileKind kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case FileKind.Pipe:
                using (var maker = Process.Start("mkfifo", [path]))
                {
                    maker.WaitForExit();
                    Assert.Equal(0, maker.ExitCode);
                }

                break;
            case FileKind.Device:
                // A device that never ends: a reader that reads it to its end fills memory.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case FileKind.Socket:
                // A socket that closes takes away the name it was bound to, but not one it was moved to.
                using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
                {
                    socket.Bind(new UnixDomainSocketEndPoint(path + ".bound"));
                    File.Move(path + ".bound", path);
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>
    /// Runs what may open the pipe at <paramref name="path"/>, and fails if it is held there, after letting it go, so
    /// that a fault does not hold the test run for ever.
    /// </summary>
    public static void Bounded(string path, Action action) => Bounded(path, () =>
    {
        action();
        return true;
    });

    /// <inheritdoc cref="Bounded(string, Action)"/>
    public static T Bounded<T>(string path, Func<T> action)
    {
        var run = Task.Run(action);
        if (!run.Wait(_patience))
        {
            LetGo(path);
            Assert.Fail($"Opening {Path.GetFileName(path)} held the game.");
        }

        return run.GetAwaiter().GetResult();
    }

    /// <summary>Opening a pipe to read and write never waits, and an opening that waits for a writer goes on.</summary>
    private static void LetGo(string path)
    {
        try
        {
            File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite).Dispose();
        }
        catch (IOException)
        {
            // The opening that went on has locked the pipe first.
        }
    }
}

/// <summary>A table of tests of pipes, devices and sockets, which the game tells from files on Linux only.</summary>
internal sealed class SpecialFileTheoryAttribute : TheoryAttribute
{
    public SpecialFileTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Only Linux tells these apart.";
}
