namespace Vellmoor.Game.Scene;

/// <summary>A short effect that plays by itself and then returns to its pool.</summary>
public abstract class BaseVisualEffect : SceneComponent
{
    public bool IsPlaying;

    /// <summary>What <see cref="VisualEffectsManagement.PathOf"/> gives for the template's name.</summary>
    public string PrefabPath = "";

    public int VisualEffectManagerEffectIndex { get; set; }

    public abstract void Play();

    protected void Finish()
    {
        IsPlaying = false;
        VisualEffectsManagement.Required.Recycle(Owner);
    }
}
