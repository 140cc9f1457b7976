using System.Xml.Linq;
using static Vellmoor.Tests.Support.Scripts;

namespace Vellmoor.Tests.Core.Script;

/// <summary>A scene with a lever whose script a test writes, pulled by the barbarian and aimed at the orc.</summary>
internal sealed class ScriptBench
{
    public static readonly string Orc = Call("FindByName", "name=Grub");

    private const string Room = """
        #########
        #B......#
        #.......#
        #####+###
        #.......#
        #########
        """;

    private const string Pieces = """
        <MapObject Id="Lever" Name="Lever" Position="1,2"><ScriptDynamicVariable door="Gate" /></MapObject>
        <MapObject Id="Orc" Name="Grub" Position="4,1" />
        """;

    public ScriptBench(string templates = "", string objects = "", string map = "")
    {
        Game = Scenario.From(Room, new SceneSetup
        {
            Templates = """<MapObject Id="Lever" Type="Trigger" />""" + templates,
            Objects = Pieces + objects,
            Map = map,
        });
        Script = Game.Find("Lever").AddComponent<ScriptComponent>();
        Script.ClearValues(Game.Hero(), Game.Area);
        Script.TargetLocations.Add(new GridCell(4, 1));
    }

    public Scenario Game { get; }

    public ScriptComponent Script { get; }

    /// <summary>What the script has printed, which is how a test follows its course.</summary>
    public string Printed => string.Join(" ", Game.MapView.FloatingTexts);

    public static string Print(string text) => Call("PrintText", $"text={text}");

    public static string Branch(int min, int max, params string[] steps) =>
        $"""<RollNumber Min="{min}" Max="{max}">{string.Concat(steps)}</RollNumber>""";

    /// <summary>Puts further elements inside a command, after its parameters.</summary>
    public static string Nest(string command, params string[] children)
    {
        var element = XElement.Parse(command);
        element.Add(children.Select(child => XElement.Parse(child)));
        return element.ToString();
    }

    public object? Evaluate(string command) => Script.ScriptFunction(XmlText.Read(command));

    public ScriptBench Run(params string[] steps) => Trigger(On("OnTrigger", steps));

    public ScriptBench Trigger(params string[] handlers)
    {
        Script.Scripts = XmlText.Read(Ref("Test", handlers));
        Script.RaiseEvent(AdvancedScriptEventId.OnTrigger);
        return this;
    }

    /// <summary>How many numbers the steps draw from the rules' generator, which all peers must agree on.</summary>
    public int DrawsOf(params string[] steps)
    {
        var twin = new CustomRandom(7);
        Game.Session.Random = new CustomRandom(7);
        Run(steps);
        var next = Game.Session.Random.Next();
        return Enumerable.Range(0, 100).First(_ => twin.Next() == next);
    }
}
