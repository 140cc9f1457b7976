namespace Vellmoor.Engine.Graphics;

/// <summary>Tells a device which textures to give up to stay within a size: those that have gone longest unused.</summary>
public sealed class TextureBudget(long bytes)
{
    private readonly Dictionary<Texture, (long Bytes, long LastUsed)> _held = [];
    private long _heldBytes;
    private long _frame;

    public void Add(Texture texture, long size)
    {
        _held.Add(texture, (size, _frame));
        _heldBytes += size;
    }

    public void Use(Texture texture) => _held[texture] = (_held[texture].Bytes, _frame);

    public void Remove(Texture texture) => _heldBytes -= _held.Remove(texture, out var entry) ? entry.Bytes : 0;

    /// <summary>
    /// Ends a frame, and releases what does not fit. The frame's own textures are kept whatever their size, as the next
    /// would only load them again.
    /// </summary>
    public void FinishFrame(Action<Texture> release)
    {
        while (_heldBytes > bytes && _held.MinBy(entry => entry.Value.LastUsed) is var (oldest, (_, used)) && used < _frame)
        {
            Remove(oldest);
            release(oldest);
        }

        _frame++;
    }
}
