using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Texture = Vellmoor.Engine.Graphics.Texture;

namespace Vellmoor.Desktop;

/// <summary>The textures on the graphics card. All the game's pictures would fill half a gigabyte, so it keeps the latest.</summary>
internal sealed class TextureStore
{
    /// <summary>Room for everything that a mission shows.</summary>
    private const long BudgetBytes = 100 << 20;

    /// <summary>No further preloaded picture is begun in a frame that has spent this long on them.</summary>
    private static readonly TimeSpan _preparingPerFrame = TimeSpan.FromMilliseconds(3);

    private readonly GraphicsDevice _device;
    private readonly Action<Texture> _release;
    private readonly Dictionary<Texture, Texture2D> _uploaded = [];
    private readonly TextureBudget _budget = new(BudgetBytes);
    private readonly List<Texture> _toPrepare = [];

    /// <summary>Every picture is decoded here in turn. Fresh memory for each would cost as much as the decoding.</summary>
    private byte[]? _workspace;

    private int _halvings;

    public TextureStore(GraphicsDevice device) => (_device, _release) = (device, Release);

    public Texture2D Get(Texture texture)
    {
        if (!_uploaded.TryGetValue(texture, out var uploaded))
        {
            _uploaded[texture] = uploaded = Upload(texture);
            _budget.Add(texture, SizeOf(uploaded));
        }

        _budget.Use(texture);
        return uploaded;
    }

    public void Prepare(Texture texture)
    {
        if (!_toPrepare.Contains(texture))
        {
            _toPrepare.Add(texture);
        }
    }

    public void Release(Texture texture)
    {
        _budget.Remove(texture);
        if (_uploaded.Remove(texture, out var uploaded))
        {
            uploaded.Dispose();
        }
    }

    /// <summary>Sets how many times each picture's resolution is halved.</summary>
    public void SetHalvings(int halvings)
    {
        _halvings = halvings;
        _uploaded.Keys.ToList().ForEach(Release);
    }

    public void FinishFrame()
    {
        var began = Stopwatch.GetTimestamp();
        while (_toPrepare is [var next, ..] && Stopwatch.GetElapsedTime(began) < _preparingPerFrame)
        {
            _toPrepare.RemoveAt(0);
            Get(next);
        }

        _budget.FinishFrame(_release);
    }

    /// <summary>A picture that fills the screen is never drawn much smaller than it is, and needs no smaller levels.</summary>
    private static bool IsBackdrop(Texture texture) => texture.Width >= Screen.DefaultWidth && texture.Width > texture.Height;

    // The smaller levels add a third.
    private static long SizeOf(Texture2D uploaded) =>
        (long)uploaded.Width * uploaded.Height * PixelImage.BytesPerPixel * (uploaded.LevelCount > 1 ? 4 : 3) / 3;

    private Texture2D Upload(Texture texture)
    {
        var level = texture.ReadPixels(_workspace);
        _workspace = _workspace?.Length >= level.Bytes.Length ? _workspace : level.Bytes;
        Mipmaps.Premultiply(level);
        for (var i = 0; i < _halvings; i++)
        {
            level = Mipmaps.Halve(level);
        }

        var uploaded = new Texture2D(_device, level.Width, level.Height, !IsBackdrop(texture), SurfaceFormat.Color);
        for (var i = 0; i < uploaded.LevelCount; i++)
        {
            level = i == 0 ? level : Mipmaps.Halve(level);
            uploaded.SetData(i, null, level.Bytes, 0, level.ByteCount);
        }

        return uploaded;
    }
}
