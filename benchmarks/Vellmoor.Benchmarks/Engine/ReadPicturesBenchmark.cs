using Vellmoor.Engine.Graphics;
using Vellmoor.Engine.Resources;

namespace Vellmoor.Benchmarks.Engine;

/// <summary>
/// Decodes every packaged picture once, into one buffer that is used again, as the window does before it uploads
/// each. This is the reading that the game's start and each new level wait for.
/// </summary>
public class ReadPicturesBenchmark
{
    private HeadlessHost? _host;
    private Texture[] _pictures = [];
    private byte[]? _buffer;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var paths = PackagedResources.Paths(ResourceKind.Texture);
        _pictures = [.. paths.Select(PackagedResources.LoadTexture).OfType<Texture>()];
        var megabytes = _pictures.Sum(picture => (long)picture.ReadPixels().ByteCount) >> 20;
        RemarkColumn.Set(nameof(ReadPictures), $"{_pictures.Length} pictures, {megabytes} MB of pixels");
    }

    [GlobalCleanup]
    public void Stop() => _host?.Dispose();

    [Benchmark]
    public void ReadPictures()
    {
        foreach (var picture in _pictures)
        {
            var image = picture.ReadPixels(_buffer);
            _buffer = _buffer?.Length >= image.Bytes.Length ? _buffer : image.Bytes;
        }
    }
}
