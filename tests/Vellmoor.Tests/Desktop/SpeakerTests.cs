/*
 * Runs the game with its sound written to a wave file, and polls the peak of that growing file
 * until music is heard.
 */
using System.Runtime.InteropServices;

namespace Vellmoor.Tests.Desktop;

public sealed class SpeakerTests
{
    private const int LongestHeader = 128;

    [WindowFact]
    public void The_title_music_reaches_the_sound_device_at_its_own_level()
    {
        using var display = new VirtualDisplay("Vellmoor.Desktop", "Vellmoor");

        display.WaitUntil(() => PeakOf(display.SoundFile) > 0.03);

        // Samples that were misread would be noise at full scale.
        Assert.InRange(PeakOf(display.SoundFile), 0, 0.4);
    }

    private static double PeakOf(string file)
    {
        var bytes = File.Exists(file) ? File.ReadAllBytes(file) : [];
        // A file still missing or shorter than the header leaves no samples, so the peak is 0.
        var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(Math.Min(LongestHeader, bytes.Length)));
        // Widened first, since Math.Abs throws for a short of -32768.
        return samples.ToArray().DefaultIfEmpty().Max(sample => Math.Abs((double)sample)) / short.MaxValue;
    }
}
