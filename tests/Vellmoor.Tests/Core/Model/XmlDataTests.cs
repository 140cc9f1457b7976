/*
 * Tests the XML tree that content and saves are held in: reading it from text, searching it, and
 * writing it as text or in binary form. XmlText.Read supplies the trees and a fixed resource name,
 * which error messages must begin with. Both written forms are compared character by character or
 * byte by byte, and are also read back. The last test loads packaged content by path.
 */
namespace Vellmoor.Tests.Core.Model;

public sealed class XmlDataTests
{
    [Fact]
    public void Reading_keeps_the_nesting_and_drops_text_and_comments()
    {
        var root = XmlText.Read("""<?xml version="1.0"?><R>text<!-- no --><A x="1"><B y="2"/></A><C/><D></D></R>""");

        var inner = Assert.Single(root.Children[0].Children);
        Assert.Equal(["A", "C", "D"], root.Children.Select(child => child.Type));
        Assert.Equal(("B", "A", root), (inner.Type, inner.Parent?.Type, inner.Root));
        // The root has no Root of its own, so code that climbs from any element must treat null as
        // being at the top.
        Assert.Equal((null, null), (root.Parent, root.Root));
    }

    [Fact]
    public void Names_are_found_in_any_case_but_ids_must_match_exactly()
    {
        // Holds two attributes that differ in case alone, so GetValue has to choose; the first one
        // wins.
        var root = XmlText.Read("""<R id="x" ID="y"><Child Id="X"/></R>""");
        List<XmlData> found = [];
        root.AddXmlWithId("X", found);

        Assert.Equal("x", root.GetValue("Id"));
        Assert.Same(root.GetFirstChildType("CHILD"), Assert.Single(found));
        // This lookup compares the element type exactly, unlike GetFirstChildType, so child does
        // not find Child.
        Assert.Null(AppHelpers.FindXmlNodeWithTypeAndId("child", "X", root));

        // Removes just the first match, after which the second attribute comes to light.
        root.Remove("Id");
        Assert.Equal("y", root.GetValue("Id"));
    }

    /// <summary>
    /// The last case declares its entity properly and is refused all the same, because a document
    /// type declaration is not accepted.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<R><A></R>")]
    [InlineData("<R/><R/>")]
    [InlineData("<R a='&nothing;'/>")]
    [InlineData("<!DOCTYPE R [<!ENTITY e 'x'>]><R a='&e;'/>")]
    public void A_bad_document_is_refused_by_name(string xml) =>
        Assert.StartsWith(XmlText.ResourceName, Assert.Throws<ContentException>(() => XmlText.Read(xml)).Message);

    /// <summary>
    /// The message climbs outwards from the fault and stops at an element with an Id, such as the
    /// Monster. With no Id on the way, it lists the elements up to the root.
    /// </summary>
    [Theory]
    [InlineData("<Data><Monster Id='Orc'><Drop Gold='&lots;'/></Monster></Data>", "<Monster Id=\"Orc\">:")]
    [InlineData("<Data><Room><Door></Room></Data>", "<Door> in <Room> in <Data>:")]
    public void A_fault_deep_in_a_document_names_the_element_it_lies_in(string xml, string element) =>
        Assert.StartsWith(
            $"{XmlText.ResourceName}, {element}",
            Assert.Throws<ContentException>(() => XmlText.Read(xml)).Message);

    [Fact]
    public void The_text_form_has_the_layout_that_saves_hold()
    {
        var text = new CustomStringBuilder(100);
        XmlText.Read("""<R k="v"><A/></R>""").Write(text);

        // The odd spacing is part of the format: \n comes before \r, and two blanks stand before
        // the closing bracket when the tag ends.
        Assert.Equal("\n\r\t<R k=\"v\"  >\n\r\t<A  />\n\r</R>", text.ToString());
    }

    [Fact]
    public void Any_value_survives_being_written_and_read_back()
    {
        // A parser turns a raw line break or tab in an attribute into a blank, so they have to be
        // written as character references. The literal &amp; must be escaped once more to come
        // back unchanged.
        const string awkward = "\"Salt\" & <vinegar>\n\t&amp;";
        var text = new CustomStringBuilder(200);
        new XmlData { Type = "R", NameValues = { new XmlNameValuePair("Text", awkward) } }.Write(text);

        Assert.Equal(awkward, XmlText.Read(text.ToString()).GetValue("Text"));
    }

    [Fact]
    public void The_binary_form_is_counted_and_reads_back()
    {
        using var stream = new MemoryStream();
        XmlText.Read("""<A k="v"><B/></A>""").Write(new BinaryWriter(stream));
        // Reading would otherwise begin at the end of what was just written.
        stream.Position = 0;
        var copy = new XmlData();
        copy.Read(new BinaryReader(stream));

        // Texts have a length byte in front, and counts are four bytes, low byte first. After A
        // come one attribute, k and v, then one child, B, with no attributes and no children.
        Assert.Equal("014101000000016B01760100000001420000000000000000", Convert.ToHexString(stream.ToArray()));
        Assert.Equal(("A", "v", "B"), (copy.Type, copy.GetValue("k"), Assert.Single(copy.Children).Type));
    }

    [Fact]
    public void An_adventure_is_named_with_its_extension_and_a_missing_map_is_an_error()
    {
        using var host = new HeadlessHost();
        // The resource is stored without an extension, while the call below names it with .xml;
        // both must lead to the same entry.
        PackagedResources.Override("Content/Adventures/Cellar", """<Adventure MaxTurns="9"/>""");

        var adventure = AppHelpers.LoadXmlFromPackagedContents("Content/Adventures/Cellar.xml");
        var error = Assert.Throws<ContentException>(() => AppHelpers.LoadMapFromPackagedContents("Nowhere"));

        Assert.Equal("9", adventure.GetValue("MaxTurns"));
        Assert.Contains("Content/Maps/Nowhere", error.Message);
    }
}
