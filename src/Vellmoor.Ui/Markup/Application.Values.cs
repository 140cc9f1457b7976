/*
 * Converts attribute texts to the types of the properties they set. SetFromText chooses by the
 * property's declared type: a picture is loaded into its owner, an enum is parsed by name, and
 * other types go through the converter table or else take the text as it is. The parsers for
 * points, thicknesses and corners all build on ParseNumber, so "Auto" counts as 0 in them too.
 */
using System.Globalization;
using System.Reflection;

namespace Vellmoor.Ui;

public sealed partial class Application
{
    private const string AutomaticSize = "Auto";

    private static readonly Color _white = Color.FromArgb(255, 255, 255, 255);

    /// <summary>
    /// A name matches when the text starts with it, case included, and the first match wins. A
    /// longer name such as "BlueViolet" would have to stand before "Blue".
    /// </summary>
    private static readonly (string Name, Color Color)[] _namedColors =
    [
        ("Black", Color.FromArgb(255, 0, 0, 0)),
        ("Lime", Color.FromArgb(255, 0, 255, 0)),
        ("Red", Color.FromArgb(255, 255, 0, 0)),
        ("Blue", Color.FromArgb(255, 0, 0, 255)),
        ("Gray", Color.FromArgb(255, 128, 128, 128)),
    ];

    /// <summary>
    /// The look-up is by exact type, so a property declared as a class derived from Brush does not
    /// find the converter for Brush.
    /// </summary>
    private static readonly Dictionary<Type, Func<string, object>> _converters = new()
    {
        [typeof(int)] = text => int.Parse(text, CultureInfo.InvariantCulture),
        [typeof(uint)] = text => uint.Parse(text, CultureInfo.InvariantCulture),
        [typeof(byte)] = text => byte.Parse(text, CultureInfo.InvariantCulture),
        [typeof(float)] = text => ParseNumber(text),
        [typeof(double)] = text => (double)ParseNumber(text),
        [typeof(bool)] = text => bool.Parse(text),
        [typeof(Point)] = text => ParsePoint(text),
        [typeof(Thickness)] = text => ParseThickness(text),
        [typeof(CornerRadius)] = text => ParseCornerRadius(text),
        [typeof(FontWeight)] = _ => default(FontWeight),
        [typeof(Color)] = text => GetColorFromText(text),
        [typeof(Brush)] = GetSolidColorBrushFromText,
    };

    /// <summary>Reads a hexadecimal colour or one of a few names. Any other name is white, "Transparent" too.</summary>
    public static Color GetColorFromText(string text) => text.StartsWith('#')
        ? Color.FromHexString(text)
        : _namedColors.Where(named => text.StartsWith(named.Name)).Select(named => named.Color).FirstOrDefault(_white);

    public static SolidColorBrush GetSolidColorBrushFromText(string text) => new(GetColorFromText(text));

    private static void SetFromText(object instance, PropertyInfo property, string text)
    {
        var type = property.PropertyType;
        if (type == typeof(BitmapImage))
        {
            // "/Vellmoor;component/Images/a.png" becomes "..\Images/a.png".
            SetPicture(instance, "..\\" + ConvertLocatorToPath(text));
            return;
        }

        // A type without a converter gets the raw text, which suits strings; SetValue throws if
        // the property cannot hold one.
        var value = type.IsEnum ? ParseEnum(type, text) : _converters.GetValueOrDefault(type)?.Invoke(text) ?? text;
        property.SetValue(instance, value);
        // A fixed size ends automatic sizing on its own axis only. The flags are only ever cleared
        // here: Width="Auto" stores 0 and leaves AutoWidth as it was.
        if (instance is FrameworkElement element && text != AutomaticSize)
        {
            element.AutoWidth &= property.Name != nameof(element.Width);
            element.AutoHeight &= property.Name != nameof(element.Height);
        }
    }

    /// <summary>
    /// The owner must be an Image or an ImageBrush; the cast throws for anything else.
    /// </summary>
    private static void SetPicture(object instance, string path)
    {
        if (instance is Image image)
        {
            PresentatorHelpers.LoadImage(image, path);
        }
        else
        {
            PresentatorHelpers.LoadImage((ImageBrush)instance, path);
        }
    }

    /// <summary>
    /// The names are checked first because Enum.Parse alone would also accept numbers such as "7"
    /// and lists such as "A,B".
    /// </summary>
    private static object ParseEnum(Type type, string text) =>
        Enum.GetNames(type).Contains(text, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse(type, text, ignoreCase: true)
            : throw new FormatException($"\"{text}\" is no {type.Name}.");

    /// <summary>A number in the invariant format, or "Auto", which stands for a size that the layout finds.</summary>
    /// <exception cref="FormatException">The text is neither.</exception>
    private static float ParseNumber(string text) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var value) ? value
        : text == AutomaticSize ? 0
        : throw new FormatException($"\"{text}\" is not a number.");

    private static float[] ParseNumbers(string text) => Array.ConvertAll(text.Split(','), ParseNumber);

    /// <summary>
    /// Numbers after the second are ignored.
    /// </summary>
    private static Point ParsePoint(string text) =>
        ParseNumbers(text) is [var x, var y, ..] ? new Point(x, y) : throw new FormatException("A point is \"x,y\".");

    /// <summary>
    /// "4,2" gives 4, 2, 4, 2. Split returns at least one part, so the last case has three or more
    /// numbers, and a missing fourth is 0.
    /// </summary>
    private static Thickness ParseThickness(string text) => ParseNumbers(text) switch
    {
        [var all] => new Thickness(all),
        [var across, var down] => new Thickness(across, down, across, down),
        var sides => new Thickness(sides[0], sides[1], sides[2], sides.ElementAtOrDefault(3)),
    };

    private static CornerRadius ParseCornerRadius(string text)
    {
        // The zeros guarantee four entries even for a single number: "6" becomes 6, 0, 0, 0.
        float[] radii = [.. ParseNumbers(text), 0, 0, 0];
        return new CornerRadius(BottomLeft: radii[0], BottomRight: radii[1], TopLeft: radii[2], TopRight: radii[3]);
    }
}
