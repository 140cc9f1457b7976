using System.Reflection;

namespace Vellmoor.Ui.Markup;

/// <summary>The classes that mark-up may name, and the properties it may set on them.</summary>
public static class ElementClasses
{
    /// <summary>Stands for whichever prefix the mark-up gave a page class.</summary>
    public const string PagePrefix = "page:";

    private static readonly Dictionary<Type, PropertyInfo[]> _properties = [];

    private static readonly Dictionary<string, Func<object>> _factories = new(
    [
        Class<UserControl>(), Class<Page>(), Class<Panel>(), Class<Canvas>(), Class<Grid>(), Class<StackPanel>(),
        Class<Border>(), Class<TextBlock>(), Class<Image>(), Class<Shape>(), Class<Rectangle>(),
        Class<Run>(), Class<LineBreak>(), Class<Effect>(), Class<DropShadowEffect>(),
        Class<SolidColorBrush>(), Class<ImageBrush>(), Class<BitmapImage>(),
        Class<LinearGradientBrush>(), Class<GradientStop>(), Class<FontFamily>(), Class<Paragraph>(),
        Class<Control>(), Class<ContentControl>(), Class<ScrollViewer>(), Class<Button>(), Class<ListBox>(),
        Class<TextBox>(), Class<CheckBox>(), Class<RichTextBox>(),
        Class<Brush>(), Class<TileBrush>(), Class<GradientBrush>(), Class<BitmapSource>(), Class<ButtonBase>(),
        Class<TextElement>(), Class<Inline>(), Class<Block>(),
        Class<Color>(), Class<Point>(), Class<Thickness>(), Class<CornerRadius>(),
    ]);

    /// <summary>Lets mark-up nest a page by its class name under any prefix, as in <c>local:MapControl</c>.</summary>
    public static void RegisterPage<T>(Func<T> create)
        where T : UserControl => _factories[PagePrefix + typeof(T).Name] = create;

    public static bool Contains(string name) => _factories.ContainsKey(name);

    public static object Create(string name) =>
        _factories.TryGetValue(name, out var create)
            ? create()
            : throw new InvalidOperationException("There is no such class.");

    /// <summary>
    /// A class's own properties in declaration order, then its base's. So an image takes its picture, and with it the
    /// picture's size, before the width and height that the mark-up gives it.
    /// </summary>
    public static PropertyInfo[] PropertiesOf(Type type)
    {
        if (!_properties.TryGetValue(type, out var properties))
        {
            var own = type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(property => property.SetMethod is { IsPublic: true })
                .OrderBy(property => property.MetadataToken);
            _properties[type] = properties = [.. own, .. type.BaseType is { } baseType ? PropertiesOf(baseType) : []];
        }

        return properties;
    }

    private static KeyValuePair<string, Func<object>> Class<T>()
        where T : notnull, new() => new(typeof(T).Name, () => new T());
}
