using Vellmoor.Core.Script;

namespace Vellmoor.Playtest.Checking;

/// <summary>Checks an adventure's header and start script, and then runs the script to see the map it builds.</summary>
internal sealed class AdventureCheck(Findings findings)
{
    /// <summary>Enough generated dungeons to meet every template and script that the generator can write.</summary>
    private const int GeneratedDungeons = 10;

    private readonly AttributeCheck _attributes = new(findings, new MapScope(null));

    public void Check(XmlData adventure)
    {
        _attributes.Check(adventure, "Objective", "MaxTurns", "NextAdventure", "VisitVillage");
        findings.Add(adventure, Problem.WithNumber("MaxTurns", adventure.GetValue("MaxTurns") ?? "0"));
        foreach (var element in adventure.Descendants())
        {
            CheckElement(element);
        }

        for (var seed = 0; seed < GeneratedDungeons; seed++)
        {
            // Only a generated map has no id. A packaged one is checked as a document of its own.
            if (Start(adventure, seed) is not { Id: null, XmlHeader: { } map })
            {
                return;
            }

            new MapCheck(findings, map).Check();
        }
    }

    private void CheckElement(XmlData element)
    {
        if (element.Type == "Characters")
        {
            _attributes.Check(element, "Ids");
        }
        else if (ScriptSteps.IsCommand(element))
        {
            _attributes.Check(element, "Id", "RefAs");
            findings.Add(element, Problem.Unless(
                new XmlScriptingLanguage().Methods.ContainsKey(element.GetValue("Id") ?? ""), "unknown operation"));
        }
    }

    private Map? Start(XmlData adventure, int seed)
    {
        var session = AppData.Session = new GameSession { LevelGeneratorRandom = new CustomRandom(seed) };
        try
        {
            new XmlScriptingLanguage().Execute(adventure);
        }
        catch (Exception error) when (error is ScriptFaultException or ContentException)
        {
            findings.Add(adventure, error.Message);
            return null;
        }

        var objects = session.Map?.Areas.SelectMany(area => area.MapObjects) ?? [];
        findings.Add(adventure, Problem.Unless(
            objects.Any(mapObject => mapObject.Id == "StartLocation"), "loads no map with a StartLocation"));
        return session.Map;
    }
}
