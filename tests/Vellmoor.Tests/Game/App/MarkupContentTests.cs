/*
 * Loads each packaged page, then reads the same markup as plain XML and looks up its names by
 * reflection, so that a misspelt name fails here instead of being ignored.
 */
using System.Xml.Linq;

namespace Vellmoor.Tests.Game.App;

public sealed class MarkupContentTests
{
    // The loader passes over what it does not know, so a slip of the pen would otherwise go unnoticed.
    [Fact]
    public void Every_page_loads_and_names_only_classes_and_properties_that_exist()
    {
        using var game = new RunningGame();
        // Building the dictionary throws on a repeated key, so exported type names must be unique
        // across namespaces.
        var classes = typeof(UIElement).Assembly.GetExportedTypes().ToDictionary(type => type.Name);
        var pages = PackagedResources.Paths(ResourceKind.Text).Where(path => path.StartsWith("Xaml/")).ToList();
        pages.ForEach(page => Application.LoadComponent(new UserControl(), page["Xaml/".Length..] + ".xaml"));

        // An element in a namespace is checked as a UserControl. Canvas.Left is looked up as Left
        // on the element itself, and an element such as Border.Background checks Background on
        // Border.
        var slips =
            from page in pages
            from element in XElement.Parse(PackagedResources.LoadText(page) ?? "").DescendantsAndSelf()
            let names = element.Name.LocalName.Split('.')
            let type = element.Name.Namespace == "" ? classes.GetValueOrDefault(names[0]) : typeof(UserControl)
            from property in element.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration)
                .Select(attribute => attribute.Name.LocalName.Replace("Canvas.", "")).Concat(names.Skip(1))
            where type?.GetProperty(property) is null
            select $"{page}: {names[0]}.{property}";
        Assert.Empty(slips);
        Assert.Empty(game.Host.Errors);
    }
}
