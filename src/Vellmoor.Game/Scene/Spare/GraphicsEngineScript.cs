/*
 * Turns a list of rectangles into one mesh, anew each frame. Start lists the trial sprites and
 * gives the mesh to the object's renderer; Update then colours each sprite by whether the pointer
 * is on it and has Append add its corners. The temporary lists are cleared and filled together,
 * because a position, a colour and a texture coordinate at the same index describe the same
 * vertex.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.Scene;

/// <summary>A coloured rectangle, in pixels from the top left.</summary>
public sealed class EngineSprite(float x, float y, float width, float height)
{
    public float X = x, Y = y, Width = width, Height = height;
    public Rgba Color = Rgba.White;

    public bool IsMouseInside()
    {
        // The pointer's height counts from the bottom and the sprite's from the top: on a screen
        // 720 high, a pointer at 700 is 20 down.
        var (mouseX, mouseY) = (InputState.PointerPosition.X, Screen.Height - InputState.PointerPosition.Y);
        return X <= mouseX && mouseX <= X + Width && Y <= mouseY && mouseY <= Y + Height;
    }
}

/// <summary>A trial of drawing sprites as one mesh that is built anew every frame, on its object's renderer.</summary>
public sealed class GraphicsEngineScript : SceneComponent
{
    private const float TrialSide = 64;

    private static readonly Vector2[] _trialPlaces = [new(0, 0), new(100, 100), new(0, 352), new(185, 350)];
    /// <summary>
    /// Bottom left, top left, top right, bottom right, with y pointing down. The order has to suit
    /// Renderer.QuadTriangles, and the same values serve as texture coordinates.
    /// </summary>
    private static readonly Vector2[] _corners = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)];

    public readonly Mesh Mesh = new();
    public readonly List<EngineSprite> EngineSprites = [];
    public Vector2 VirtualResolution = new(1280, 720);

    private readonly List<int> TempTriangles = [];
    private readonly List<Vector2> TempUVs = [];
    private readonly List<Vector3> TempPositions = [];
    private readonly List<Rgba> TempColors = [];

    /// <summary>From the virtual screen, which is as high as the real one, to device coordinates.</summary>
    public Vector3 CreateGpuCoordinate(float x, float y)
    {
        // On a 1920 by 1080 screen the scale is 1.5, so x = 640 becomes pixel 960 and lands on 0,
        // the middle; y = 0 lands on 1, the top.
        var scale = Screen.Height / VirtualResolution.Y;
        return new Vector3(scale * x / Screen.Width * 2 - 1, -(scale * y / Screen.Height * 2 - 1), 0);
    }

    protected override void Start()
    {
        EngineSprites.AddRange(_trialPlaces.Select(place => new EngineSprite(place.X, place.Y, TrialSide, TrialSide)));
        var renderer = Owner.Get<MeshRenderer>();
        renderer.Mesh = Mesh;
        renderer.UsesDeviceCoordinates = true;
    }

    protected override void Update()
    {
        TempTriangles.Clear();
        TempUVs.Clear();
        TempPositions.Clear();
        TempColors.Clear();
        foreach (var sprite in EngineSprites)
        {
            sprite.Color = sprite.IsMouseInside() ? Rgba.Red : Rgba.White;
            Append(sprite);
        }

        Mesh.Vertices = TempPositions.ToArray();
        Mesh.Triangles = TempTriangles.ToArray();
        Mesh.Colors = TempColors.ToArray();
        Mesh.TexCoords = TempUVs.ToArray();
    }

    private void Append(EngineSprite sprite)
    {
        foreach (var corner in Renderer.QuadTriangles)
        {
            // Counts from the vertices already there, so this loop must run before the sprite's
            // own are added: the second sprite's indices start at 4.
            TempTriangles.Add(TempPositions.Count + corner);
        }

        foreach (var corner in _corners)
        {
            var (x, y) = (sprite.X + corner.X * sprite.Width, sprite.Y + corner.Y * sprite.Height);
            TempPositions.Add(CreateGpuCoordinate(x, y));
            TempColors.Add(sprite.Color);
            TempUVs.Add(corner);
        }
    }
}
