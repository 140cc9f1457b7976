using System.Runtime.InteropServices;
using Vellmoor.Engine.Graphics;

namespace Vellmoor.Playtest.Hosting;

/// <summary>Keeps the batches of the latest frame in place of drawing them.</summary>
public sealed class RecordingGraphicsDevice : IGraphicsDevice
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<Batch> _batches = [];

    public IReadOnlyList<Batch> Batches => _batches;

    /// <summary>The files that screenshots were asked for.</summary>
    public List<string> Captures { get; } = [];

    /// <summary>The names of the textures that were ever freed.</summary>
    public HashSet<string> Released { get; } = [];

    public (int TextureLimit, int VSyncCount)? Quality { get; private set; }

    /// <summary>Three for each triangle, and so six for each quad: its corners 0, 1, 2, 0, 2, 3.</summary>
    public ReadOnlySpan<Vertex> VerticesOf(Batch batch) =>
        CollectionsMarshal.AsSpan(_vertices).Slice(batch.FirstVertex, batch.VertexCount);

    public bool Drew(string textureName) => _batches.Exists(batch => batch.State.Texture.Name == textureName);

    public void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
    }

    public void Draw(in BatchState state, ReadOnlySpan<Vertex> triangles)
    {
        _batches.Add(new Batch(state, _vertices.Count, triangles.Length));
        _vertices.AddRange(triangles);
    }

    public void Prepare(Texture texture)
    {
    }

    public void Release(Texture texture) => Released.Add(texture.Name);

    public void SetQuality(int textureLimit, int vSyncCount) => Quality = (textureLimit, vSyncCount);

    public void CaptureFrame(string path) => Captures.Add(path);

    /// <summary>One call to the graphics card.</summary>
    public readonly record struct Batch(BatchState State, int FirstVertex, int VertexCount);
}
