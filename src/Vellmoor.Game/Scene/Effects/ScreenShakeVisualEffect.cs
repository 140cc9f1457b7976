/*
 * Adds a random one-frame offset to the camera in each Update until its time runs out, then goes
 * back to its pool.
 */
namespace Vellmoor.Game.Scene;

/// <summary>Shakes the camera that the <see cref="CameraScrollZoom"/> steers.</summary>
public sealed class ScreenShakeVisualEffect : BaseVisualEffect
{
    /// <summary>The seconds that are left.</summary>
    public float shake = 0.6f;

    public float shakeAmount = 0.4f;
    public float decreaseFactor = 1;

    private float _fullShake;

    /// <summary>
    /// A recycled instance has counted down to 0, so the time must be refilled.
    /// </summary>
    public override void Play() => shake = _fullShake;

    protected override void Awake() => _fullShake = shake;

    protected override void Update()
    {
        CameraScrollZoom.Instance?.ExternalNonCapedPositionForces.Add(SceneRandom.InsideUnitSphere() * shakeAmount);
        // Stopping at exactly 0 makes the equality test below reliable.
        shake = Math.Max(0, shake - Time.Elapsed * decreaseFactor);
        if (shake == 0)
        {
            Finish();
        }
    }
}
