using Vellmoor.Ui;
using Vellmoor.Ui.Markup;
using Markup = Vellmoor.Ui.Markup.XmlData;

namespace Vellmoor.Playtest.Checking;

/// <summary>Checks a page's mark-up element by element, for what its loader would pass over.</summary>
internal sealed class PageCheck(Findings findings)
{
    public const string Folder = "Xaml/";

    public void Check(string resource)
    {
        if (Application.LoadXmlDataFromFileContents(resource[Folder.Length..] + ".xaml") is { } root)
        {
            CheckElement(root);
        }
    }

    private static string? ProblemWith(string name, string value) => name switch
    {
        "Source" or "ImageSource" => Problem.WithPicture("../" + value),
        "Text" => Problem.WithText(value),
        _ => null,
    };

    private static bool HasProperty(object instance, string name) =>
        Array.Exists(ElementClasses.PropertiesOf(instance.GetType()), property => property.Name == name);

    private void CheckElement(Markup element)
    {
        // A nested page has a document of its own. Here it is only placed, like any other control.
        var type = element.Type.StartsWith(ElementClasses.PagePrefix) ? "UserControl" : element.Type;
        if (!ElementClasses.Contains(type))
        {
            findings.Add(element.Location, "unknown element");
            return;
        }

        var instance = ElementClasses.Create(type);
        foreach (var (name, value) in element.NameValues.Where(pair => !pair.Name.StartsWith("xmlns")))
        {
            var isKnown = HasProperty(instance, name.Replace("Canvas.", ""));
            findings.Add(element.Location, isKnown ? ProblemWith(name, value) : $"unknown attribute {name}");
        }

        // The loader logs each value that does not fit its property.
        Application.LoadDataOnProperties(element, instance);
        element.Children.ForEach(child => CheckChild(instance, child));
    }

    private void CheckChild(object parent, Markup child)
    {
        if (child.IsProperty)
        {
            var isKnown = HasProperty(parent, child.Type);
            findings.Add(child.Location, Problem.Unless(isKnown, "unknown element or property"));
            child.Children.ForEach(CheckElement);
        }
        else
        {
            CheckElement(child);
        }
    }
}
