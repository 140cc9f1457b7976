using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.Scene;

/// <summary>Gives the hardware cursor the game's own pictures. The last one set outlives the scene.</summary>
public sealed class CursorManager : SceneSingleton<CursorManager>
{
    public CursorTextureData? PointerCursor;
    public CursorTextureData? TargetCursor;

    /// <summary>The cursors there are.</summary>
    public enum CursorId
    {
        Pointer,
        Target,
    }

    public void SetCursor(CursorId id)
    {
        var cursor = id switch
        {
            CursorId.Pointer => PointerCursor,
            CursorId.Target => TargetCursor,
            _ => null,
        };
        if (cursor is { Texture: { } texture })
        {
            Host.Current.SetCursor(texture, cursor.Hotspot);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        SetCursor(CursorId.Pointer);
    }

    /// <summary>A cursor's picture, and the pixel of it that points, counted from the top left.</summary>
    public sealed record CursorTextureData(Texture? Texture, Vector2 Hotspot);
}
