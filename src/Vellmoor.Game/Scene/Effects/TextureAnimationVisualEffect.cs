/*
 * Derives the texture to show from the time since StartTime, so a slow frame skips pictures and
 * does not lengthen the animation. Play sets the start, rate and scale, and Update shows frames
 * until a single run ends and the effect is recycled. A loop runs on until something else stops
 * it.
 */
using System.Numerics;

namespace Vellmoor.Game.Scene;

/// <summary>A flip-book of textures on a mesh.</summary>
public sealed class TextureAnimationVisualEffect : BaseVisualEffect
{
    /// <summary>Loops start a few of these apart, so that neighbours do not move in step.</summary>
    private const float LoopShiftSeconds = 1f / 60;

    public required Texture[] Textures;
    public float CurrentTexture;
    public float Framerate = 10;
    public bool RandomStartingFrame;
    public bool Loop;
    public float StartTime;
    public int RandomOffset;
    public Vector3 RandomMaxScale = Vector3.One, RandomMinScale = Vector3.One;
    public bool RandomFlipX;
    public float MinFramerate, MaxFramerate;
    public required DefaultMeshRenderer MeshRendererRef;

    // As the template has them: every play varies these, and not what the last play left.
    private Vector3 _baseScale;
    private float _baseFramerate;

    /// <summary>
    /// A share and not a percentage: 1 means played through, and loops go beyond it.
    /// </summary>
    public float PercentageFinished => FramesPlayed / Textures.Length;

    private float FramesPlayed => (Time.SinceStart - StartTime) * Framerate;

    public override void Play()
    {
        RandomOffset = RandomStartingFrame ? AppHelpers.Random.Next(Textures.Length - 1) : 0;
        Show(RandomOffset);
        // Equal limits mean no random rate. The template's rate is put back because a loop changes
        // Framerate below.
        Framerate = MinFramerate != MaxFramerate ? SceneRandom.Range(MinFramerate, MaxFramerate) : _baseFramerate;
        StartTime = Time.SinceStart;
        if (Loop)
        {
            // An earlier start puts the loop slightly ahead: with 6 textures, by up to 5/60 of a
            // second.
            StartTime -= AppHelpers.Random.Next(Textures.Length) * LoopShiftSeconds;
            Framerate *= SceneRandom.Variation();
        }

        var scale = _baseScale * SceneRandom.Range(RandomMinScale, RandomMaxScale);
        Transform.LocalScale = RandomFlipX && AppHelpers.Random.Next(2) == 0 ? scale with { X = -scale.X } : scale;
        IsPlaying = true;
    }

    public void SetLastFrame() => Show(Textures.Length - 1);

    protected override void Awake() => (_baseScale, _baseFramerate) = (Transform.LocalScale, Framerate);

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        if (Loop || FramesPlayed < Textures.Length)
        {
            // With 8 textures, 12.3 frames played leave 4.3, which shows texture 4.
            Show(FramesPlayed % Textures.Length);
        }
        else
        {
            // A long frame may have passed over the last texture, so it is shown before finishing.
            SetLastFrame();
            Finish();
        }
    }

    private void Show(float frame)
    {
        CurrentTexture = frame;
        MeshRendererRef.SetValues(Textures[(int)frame]);
    }
}
