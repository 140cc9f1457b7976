namespace Vellmoor.Ui.Drawing;

/// <summary>Draws quads and element trees. Positions are screen pixels from the top left.</summary>
public static partial class Painter
{
    /// <summary>The texture rectangle (left, bottom, right, top) of a whole picture; v runs upwards.</summary>
    public static readonly Vector4 WholeTexture = new(0, 0, 1, 1);

    public static readonly Material DefaultMaterial = new(Shading.AlphaBlended);
    public static readonly Material HighlightMaterial = new(Shading.Highlight);

    /// <summary>The corners of the quad being drawn: bottom left, top left, top right, bottom right.</summary>
    public static readonly Vector2[] Positions = new Vector2[Renderer.CornersPerQuad];

    /// <inheritdoc cref="Positions"/>
    public static readonly Vector2[] TexCoords = new Vector2[Renderer.CornersPerQuad];

    public static Texture WhiteTexture => Texture.White;

    public static Rgba ToEngineColor(Color color) => Rgba.FromBytes(color.R, color.G, color.B, color.A);

    /// <summary>Draws one quad, turned clockwise by degrees about a centre given in fractions of its size.</summary>
    public static void DrawUserPrimitive(
        float x,
        float y,
        float width,
        float height,
        Texture texture,
        Rgba color,
        float rotation,
        Vector2 rotationCenter,
        Vector4 texCoords,
        Material material)
    {
        SetTexCoords(texCoords);
        Positions[0] = new Vector2(x, y + height);
        Positions[1] = new Vector2(x, y);
        Positions[2] = new Vector2(x + width, y);
        Positions[3] = new Vector2(x + width, y + height);
        if (rotation != 0)
        {
            var pivot = new Vector2(x + rotationCenter.X * width, y + rotationCenter.Y * height);
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(rotation), pivot);
            foreach (ref var corner in Positions.AsSpan())
            {
                corner = Vector2.Transform(corner, turn);
            }
        }

        DrawUserPrimitive(texture, color, material);
    }

    /// <summary>Spreads a texture rectangle over the corners in <see cref="TexCoords"/>.</summary>
    public static void SetTexCoords(Vector4 texCoords)
    {
        TexCoords[0] = new Vector2(texCoords.X, texCoords.Y);
        TexCoords[1] = new Vector2(texCoords.X, texCoords.W);
        TexCoords[2] = new Vector2(texCoords.Z, texCoords.W);
        TexCoords[3] = new Vector2(texCoords.Z, texCoords.Y);
    }

    /// <summary>Draws the quad prepared in <see cref="Positions"/> and <see cref="TexCoords"/>.</summary>
    public static void DrawUserPrimitive(Texture texture, Rgba color, Material material) =>
        DrawUserPrimitive(texture, color, material, TexCoords, Positions, Renderer.CornersPerQuad);

    /// <summary>Draws a list of quads, taking the corners four at a time.</summary>
    public static void DrawUserPrimitive(
        Texture texture,
        Rgba color,
        Material material,
        ReadOnlySpan<Vector2> textureCoordinates,
        ReadOnlySpan<Vector2> positions,
        int vertexCount)
    {
        material.MainTexture = texture;
        texture.WrapMode = TextureWrapMode.Clamp;
        Span<Vector2> flipped = stackalloc Vector2[Renderer.CornersPerQuad];
        for (var first = 0; first < vertexCount; first += flipped.Length)
        {
            for (var i = 0; i < flipped.Length; i++)
            {
                flipped[i] = positions[first + i] with { Y = Screen.Height - positions[first + i].Y };
            }

            Renderer.DrawQuads(material, color, flipped, textureCoordinates.Slice(first, flipped.Length));
        }
    }

    public static void DrawRectangle(float x, float y, float width, float height, Color color, float alpha) =>
        DrawUserPrimitive(
            x, y, width, height, WhiteTexture, Faded(color, alpha), 0, default, WholeTexture, DefaultMaterial);

    private static Rgba Faded(Color color, float alpha) => ToEngineColor(color with { A = color.A * alpha });
}
