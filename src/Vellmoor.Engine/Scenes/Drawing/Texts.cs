namespace Vellmoor.Engine.Scenes;

/// <summary>The lettering of a scene's texts. The engine has none of its own.</summary>
public interface ISceneFont
{
    /// <summary>Draws a text about its centre. Both that and the height of a line are in screen pixels.</summary>
    void Draw(string text, Vector2 centre, float lineHeight, Rgba color);
}

/// <summary>A text on a canvas.</summary>
public sealed class Label(ISceneFont font) : CanvasGraphic
{
    public string Text { get; set; } = "";

    /// <summary>In design pixels.</summary>
    public float LineHeight { get; set; } = 24;

    internal override void Draw(Vector2 centre, Vector2 scale) => font.Draw(Text, centre, LineHeight * scale.Y, Color);
}

/// <summary>A text that stands in the world, with lines one unit high.</summary>
public sealed class TextMesh(ISceneFont font) : SceneRenderer, ITinted
{
    public string Text { get; set; } = "";

    public Rgba Color { get; set; } = Rgba.White;

    private protected override void Draw()
    {
        if (Camera.Main is { } camera)
        {
            font.Draw(Text, camera.WorldToScreen(Transform.Position), Transform.Scale.Y * camera.PixelsPerUnit, Color);
        }
    }
}
