using System.Reflection;
using System.Xml;
using Vellmoor.Ui.Markup;

namespace Vellmoor.Ui;

// An error in a page costs only the attribute or element at fault: it is logged, and loading goes on.
public sealed partial class Application
{
    private const string DisplayFontFamily = "Vellmoor Display";

    /// <summary>Builds a page from its mark-up. The page itself stands for the root element.</summary>
    /// <param name="locator">Such as "/Vellmoor;component/Controls/MainMenu.xaml".</param>
    public static void LoadComponent(object component, string locator) => LogFailure(locator, () =>
    {
        if (LoadXmlDataFromFileContents(ConvertLocatorToPath(locator)) is { } root)
        {
            root.Children.ForEach(child => BuildXaml(component, child));
            LoadDataOnProperties(root, component);
        }
    });

    public static void BuildXaml(object parent, XmlData xml) => LogFailure(xml.Location, () =>
    {
        if (!xml.IsProperty)
        {
            BuildElement(parent, xml);
        }
        else if (Array.Find(ElementClasses.PropertiesOf(parent.GetType()), p => p.Name == xml.Type) is { } property)
        {
            var value = xml.Children.FirstOrDefault() ?? throw new FormatException("The property has no value.");
            LoadXmlOnProperty(parent, property, value);
        }
    });

    public static void LoadXmlOnProperty(object owner, PropertyInfo property, XmlData xml)
    {
        var value = ElementClasses.Create(xml.Type);
        property.SetValue(owner, value);
        LoadDataOnProperties(xml, value);
    }

    public static void LoadDataOnProperties(XmlData xml, object instance)
    {
        foreach (var property in ElementClasses.PropertiesOf(instance.GetType()))
        {
            foreach (var (name, value) in xml.NameValues)
            {
                if (name == property.Name || (name, property.Name) is ("Canvas.Left", "Left") or ("Canvas.Top", "Top"))
                {
                    ReadValue($"{xml.Location}, attribute {name}", () => SetFromText(instance, property, value));
                }

                if (name == property.Name)
                {
                    break;
                }
            }
        }
    }

    private static void BuildElement(object parent, XmlData xml)
    {
        var instance = ElementClasses.Create(xml.Type);
        (instance as UIElement)?.Parent = parent as UIElement;
        LoadDataOnProperties(xml, instance);
        if (instance is Inline inline)
        {
            (parent as TextBlock)?.Inlines.Add(inline);
            return;
        }

        if (instance is TextBlock { FontFamily: { } family } text && family.EndsWith(DisplayFontFamily))
        {
            text.FontType = EngineFontType.OrangeFont;
        }

        if (parent is UserControl or Panel or Border)
        {
            var child = instance as UIElement ?? throw new FormatException("A container holds only elements.");
            (parent as UserControl)?.Content = child;
            (parent as Panel)?.Children.Add(child);
            (parent as Border)?.Child = child;
        }

        xml.Children.ForEach(child => BuildXaml(instance, child));
    }

    /// <summary>
    /// Sets a value of the packaged mark-up. The build checks every value, so one that does not read as what its
    /// property holds is damage.
    /// </summary>
    private static void ReadValue(string location, Action step) =>
        LogFailure(location, step, static error => error is FormatException or OverflowException);

    /// <summary>Builds a part of the packaged mark-up, whose document that does not parse is damage.</summary>
    private static void LogFailure(string location, Action step) =>
        LogFailure(location, step, static error => error is XmlException);

    /// <summary>Runs a step of building, and reports its failure as damage where it is, else as an error.</summary>
    private static void LogFailure(string location, Action step, Func<Exception, bool> isDamage)
    {
        try
        {
            step();
        }
        catch (Exception error) when (isDamage(error.GetBaseException()))
        {
            PackagedResources.ReportDamaged(location, error.GetBaseException().Message);
        }
        catch (Exception error)
        {
            Log.Error($"{location}: {error.GetBaseException().Message}");
        }
    }
}
