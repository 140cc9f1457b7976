/*
 * Feeds XML from a test through the game's own loader: Stream encodes it as UTF-8, Read parses it
 * under a fixed resource name, and Store gathers several parsed texts.
 */
using System.Text;

namespace Vellmoor.Tests.Support;

/// <summary>Turns XML written in a test into what the game reads.</summary>
internal static class XmlText
{
    public const string ResourceName = "Content/Test";

    public static MemoryStream Stream(string xml) => new(Encoding.UTF8.GetBytes(xml));

    public static XmlData Read(string xml) => AppHelpers.LoadXmlDataFromFileContents(Stream(xml), ResourceName);

    public static TemplateMonster Store(params string[] files)
    {
        var store = new TemplateMonster();
        Array.ForEach(files, file => store.Add(Read(file)));
        return store;
    }
}
