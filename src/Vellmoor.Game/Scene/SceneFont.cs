using System.Text;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.Scene;

/// <summary>Lends one of the pages' bitmap fonts to the texts of a scene.</summary>
public sealed class SceneFont(CustomFont font) : ISceneFont
{
    private readonly StringBuilder _text = new();

    public void Draw(string text, Vector2 centre, float lineHeight, Rgba color)
    {
        var scale = lineHeight / font.LineHeight;
        var corner = centre with { Y = Screen.Height - centre.Y } - font.MeasureString(text) * scale / 2;
        font.DrawString(_text.Clear().Append(text), corner.X, corner.Y, color, scale, 0, 0, Painter.DefaultMaterial);
    }
}
