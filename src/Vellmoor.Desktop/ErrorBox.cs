using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>
/// The message box that tells of a failure that ends the game. A closing signal closes it as the player's click does,
/// since no one may be there to read it, as at logging out.
/// </summary>
internal static partial class ErrorBox
{
    private const int KillSignal = 9;

    /// <summary>How long a box that is not a process of its own may take to close, before the process ends.</summary>
    private static readonly TimeSpan _closingPatience = TimeSpan.FromSeconds(0.5);

    private static volatile bool _isShowing;

    /// <summary>Waits until the player has closed the box, or a closing signal has.</summary>
    /// <param name="exitCode">The process's, where the box can only be closed by ending it.</param>
    public static void Show(string title, string message, int exitCode)
    {
        var earlierChildren = Children();
        _isShowing = true;
        BoxTitle.MendWhile(title, static () => _isShowing);
        try
        {
            ClosingSignals.Answer(() => Sdl.ShowError(title, message), () => Close(earlierChildren, exitCode));
        }
        finally
        {
            _isShowing = false;
        }
    }

    /// <summary>
    /// On Linux the box is a process of its own, which the game waits for: ending it returns the game from the box.
    /// A box that is not comes back only by ending the game with it.
    /// </summary>
    private static void Close(HashSet<int> earlierChildren, int exitCode)
    {
        var start = Stopwatch.GetTimestamp();
        while (_isShowing && Stopwatch.GetElapsedTime(start) < _closingPatience)
        {
            foreach (var child in Children().Except(earlierChildren))
            {
                _ = Kill(child, KillSignal);
            }

            Thread.Sleep(10);
        }

        if (_isShowing)
        {
            Environment.Exit(exitCode);
        }
    }

    /// <summary>The processes that this one has started and that have not ended.</summary>
    private static HashSet<int> Children()
    {
        if (!OperatingSystem.IsLinux())
        {
            return [];
        }

        var children = new HashSet<int>();
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (int.TryParse(Path.GetFileName(folder), out var id) && ParentOf(folder) == Environment.ProcessId)
            {
                children.Add(id);
            }
        }

        return children;
    }

    /// <summary>The fourth field of the process's status, after its name in brackets, which may hold more.</summary>
    private static int? ParentOf(string folder)
    {
        try
        {
            var status = File.ReadAllText(Path.Combine(folder, "stat"));
            var fields = status[(status.LastIndexOf(')') + 2)..].Split(' ');
            return int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            // It has ended since the folder was listed.
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int process, int signal);
}
