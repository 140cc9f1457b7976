/*
 * Plants faults in templates, maps, adventures and pages, runs the content check over them, and
 * looks for each fault in the report. Check overrides one packaged text, runs the whole check on a
 * fresh host and joins the problems into one string. The tests therefore look for fragments of
 * that string, and a few of them also make sure that something valid goes unreported.
 */
using Vellmoor.Playtest.Checking;
using static Vellmoor.Tests.Support.Scripts;

namespace Vellmoor.Tests.Playtest.Checking;

public sealed class ContentCheckTests
{
    /// <summary>
    /// Pairs a faulty template with a fragment of the message it must cause. The ids differ so that
    /// no row causes another's duplicate, except Orc, which must clash with a template loaded
    /// before this file. In row M the wrong name sits in a nested call, so the check has to follow
    /// the values that the inner function may return.
    /// </summary>
    private static readonly (string Xml, string Problem)[] _faultyTemplates =
    [
        ("""<MapObject Id="A" life="2" />""", "MapObject A: unknown attribute life"),
        ("""<MapObject Id="B" Life="two" />""", "Life=\"two\" is not valid"),
        ("""<MapObject Id="C" Image="../content/Icons/gold.png" />""", "MapObject C: unknown picture"),
        ("""<MapObject Id="D" DeathSound="skull" />""", "MapObject D: unknown sound"),
        ("""<MapObject Id="E" ScriptRefs="OpenDoor, Shut" />""", "unknown ScriptRef template \"Shut\""),
        ("""<MapObject Id="F" Type="Chest" DropId="spellCharm" />""", "unknown MapObject template \"spellCharm\""),
        ("""<MapObject Id="G" Description="Wait&#x2026;" />""", "the fonts cannot draw U+2026"),
        ("""<MapObject Id="Orc" />""", "Data/Faulty.xml, MapObject Orc: an earlier template has the same id"),
        (Ref("H", On("OnMeet")), "ScriptRef H > Event OnMeet: unknown event"),
        (Ref("I", Call("Explode")), "Function Explode: unknown command"),
        (Ref("J", Call("Damage", "amount=1")), "Variable amount: unknown parameter"),
        (Ref("K", Call("GainGold", "amount=lots")), "expected Number"),
        (Ref("L", Call("PowerUp", "character=Brannoc")), "\"Brannoc\" is no object"),
        (Ref("M", Call("DropItem", $"powerId={Call("SelectRandomVariableValue", "one=Pie")}")), "template \"Pie\""),
        (Ref("N", """<Roll Sides="6"><RollNumber Min="1" /></Roll>"""), "Max needs a number"),
    ];

    [Fact]
    public void Each_fault_in_a_template_is_named()
    {
        // All the faults go into one file and one run, so a check that stopped at its first fault
        // would fail here.
        var templates = string.Concat(_faultyTemplates.Select(fault => fault.Xml));

        // The File element's name, and not the path of the override, is what the Orc row expects
        // at the head of its message.
        var report = Check("Content/DataItems", $"""<Data><File Name="Data/Faulty.xml">{templates}</File></Data>""");

        Assert.All(_faultyTemplates, fault => Assert.Contains(fault.Problem, report));
    }

    [Fact]
    public void A_map_may_name_only_its_own_objects_and_counters()
    {
        // Grub is the name of the object on the map below, Grob is one letter off, and no counter
        // called Levers is declared.
        var steps = Call("IncreaseCounter", "name=Levers") + Call("Speech", "name=Grub") + Call("Speech", "name=Grob");

        var report = Check("Content/Maps/Faulty", $"""
            <Map>{On("OnStart", steps)}<Area>
              <MapObject Id="Ork" Name="Grub" Position="1,2" LinkToObject="Exit" />
            </Area></Map>
            """);

        // The position is part of the message, since many objects on a map can share an id.
        Assert.Contains("Content/Maps/Faulty, MapObject Ork 1,2: unknown MapObject template", report);
        Assert.Contains("unknown counter \"Levers\"", report);
        Assert.Contains("named \"Exit\"", report);
        Assert.Contains("named \"Grob\"", report);
        // Without this, a check that reported each name it met would pass the lines above.
        Assert.DoesNotContain("named \"Grub\"", report);
    }

    [Fact]
    public void An_adventure_must_start_and_lead_somewhere()
    {
        // One step is no known operation; the other is known but leads to a map that does not
        // exist, as NextAdventure leads to a missing adventure.
        var steps = Call("Dance") + Call("LoadMapFromDisk", "map=Nowhere");

        var report = Check("Content/Adventures/Faulty", $"""<Adventure NextAdventure="Sequel">{steps}</Adventure>""");

        Assert.Contains("Function Dance: unknown operation", report);
        Assert.Contains("Content/Adventures/Sequel", report);
        Assert.Contains("Content/Maps/Nowhere", report);
    }

    [Fact]
    public void A_page_is_checked_for_what_its_loader_passes_over()
    {
        var report = Check("Xaml/Controls/Faulty", """
            <UserControl xmlns:x="urn:xaml"><Grid x:Name="Root">
              <Border Widht="2" Height="tall" VerticalAlignment="Up" Canvas.Left="1" />
              <Bordre />
              <Image Source="Content/Icons/nothing.png" />
            </Grid></UserControl>
            """);

        Assert.Contains("Faulty.xaml, line 2, element Border: unknown attribute Widht", report);
        Assert.Contains("element Border: Height needs a number", report);
        Assert.Contains("element Border, attribute VerticalAlignment", report);
        Assert.Contains("element Bordre: unknown element", report);
        Assert.Contains("element Image: unknown picture", report);
        // Canvas.Left is an attached property, which Border does not declare itself; it must not
        // be taken for a misspelt attribute like Widht.
        Assert.DoesNotContain("Canvas.Left", report);
    }

    private static string Check(string path, string text)
    {
        using var host = new HeadlessHost();
        // The override has to come before the run that reads it. The problems are joined into a
        // string before the host is disposed on return.
        PackagedResources.Override(path, text);
        return string.Join('\n', ContentCheck.Run(host));
    }
}
