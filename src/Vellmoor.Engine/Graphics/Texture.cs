namespace Vellmoor.Engine.Graphics;

/// <summary>What a texture shows beyond its edges.</summary>
public enum TextureWrapMode
{
    Clamp,
    Repeat,
}

/// <summary>A picture to draw with. Its pixels are decoded when they are needed and are not kept here.</summary>
public sealed class Texture
{
    private readonly Func<byte[]?, PixelImage> _read;
    private Task<PixelImage>? _readAhead;

    public Texture(string name, PixelImage image)
        : this(name, image.Width, image.Height, _ => image with { Bytes = [.. image.Bytes] })
    {
    }

    private Texture(string name, int width, int height, Func<byte[]?, PixelImage> read)
    {
        Name = name;
        Width = width;
        Height = height;
        _read = read;
    }

    public static Texture White { get; } = new("White", new PixelImage(1, 1, [255, 255, 255, 255]));

    /// <summary>The resource path of a packaged texture.</summary>
    public string Name { get; }

    /// <summary>In design pixels. The picture may hold more real pixels, to stay sharp when enlarged.</summary>
    public int Width { get; }

    /// <inheritdoc cref="Width"/>
    public int Height { get; }

    public TextureWrapMode WrapMode { get; set; }

    /// <summary>A picture that fills the screen. It comes and goes behind a fade, and is never drawn small.</summary>
    public bool IsBackdrop => Width >= Screen.DefaultWidth && Width > Height;

    /// <summary>Decodes the picture at its real size, anew at each call. The result is the caller's.</summary>
    /// <param name="buffer">Memory to decode into, if it is large enough.</param>
    public PixelImage ReadPixels(byte[]? buffer = null) =>
        Interlocked.Exchange(ref _readAhead, null)?.GetAwaiter().GetResult() ?? _read(buffer);

    /// <summary>Starts decoding on another thread, for the next <see cref="ReadPixels"/> to collect.</summary>
    public void ReadAhead() => _readAhead ??= Task.Run(() => _read(null));

    public override string ToString() => Name;

    /// <summary>
    /// A packaged picture, by its resource path and its file. Damage that the header shows is found here, and the rest
    /// at the decoding, each reported as damage to the packaged content.
    /// </summary>
    /// <exception cref="BrokenContentException">The file is not a picture that can be read.</exception>
    public static Texture FromFile(string name, string file, float density)
    {
        var (width, height) = PackagedResources.Read(name, () => PngReader.ReadSize(file));
        return new Texture(
            name,
            (int)MathF.Round(width / density),
            (int)MathF.Round(height / density),
            buffer => PackagedResources.Read(name, () => PngReader.Read(file, buffer)));
    }
}
