/*
 * Sings or speaks a row of vowels, one sample at a time. Voice makes a new Throat for each take
 * and lets Take.Fill call Next for the samples in order. Next blends a pulse with breath noise,
 * sends the blend through the five formant resonators one after another, and lifts the treble.
 * Phase, filters and growl carry over from sample to sample, so an instance serves one take only.
 */
namespace Vellmoor.Baker.Sound;

/// <summary>A voice: pulses of the vocal folds and breath, shaped into vowels by the resonances of a mouth.</summary>
internal sealed class Throat
{
    private const float OpenShare = 0.6f;
    private const float BreathStrength = 0.35f;
    private const float Quaver = 0.025f;

    // Five formants alone sound muffled: a raised voice has far more treble.
    private const float Presence = 14;
    private const float PresenceFrequency = 4000;

    // A man's first five formants, and their widths, in hertz.
    private static readonly float[] _formantWidths = [110, 130, 180, 260, 320];

    private static readonly Dictionary<string, float[]> _vowels = new()
    {
        ["ah"] = [740, 1150, 2500, 3400, 4400],
        ["eh"] = [560, 1750, 2500, 3400, 4400],
        ["ee"] = [320, 2150, 2900, 3500, 4400],
        ["oh"] = [500, 850, 2450, 3300, 4300],
        ["oo"] = [330, 800, 2300, 3300, 4300],
        ["uh"] = [610, 1200, 2450, 3400, 4400],
        ["er"] = [470, 1300, 1700, 3300, 4300],
        ["mm"] = [240, 1000, 2200, 3200, 4200],
    };

    private readonly Take _take;
    private readonly Curve _pitch;
    private readonly Curve _breath;
    private readonly Curve _growl;
    private readonly float _size;
    private readonly Curve[] _formants;
    private readonly Resonator[] _mouth;
    private readonly Wander _quaver;
    private Smoother _chest = new(PresenceFrequency);
    private float _phase;
    private float _pulseSpeed = 1;
    private float _pulseStrength = 1;
    private bool _isOddPulse;

    private Throat(Take take)
    {
        var vowels = Settings.Split(take.Settings.Text("Vowels"))
            .Select(name => Settings.Choose(_vowels, name))
            .ToList();
        _take = take;
        _pitch = take.Settings.Curve("Pitch");
        _breath = take.Settings.Curve("Breath", "0.2");
        _growl = take.Settings.Curve("Growl", "0.1");
        _size = take.Settings.Positive("Size", 1);
        // Turns the table round, from formants by vowel to one curve per formant: "ah" then "ee"
        // gives the first formant 740, 320, so the mouth glides between vowels.
        _formants = [.. _formantWidths.Select((_, formant) => new Curve([.. vowels.Select(vowel => vowel[formant])]))];
        // The Q of 1 is never heard, as Next tunes each resonator before using it.
        _mouth = Array.ConvertAll(_formants, formant => new Resonator(formant[0], 1));
        _quaver = new Wander(22, take.Random);
    }

    public static float[] Voice(Take take) => take.Fill(new Throat(take).Next);

    private float Next(float progress)
    {
        // Breath is weaker while the folds are closed. The phase read here is still that of the
        // previous sample, since Pulse advances it on the next line.
        var air = _take.Random.Signed() * BreathStrength * (_phase < OpenShare ? 1 : 0.6f);
        var sample = float.Lerp(Pulse(progress), air, _breath[progress]);
        for (var formant = 0; formant < _mouth.Length; formant++)
        {
            var frequency = _formants[formant][progress];
            // Size moves the frequency but not the Q: at 2, "ah" has its first formant at 370
            // instead of 740, still with a Q of 740 / 110 or 6.7.
            _mouth[formant].Tune(frequency / _size, frequency / _formantWidths[formant]);
            sample = _mouth[formant].Next(sample).Low;
        }

        // What the smoother takes away is the treble, which is added back 14 times over.
        return sample + Presence * (sample - _chest.Next(sample));
    }

    // A growl is pulses that come unevenly, with every other one weak.
    private float Pulse(float progress)
    {
        _phase += _pitch[progress] * _take.Tuning * _pulseSpeed * (1 + Quaver * _quaver.Next()) / Samples.Rate;
        if (_phase >= 1)
        {
            var growl = _growl[progress];
            // Keeping the overshoot, rather than starting from 0, holds the pitch true.
            _phase %= 1;
            _isOddPulse = !_isOddPulse;
            _pulseSpeed = 1 + 0.14f * growl * _take.Random.Signed();
            // At a growl of 1, odd pulses centre on a strength of 0.4 and even ones on 1; at 0 all
            // stay at 1.
            _pulseStrength = 1 + growl * (0.4f * _take.Random.Signed() - (_isOddPulse ? 0.6f : 0));
        }

        var opening = _phase / OpenShare;
        // The pulse peaks at 0.25 halfway through the opening, crosses zero at three quarters and
        // falls to -1 before it snaps shut. Its two parts cancel out, so it adds no constant
        // offset, and the sudden end supplies the high harmonics that the formants shape.
        return opening < 1 ? _pulseStrength * opening * opening * (3 - 4 * opening) : 0;
    }
}
