namespace Vellmoor.Engine.Scenes;

/// <summary>Flat ground.</summary>
public sealed class Terrain : SceneComponent
{
    public static Terrain? Active => SceneManager.Find<Terrain>();

    /// <summary>How far the surface lies above the terrain's object, everywhere.</summary>
    public float Height { get; set; }
}
