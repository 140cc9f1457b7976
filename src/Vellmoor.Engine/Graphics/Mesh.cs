namespace Vellmoor.Engine.Graphics;

/// <summary>Indexed triangles over the caller's own arrays, which are read when the mesh is drawn.</summary>
public sealed class Mesh
{
    public ReadOnlyMemory<Vector3> Vertices { get; set; }

    public ReadOnlyMemory<Rgba> Colors { get; set; }

    public ReadOnlyMemory<Vector2> TexCoords { get; set; }

    /// <summary>Three vertex indices for each triangle.</summary>
    public ReadOnlyMemory<int> Triangles { get; set; }

    /// <summary>A white square of one unit about the origin, showing the whole texture.</summary>
    public static Mesh UnitSquare()
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        return new Mesh
        {
            Vertices = Array.ConvertAll(corners, corner => new Vector3(corner - new Vector2(0.5f), 0)),
            Colors = Array.ConvertAll(corners, _ => Rgba.White),
            TexCoords = corners,
            Triangles = Renderer.QuadTriangles.ToArray(),
        };
    }
}
