/*
 * Turns each batch of the engine's triangles into MonoGame vertices and draws it through one
 * shared effect. Clear sets the viewport, device states and projection that Draw relies on, so it
 * has to come before the draws. FinishFrame comes after them: it ends the frame for the texture
 * store, then saves the picture if CaptureFrame has asked for one. The effect and the vertex array
 * are reused from batch to batch, so Draw sets anew whatever varies between them.
 */
using Microsoft.Xna.Framework.Graphics;
using Texture = Vellmoor.Engine.Graphics.Texture;

namespace Vellmoor.Desktop;

/// <summary>Draws the engine's batches on the graphics card, with premultiplied alpha throughout.</summary>
internal sealed class Painter(GraphicsDevice device) : IGraphicsDevice
{
    private const int CoarsestTextureLimit = 3;
    private const int LongestSwapInterval = 2;

    private readonly TextureStore _textures = new(device);
    private readonly SamplerState _clamp = Sampler(TextureAddressMode.Clamp);
    private readonly SamplerState _repeat = Sampler(TextureAddressMode.Wrap);

    // With its start equal to its end, the effect's fog covers everything: a silhouette in the fog's colour.
    private readonly BasicEffect _effect = new(device)
    {
        TextureEnabled = true,
        VertexColorEnabled = true,
        FogStart = 0,
        FogEnd = 0,
    };

    /// <summary>
    /// Grows but never shrinks, so entries past the current batch's length may be left from an
    /// earlier one.
    /// </summary>
    private VertexPositionColorTexture[] _vertices = [];
    private string? _capturePath;

    public void Clear()
    {
        device.Viewport = new Viewport(Stage.Bounds);
        device.Clear(Xna.Color.Black);
        device.RasterizerState = RasterizerState.CullNone;
        device.DepthStencilState = DepthStencilState.None;
        // Puts the origin at the bottom left with y upwards, and stretches Screen's units over the
        // whole viewport.
        _effect.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, Screen.Width, 0, Screen.Height, -1, 1);
    }

    public void Draw(in BatchState state, ReadOnlySpan<Vertex> triangles)
    {
        var isOpaque = state.Shading == Shading.Opaque;
        Convert(triangles, isOpaque);
        _effect.Texture = _textures.Get(state.Texture);
        _effect.FogEnabled = state.Shading == Shading.Highlight;
        _effect.FogColor = state.Glow;
        // Apply hands the effect's settings to the device, so those above must be set first to
        // count for this batch.
        _effect.CurrentTechnique.Passes[0].Apply();
        device.BlendState = isOpaque ? BlendState.Opaque : BlendState.AlphaBlend;
        device.SamplerStates[0] = state.WrapMode == TextureWrapMode.Repeat ? _repeat : _clamp;
        device.DrawUserPrimitives(PrimitiveType.TriangleList, _vertices, 0, triangles.Length / 3);
    }

    public void Prepare(Texture texture) => _textures.Prepare(texture);

    public void Release(Texture texture) => _textures.Release(texture);

    public void SetQuality(int textureLimit, int vSyncCount)
    {
        _textures.SetHalvings(Math.Clamp(textureLimit, 0, CoarsestTextureLimit));

        // MonoGame applies its own parameter again whenever the window is resized.
        var refreshes = Math.Clamp(vSyncCount, 0, LongestSwapInterval);
        device.PresentationParameters.PresentationInterval = refreshes switch
        {
            0 => PresentInterval.Immediate,
            1 => PresentInterval.One,
            _ => PresentInterval.Two,
        };
        // The parameter above is only stored for later resets; this call changes the interval at
        // once.
        _ = Sdl.SetSwapInterval(refreshes);
    }

    /// <summary>
    /// Only notes the path, so a second call before FinishFrame replaces the first.
    /// </summary>
    public void CaptureFrame(string path) => _capturePath = path;

    public void FinishFrame()
    {
        _textures.FinishFrame();
        if (_capturePath is { } path)
        {
            // Cleared before saving, so that a save that throws is not tried again on each later
            // frame.
            _capturePath = null;
            SaveBackBuffer(path);
        }
    }

    // The bias keeps a picture on its sharper level until it has shrunk well below that size.
    private static SamplerState Sampler(TextureAddressMode mode) =>
        new() { AddressU = mode, AddressV = mode, Filter = TextureFilter.Linear, MipMapLevelOfDetailBias = -0.5f };

    private void Convert(ReadOnlySpan<Vertex> triangles, bool isOpaque)
    {
        if (_vertices.Length < triangles.Length)
        {
            // Twice the need, so a batch of 300 vertices leaves room for 600 before the next
            // allocation.
            _vertices = new VertexPositionColorTexture[2 * triangles.Length];
        }

        for (var i = 0; i < triangles.Length; i++)
        {
            var (position, texCoord, color) = triangles[i];
            // Colours are premultiplied: red 1 at alpha 0.5 is stored as 0.5. An opaque batch
            // takes alpha as 1, which leaves its colours undimmed.
            var alpha = isOpaque ? 1 : Math.Clamp(color.A, 0, 1);
            // The engine's v runs upwards and the card's downwards, so 0.25 becomes 0.75.
            _vertices[i] = new VertexPositionColorTexture(
                new Xna.Vector3(position, 0),
                new Xna.Color(color.R * alpha, color.G * alpha, color.B * alpha, alpha),
                new Xna.Vector2(texCoord.X, 1 - texCoord.Y));
        }
    }

    private void SaveBackBuffer(string path)
    {
        var (width, height) = device.PresentationParameters.Bounds.Size;
        var pixels = new Xna.Color[width * height];
        device.GetBackBufferData(pixels);
        // The pixels pass through a texture because SaveAsPng belongs to Texture2D.
        using var picture = new Texture2D(device, width, height);
        picture.SetData(pixels);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        picture.SaveAsPng(file, width, height);
    }
}
