namespace Vellmoor.Ui.Drawing;

/// <summary>The image cache, by data paths such as "../Content/Icons/gold.png", and the brushes pages share.</summary>
public static class PresentatorHelpers
{
    private const int PrefixLength = 3;
    private const int ExtensionLength = 4;

    /// <summary>By the path exactly as it was asked for. A missing picture is remembered as null.</summary>
    public static readonly Dictionary<string, Texture?> TextureCache = [];

    public static readonly SolidColorBrush OrangeHighlight = new(Color.FromArgb(255, 255, 230, 0));
    public static readonly SolidColorBrush White = new(Color.FromArgb(255, 255, 255, 255));
    public static readonly SolidColorBrush Gray = new(Color.FromArgb(255, 128, 128, 128));

    public static void Reset() => TextureCache.Clear();

    public static Texture? LoadTexture(string? path)
    {
        if (path is not { Length: >= PrefixLength + ExtensionLength })
        {
            return null;
        }

        if (!TextureCache.TryGetValue(path, out var texture))
        {
            var resource = path[PrefixLength..^ExtensionLength].Replace('\\', '/');
            TextureCache[path] = texture = PackagedResources.LoadTexture(resource);
        }

        return texture;
    }

    /// <summary>Loads a picture and has its pixels made ready too, which otherwise waits for its first draw.</summary>
    public static void Preload(string? path) => PackagedResources.Preload(LoadTexture(path));

    public static BitmapImage? LoadBitmap(string? path) =>
        path is not null && LoadTexture(path) is { } texture
            ? new BitmapImage { UriSource = path, PixelWidth = texture.Width, PixelHeight = texture.Height }
            : null;

    /// <summary>Costs only a comparison when the brush has that picture already.</summary>
    public static void LoadImage(ImageBrush brush, string? path)
    {
        if (brush.ImageSource?.UriSource != path)
        {
            brush.ImageSource = LoadBitmap(path);
        }
    }

    /// <summary>A new picture also gives the element its own size. With a missing one it keeps its size.</summary>
    public static void LoadImage(Image image, string? path)
    {
        if (image.Source?.UriSource == path)
        {
            return;
        }

        image.Source = LoadBitmap(path);

        // The engine has logged a missing picture already.
        image.IsLackOfPictureLogged |= image.Source is null;
        if (image.Source is { } bitmap)
        {
            image.Height = image.ActualHeight = bitmap.PixelHeight;
            image.Width = image.ActualWidth = bitmap.PixelWidth;
        }
    }

    public static Run AddInline(TextBlock textblock, string text, Brush? brush) =>
        AddInline(textblock, text, brush, textblock.FontSize);

    public static Run AddInline(TextBlock textblock, string text, Brush? brush, float fontSize)
    {
        var run = new Run
        {
            Text = text,
            Foreground = brush,
            FontSize = fontSize,
            FontWeight = textblock.FontWeight,
            FontFamily = textblock.FontFamily,
        };
        textblock.Inlines.Add(run);
        return run;
    }
}
