/*
 * Loads the packaged clips through AppAudio and measures their loudness, peaks, ends and length.
 * Clips and Load fetch them, LeftOf turns one channel into numbers from about -1 to 1, and
 * Decibels puts ratios on a logarithmic scale. A HeadlessHost lives as long as each test.
 */
using System.Runtime.InteropServices;
using Vellmoor.Baker.Sound;
using Vellmoor.Engine.Audio;
using Vellmoor.Game.Audio;

namespace Vellmoor.Tests.Content;

/// <summary>Measures the packaged clips.</summary>
public sealed class SoundTests : IDisposable
{
    private const float Silence = 0.003f;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_clip_can_be_heard_and_has_no_clipping_and_no_offset() => Assert.All(Clips(), clip =>
    {
        var sound = LeftOf(clip);

        // In plain ratios, the loudness lies between about 0.02 and 0.28 of full scale.
        Assert.InRange(Decibels(sound.Loudness()), -34, -11);
        Assert.InRange(sound.Max(Math.Abs), 0, 0.9);
        Assert.InRange(sound.Average(), -0.001, 0.001);
    });

    [Fact]
    public void Whatever_plays_only_once_begins_and_ends_in_silence() => Assert.All(
        Clips().Where(clip => Path.GetFileName(clip.Name) is not ("theme" or "village")),
        clip =>
        {
            var sound = LeftOf(clip);

            Assert.InRange(sound[0], -Silence, Silence);
            Assert.InRange(sound[^100..].Max(Math.Abs), 0, Silence);
        });

    [Theory]
    [InlineData("Music/theme")]
    [InlineData("Music/village")]
    public void A_looping_piece_has_neither_a_click_nor_a_gap_at_its_join(string name)
    {
        var sound = LeftOf(Load(name));
        var end = sound[^Samples.In(0.1f)..];
        // The step from the last sample back to the first may be no larger than the steps the
        // music itself makes in its last tenth of a second.
        var largestStep = end.Zip(end.Skip(1), (first, second) => Math.Abs(second - first)).Max();

        Assert.InRange(Math.Abs(sound[0] - end[^1]), 0, largestStep);
        Assert.InRange(Decibels(end.Loudness() / sound.Loudness()), -22, 0);
    }

    [Fact]
    public void Each_piece_lasts_a_minute_or_more_and_stays_well_under_a_blow()
    {
        var blow = LeftOf(Load("enemyhit1")).Loudness();
        var pieces = Clips().Where(clip => clip.Name.Contains("/Music/")).ToList();

        // Assert.All passes on an empty list, so the count is checked first.
        Assert.Equal(5, pieces.Count);
        Assert.All(pieces, piece => Assert.InRange(piece.Seconds, 60, 120));
        Assert.All(pieces, piece => Assert.InRange(Decibels(LeftOf(piece).Loudness() / blow), -14, -5));
    }

    private static IEnumerable<AudioClip> Clips() =>
        PackagedResources.Paths(ResourceKind.Sound).Select(path => Load(path[AppAudio.baseAudioPath.Length..]));

    private static AudioClip Load(string name) => Assert.IsType<AudioClip>(AppAudio.LoadClip(name));

    /// <summary>
    /// Samples of the channels alternate, so a stereo clip keeps indexes 0, 2, 4 and so on.
    /// </summary>
    private static float[] LeftOf(AudioClip clip) =>
    [
        .. MemoryMarshal.Cast<byte, short>(clip.ReadSamples()).ToArray()
            .Where((_, index) => index % clip.Channels == 0)
            .Select(sample => (float)sample / short.MaxValue),
    ];

    /// <summary>
    /// A ratio of 0.1 gives -20. Zero gives minus infinity, so a silent clip falls outside every
    /// range.
    /// </summary>
    private static double Decibels(float ratio) => 20 * Math.Log10(ratio);
}
