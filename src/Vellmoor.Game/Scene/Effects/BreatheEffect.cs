/*
 * Records the target's local position in Start, then places it each Update on an ellipse around
 * that point. The angle is the scene's time itself, so objects with equal factors move in step.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.Scene;

/// <summary>Carries an object slowly around its starting place, once in 2π seconds.</summary>
public sealed class BreatheEffect : SceneComponent
{
    public Vector2 EndOffset, StartOffset, CurrentOffset;
    public float Lerp, RandomSpeed, MinSpeed, MaxSpeed;
    public Vector2 BaseOffset, OffsetRange;
    /// <summary>
    /// The ellipse's half-widths along each axis; a zero flattens it to a line.
    /// </summary>
    public float FactorX = 1, FactorY = 1;
    public Vector2 StartPosition;
    public required Transform TargetTransform;

    protected override void Start()
    {
        StartPosition = TargetTransform.LocalPosition.AsVector2();
        EndOffset = BaseOffset + new Vector2(SceneRandom.Range(0, OffsetRange.X), SceneRandom.Range(0, OffsetRange.Y));
        StartOffset = CurrentOffset;
        Lerp = 0;
        RandomSpeed = SceneRandom.Range(MinSpeed, MaxSpeed);
    }

    protected override void Update()
    {
        CurrentOffset = new Vector2(MathF.Cos(Time.SinceStart) * FactorX, MathF.Sin(Time.SinceStart) * FactorY);
        // Built from the recorded position, so offsets do not accumulate; the local depth becomes
        // 0.
        TargetTransform.LocalPosition = new Vector3(StartPosition + CurrentOffset, 0);
    }
}
