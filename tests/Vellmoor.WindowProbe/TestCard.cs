/*
 * Fills six slots along the top of the window, each with a different mix of material, colour and
 * way of drawing, and logs clicks and keys as they arrive. Update only reads input and AfterRender
 * draws everything anew, so neither depends on what the other did. The squares and the mesh take
 * their positions from Place, and _corners also serves as their texture coordinates.
 */
using System.Numerics;
using Vellmoor.Engine.Graphics;
using Vellmoor.Engine.Hosting;
using Vellmoor.Engine.Input;

namespace Vellmoor.WindowProbe;

/// <summary>Draws one of everything and logs the input that arrives, for the window tests to judge.</summary>
internal sealed class TestCard : IGame
{
    private const int Side = 100;

    /// <summary>
    /// Clockwise from the bottom left, with y pointing up.
    /// </summary>
    private static readonly Vector2[] _corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    // Red and green above, blue and nothing below.
    private readonly Texture _quarters = new("Quarters", new PixelImage(64, 64, [.. QuarterPixels()]));

    public void Start()
    {
    }

    public void Update()
    {
        if (InputState.WentUp(PointerButton.Primary))
        {
            // The pointer's y counts from the bottom, while the log gives it from the top.
            Log.Info($"click {InputState.PointerPosition.X},{Screen.Height - InputState.PointerPosition.Y}");
        }

        foreach (var key in Enum.GetValues<KeyCode>().Where(InputState.WentDown))
        {
            Log.Info($"key {key}");
        }

        // This comes after the loop, so F1 itself is still logged.
        if (InputState.WentDown(KeyCode.F1))
        {
            throw new InvalidOperationException("F1 fails on purpose.");
        }
    }

    public void AfterRender()
    {
        var textured = new Material(Shading.AlphaBlended) { MainTexture = _quarters };
        var glow = new Material(Shading.Highlight) { MainTexture = _quarters, Color = new Rgba(1, 0, 1) };
        DrawSquare(0, textured, Rgba.White);
        DrawSquare(1, new Material(Shading.AlphaBlended), new Rgba(1, 1, 0, 0.5f));
        DrawSquare(2, textured, Rgba.White, turn: -MathF.PI / 2);
        DrawSquare(3, glow, Rgba.White);
        DrawSquare(4, new Material(Shading.Opaque), new Rgba(0, 1, 1, 0.25f));
        // Alpha equals the corner's x, so the square fades from clear at the left to opaque at the
        // right.
        Renderer.DrawMesh(new Material(Shading.AlphaBlended), new Mesh
        {
            Vertices = _corners.Select(corner => new Vector3(Place(5, corner), 0)).ToArray(),
            TexCoords = _corners,
            Colors = _corners.Select(corner => Rgba.White with { A = corner.X }).ToArray(),
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        });
    }

    public void OnPause(bool paused)
    {
    }

    public void OnFocus(bool focused)
    {
    }

    public void OnQuit()
    {
    }

    private static IEnumerable<byte> QuarterPixels()
    {
        byte[][] colors = [[255, 0, 0, 255], [0, 255, 0, 255], [0, 0, 255, 255], [0, 0, 0, 0]];
        // The first term picks the upper or lower half and the second the left or right: pixel 40
        // gives 0 + 1, green, and pixel 2088 gives 2 + 1, nothing.
        return Enumerable.Range(0, 64 * 64).SelectMany(i => colors[i / (64 * 32) * 2 + i % 64 / 32]);
    }

    // The squares stand side by side along the top of the window.
    private static Vector2 Place(int slot, Vector2 corner) =>
        new Vector2(slot * Side, Screen.Height - Side) + corner * Side;

    private static void DrawSquare(int slot, Material material, Rgba color, float turn = 0)
    {
        // The turn is about the middle of the unit square, before placing, so the square keeps its
        // slot. At minus a quarter turn the corner (0, 1) lands on (1, 1), which is clockwise.
        var rotation = Matrix3x2.CreateRotation(turn, new Vector2(0.5f));
        var positions = Array.ConvertAll(_corners, corner => Place(slot, Vector2.Transform(corner, rotation)));
        Renderer.DrawQuads(material, color, positions, _corners);
    }
}
