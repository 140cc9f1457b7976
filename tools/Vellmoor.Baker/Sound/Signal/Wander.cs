namespace Vellmoor.Baker.Sound;

/// <summary>Drifts between -1 and 1, turning so many times a second: the unsteadiness of anything real.</summary>
internal sealed class Wander(float turnsPerSecond, Random random)
{
    private float _from = random.Signed();
    private float _to = random.Signed();
    private float _progress;

    public float Next(int samples = 1)
    {
        _progress += samples * turnsPerSecond / Samples.Rate;
        if (_progress >= 1)
        {
            (_from, _to, _progress) = (_to, random.Signed(), _progress % 1);
        }

        return float.Lerp(_from, _to, _progress);
    }
}
