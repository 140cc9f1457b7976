namespace Vellmoor.Engine.Scenes;

/// <summary>Draws a mesh in the world, tinted with its material's colour.</summary>
public sealed class MeshRenderer : SceneRenderer
{
    private readonly Mesh _projected = new();
    private Vector3[] _positions = [];
    private Vector2[] _texCoords = [];
    private Rgba[] _colors = [];

    /// <summary>A square of one unit about the object, unless another is given.</summary>
    public Mesh Mesh { get; set; } = Mesh.UnitSquare();

    public Material? SharedMaterial { get; set; }

    /// <summary>The vertices run from -1 to 1 across the screen, wherever the object and the camera are.</summary>
    public bool UsesDeviceCoordinates { get; set; }

    private protected override void Draw()
    {
        var camera = UsesDeviceCoordinates ? null : Camera.Main;
        if (SharedMaterial is not { } material || (camera is null && !UsesDeviceCoordinates))
        {
            return;
        }

        Reserve(Mesh.Vertices.Length);
        for (var i = 0; i < Mesh.Vertices.Length; i++)
        {
            var vertex = Mesh.Vertices.Span[i];
            var pixel = camera?.WorldToScreen(Transform.ToWorld(vertex))
                ?? Screen.Centre * (vertex.AsVector2() + Vector2.One);
            _positions[i] = new Vector3(pixel, 0);
            _texCoords[i] = Mesh.TexCoords.Span[i] * material.TextureScale + material.TextureOffset;
            _colors[i] = Mesh.Colors.Span[i] * material.Color;
        }

        var isTiled = material.TextureScale != Vector2.One || material.TextureOffset != Vector2.Zero;
        material.MainTexture?.WrapMode = isTiled ? TextureWrapMode.Repeat : TextureWrapMode.Clamp;
        _projected.Triangles = Mesh.Triangles;
        Renderer.DrawMesh(material, _projected);
    }

    private void Reserve(int count)
    {
        if (_positions.Length < count)
        {
            _projected.Vertices = _positions = new Vector3[count];
            _projected.TexCoords = _texCoords = new Vector2[count];
            _projected.Colors = _colors = new Rgba[count];
        }
    }
}
