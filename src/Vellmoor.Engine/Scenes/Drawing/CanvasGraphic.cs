namespace Vellmoor.Engine.Scenes;

/// <summary>Something drawn in a colour that can be changed, and so faded.</summary>
public interface ITinted
{
    Rgba Color { get; set; }
}

/// <summary>A picture or a text on a <see cref="SceneCanvas"/>, centred on its object.</summary>
public abstract class CanvasGraphic : SceneComponent, ITinted
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <param name="centre">In screen pixels.</param>
    /// <param name="scale">Screen pixels for each of the graphic's own units.</param>
    internal abstract void Draw(Vector2 centre, Vector2 scale);
}
