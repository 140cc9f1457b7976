using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Texture = Vellmoor.Engine.Graphics.Texture;

namespace Vellmoor.Desktop;

/// <summary>The textures on the graphics card: the latest only, as all of them would fill half a gigabyte.</summary>
internal sealed class TextureStore(GraphicsDevice device)
{
    /// <summary>About what a mission shows. Drawn in software, it is all in the process's own memory.</summary>
    private const long BudgetBytes = 120 << 20;

    /// <summary>No further preloaded picture is begun in a frame that has spent this long on them.</summary>
    private static readonly TimeSpan _preparingPerFrame = TimeSpan.FromMilliseconds(3);

    private readonly Dictionary<Texture, Texture2D> _uploaded = [];
    private readonly TextureBudget _budget = new(BudgetBytes);
    private readonly List<Texture> _toPrepare = [];

    /// <summary>Every picture is decoded here in turn, as fresh memory costs as much as the decoding.</summary>
    private byte[]? _workspace;

    private int _halvings;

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

        while (_budget.FindSurplus() is { } surplus)
        {
            Release(surplus);
        }

        _budget.FinishFrame();
    }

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

        var uploaded = new Texture2D(device, level.Width, level.Height, !texture.IsBackdrop, SurfaceFormat.Color);
        for (var i = 0; i < uploaded.LevelCount; i++)
        {
            level = i == 0 ? level : Mipmaps.Halve(level);
            uploaded.SetData(i, null, level.Bytes, 0, level.ByteCount);
        }

        return uploaded;
    }
}
