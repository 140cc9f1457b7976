namespace Vellmoor.Engine.Graphics;

/// <summary>Tells a device which textures to give up, so as to hold no more than a number of bytes.</summary>
/// <remarks>
/// Backdrops are not counted, or a short scene would push a whole level's pictures out. They go as soon as their scene
/// is over.
/// </remarks>
public sealed class TextureBudget(long bytes)
{
    /// <summary>How many frames a backdrop is kept after it was last drawn.</summary>
    public const int BackdropGraceFrames = 10;

    private readonly Dictionary<Texture, (long Bytes, long LastUsed)> _held = [];
    private long _heldBytes;
    private long _frame;

    public void Add(Texture texture, long size)
    {
        _held.Add(texture, (texture.IsBackdrop ? 0 : size, _frame));
        _heldBytes += _held[texture].Bytes;
    }

    public void Use(Texture texture) => _held[texture] = (_held[texture].Bytes, _frame);

    public void Remove(Texture texture) => _heldBytes -= _held.Remove(texture, out var entry) ? entry.Bytes : 0;

    public void FinishFrame() => _frame++;

    /// <summary>
    /// The next texture to remove, the longest unused first. The frame's own are kept whatever their size, as the next
    /// frame would only load them again.
    /// </summary>
    public Texture? FindSurplus()
    {
        (Texture? Texture, long LastUsed) oldest = (null, _frame);
        foreach (var (texture, (_, lastUsed)) in _held)
        {
            var mayGo = texture.IsBackdrop ? _frame - lastUsed > BackdropGraceFrames : _heldBytes > bytes;
            if (mayGo && lastUsed < oldest.LastUsed)
            {
                oldest = (texture, lastUsed);
            }
        }

        return oldest.Texture;
    }
}
