/*
 * Loads a page's mark-up and walks it from the root. For each element it creates a real control,
 * looks up each attribute among the control's properties, tests the value and then lets the loader
 * fill the control. Children are either elements, which are walked in the same way, or properties
 * of their parent, whose own children are elements again.
 */
using System.Reflection;
using Vellmoor.Ui;
using Vellmoor.Ui.Markup;
using Markup = Vellmoor.Ui.Markup.XmlData;

namespace Vellmoor.Playtest.Checking;

/// <summary>Checks a page's mark-up element by element, for what its loader would pass over.</summary>
internal sealed class PageCheck(Findings findings)
{
    /// <summary>
    /// Serves both to select the pages and to cut the prefix off in Check, so a resource passed to
    /// Check must start with it.
    /// </summary>
    public const string Folder = "Xaml/";

    public void Check(string resource)
    {
        // The folder is replaced by an extension: "Xaml/Shop" is loaded as "Shop.xaml".
        if (Application.LoadXmlDataFromFileContents(resource[Folder.Length..] + ".xaml") is { } root)
        {
            CheckElement(root);
        }
    }

    /// <summary>
    /// Pictures get "../" in front because WithPicture cuts off a prefix of three characters. A
    /// float property may also say "Auto".
    /// </summary>
    private static string? ProblemWith(PropertyInfo property, string value) => property.Name switch
    {
        "Source" or "ImageSource" => Problem.WithPicture("../" + value),
        "Text" => Problem.WithText(value),
        _ when property.PropertyType == typeof(float) =>
            Problem.Unless(value == "Auto" || float.TryParse(value, out _), $"{property.Name} needs a number"),
        _ => null,
    };

    private static PropertyInfo? PropertyOf(object instance, string name) =>
        Array.Find(ElementClasses.PropertiesOf(instance.GetType()), property => property.Name == name);

    private void CheckElement(Markup element)
    {
        // A nested page has a document of its own. Here it is only placed, like any other control.
        var type = element.Type.StartsWith(ElementClasses.PagePrefix) ? "UserControl" : element.Type;
        // Without a known class there is no instance to look properties up on, so the element's
        // attributes and children are left unchecked.
        if (!ElementClasses.Contains(type))
        {
            findings.Add(element.Location, "unknown element");
            return;
        }

        var instance = ElementClasses.Create(type);
        foreach (var (name, value) in element.NameValues.Where(pair => !pair.Name.StartsWith("xmlns")))
        {
            // An attached name such as "Canvas.Left" is looked up as "Left" on the control itself.
            var property = PropertyOf(instance, name.Replace("Canvas.", ""));
            var problem = property is null ? $"unknown attribute {name}" : ProblemWith(property, value);
            findings.Add(element.Location, problem);
        }

        // The loader logs each value that does not fit its property.
        Application.LoadDataOnProperties(element, instance);
        element.Children.ForEach(child => CheckChild(instance, child));
    }

    private void CheckChild(object parent, Markup child)
    {
        if (child.IsProperty)
        {
            // The property belongs to the parent's class, so it is looked up there. Its children
            // are checked even if it is unknown.
            var isKnown = PropertyOf(parent, child.Type) is not null;
            findings.Add(child.Location, Problem.Unless(isKnown, "unknown element or property"));
            child.Children.ForEach(CheckElement);
        }
        else
        {
            CheckElement(child);
        }
    }
}
