using System.Text.RegularExpressions;

namespace Vellmoor.Server;

/// <summary>
/// Writes the first line of each cause at once and only counts the others for a minute, so that a flood of
/// strangers cannot fill the log. Causes that differ only in their numbers count as one.
/// </summary>
internal sealed partial class QuietLog(Action<string> log, TimeProvider time)
{
    private static readonly TimeSpan _quietTime = TimeSpan.FromMinutes(1);

    private readonly Lock _lock = new();
    private readonly Dictionary<string, (long WrittenAt, int Unwritten)> _causes = [];

    /// <summary>Writes "<paramref name="what"/>: <paramref name="cause"/>", or counts it.</summary>
    public void Write(string what, string cause)
    {
        var kind = Numbers().Replace(cause, "#");
        int unwritten;
        lock (_lock)
        {
            var isKnown = _causes.TryGetValue(kind, out var last);
            if (isKnown && time.GetElapsedTime(last.WrittenAt) < _quietTime)
            {
                _causes[kind] = last with { Unwritten = last.Unwritten + 1 };
                return;
            }

            unwritten = last.Unwritten;
            _causes[kind] = (time.GetTimestamp(), 0);
        }

        var line = $"{what}: {cause}";
        log(unwritten switch
        {
            0 => line,
            1 => $"{line}, as was 1 more since the last such line",
            _ => $"{line}, as were {unwritten} more since the last such line",
        });
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Numbers();
}
