namespace Vellmoor.Engine.Graphics;

/// <summary>Indexed triangles over the caller's own arrays, which are read when the mesh is drawn.</summary>
public sealed class Mesh
{
    public ReadOnlyMemory<Vector3> Vertices { get; set; }

    public ReadOnlyMemory<Rgba> Colors { get; set; }

    public ReadOnlyMemory<Vector2> TexCoords { get; set; }

    /// <summary>Three vertex indices for each triangle.</summary>
    public ReadOnlyMemory<int> Triangles { get; set; }
}
