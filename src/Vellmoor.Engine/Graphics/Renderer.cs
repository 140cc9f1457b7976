namespace Vellmoor.Engine.Graphics;

/// <summary>
/// Immediate-mode drawing in pixels from the bottom left of the screen. Consecutive draws that share a texture and a
/// shading reach the device as one batch.
/// </summary>
public static class Renderer
{
    public const int CornersPerQuad = 4;

    private static Vertex[] _vertices = new Vertex[8192];
    private static int _count;
    private static BatchState _state;

    /// <summary>The corners of a quad's two triangles.</summary>
    public static ReadOnlySpan<int> QuadTriangles => [0, 1, 2, 0, 2, 3];

    /// <summary>Draws quads with the material's texture, from four corners each, in order around it.</summary>
    public static void DrawQuads(
        Material material, Rgba color, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> texCoords)
    {
        var vertices = Reserve(material, positions.Length / CornersPerQuad * QuadTriangles.Length);
        var shade = Shade(material, color);
        for (var i = 0; i < vertices.Length; i++)
        {
            var corner = i / QuadTriangles.Length * CornersPerQuad + QuadTriangles[i % QuadTriangles.Length];
            vertices[i] = new Vertex(positions[corner], texCoords[corner], shade);
        }
    }

    public static void DrawMesh(Material material, Mesh mesh)
    {
        var indices = mesh.Triangles.Span;
        var positions = mesh.Vertices.Span;
        var texCoords = mesh.TexCoords.Span;
        var colors = mesh.Colors.Span;
        var vertices = Reserve(material, indices.Length);
        for (var i = 0; i < indices.Length; i++)
        {
            var index = indices[i];
            vertices[i] = new Vertex(positions[index].AsVector2(), texCoords[index], Shade(material, colors[index]));
        }
    }

    /// <summary>Writes the next finished frame to a PNG file.</summary>
    public static void CaptureFrame(string path) => Host.Current.Graphics.CaptureFrame(path);

    /// <summary>Sends what is waiting to the device. The frame loop does so after each frame.</summary>
    public static void Flush()
    {
        var count = _count;
        _count = 0;
        if (count > 0)
        {
            Host.Current.Graphics.Draw(_state, _vertices.AsSpan(0, count));
        }
    }

    internal static void BeginFrame() => Host.Current.Graphics.Clear();

    internal static void Reset() => _count = 0;

    private static Rgba Shade(Material material, Rgba color) =>
        material.Shading == Shading.Highlight ? Rgba.White with { A = material.Color.A } : color;

    private static Span<Vertex> Reserve(Material material, int count)
    {
        var texture = material.MainTexture ?? Texture.White;
        var glow = material.Shading == Shading.Highlight
            ? new Vector3(material.Color.R, material.Color.G, material.Color.B)
            : Vector3.Zero;
        var state = new BatchState(texture, texture.WrapMode, material.Shading, glow);
        if (count > 0 && state != _state)
        {
            Flush();
            _state = state;
        }

        if (_count + count > _vertices.Length)
        {
            Array.Resize(ref _vertices, 2 * (_count + count));
        }

        _count += count;
        return _vertices.AsSpan(_count - count, count);
    }
}
