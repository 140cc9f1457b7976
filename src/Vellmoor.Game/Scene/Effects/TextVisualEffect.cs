using System.Numerics;

namespace Vellmoor.Game.Scene;

/// <summary>A text that rises, and fades in the second half of its time.</summary>
public sealed class TextVisualEffect : BaseVisualEffect
{
    public Rgba Color = Rgba.White;
    public string Text = "";
    public float LengthInSeconds;
    public float Timer;
    public float Scale = 1;
    public float UpwardsSpeed = 0.7f;

    /// <summary>On a child object, which moves while the effect's own stays where it was played.</summary>
    public required TextMesh TextMeshRef;

    public Vector3 StartingOffset;

    private Vector3 _baseScale;

    public override void Play()
    {
        Timer = LengthInSeconds;
        (TextMeshRef.Color, TextMeshRef.Text) = (Color, Text);
        TextMeshRef.Transform.LocalScale = _baseScale * Scale * SceneRandom.Variation();
        TextMeshRef.Transform.LocalPosition = StartingOffset;
    }

    protected override void Awake() => _baseScale = TextMeshRef.Transform.LocalScale;

    protected override void Update()
    {
        TextMeshRef.SetAlpha(Timer > LengthInSeconds / 2 ? 1 : Timer / LengthInSeconds);
        TextMeshRef.Transform.LocalPosition += Vector3.UnitY * Time.Elapsed * UpwardsSpeed;
        Timer -= Time.Elapsed;
        if (Timer <= 0)
        {
            Finish();
        }
    }
}
