namespace Vellmoor.Engine.Graphics;

/// <summary>A corner of a triangle, in pixels from the bottom left of the screen; v runs upwards too.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 TexCoord, Rgba Color);

/// <summary>What all triangles of one batch share. Only a highlight has a <paramref name="Glow"/>.</summary>
public readonly record struct BatchState(Texture Texture, TextureWrapMode WrapMode, Shading Shading, Vector3 Glow);

/// <summary>The host's end of drawing.</summary>
public interface IGraphicsDevice
{
    /// <summary>Starts a frame on a black screen.</summary>
    void Clear();

    /// <summary>Draws a list of triangles, three vertices each, in one go.</summary>
    void Draw(in BatchState state, ReadOnlySpan<Vertex> triangles);

    /// <summary>Gets a texture ready over the next frames, so that its first draw does not hold one up.</summary>
    void Prepare(Texture texture);

    /// <summary>Forgets whatever the device holds of a texture.</summary>
    void Release(Texture texture);

    /// <param name="textureLimit">How many times each texture's resolution is halved.</param>
    /// <param name="vSyncCount">How many refreshes of the display a frame waits for.</param>
    void SetQuality(int textureLimit, int vSyncCount);

    /// <summary>The next finished frame is written to <paramref name="path"/> as a PNG.</summary>
    void CaptureFrame(string path);
}
