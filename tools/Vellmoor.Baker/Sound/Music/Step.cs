namespace Vellmoor.Baker.Sound;

/// <summary>A note, a chord or (with no notes) a rest. Notes are semitones, of which middle C is 60.</summary>
internal sealed record Step(int[] Notes, float Beats, float Force);
