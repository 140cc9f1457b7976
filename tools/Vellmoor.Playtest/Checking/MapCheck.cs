/*
 * Walks a map document from its root and sends each element to the check for its type. Objects,
 * counters and records are bound to fresh game objects, events and shared scripts go to
 * ScriptCheck, and anything else counts as a container whose children are walked in turn. One
 * MapScope, built from the same document, serves all the checks, so a name is resolved against the
 * whole map and not only the part already walked.
 */
using Vellmoor.Core.Script;

namespace Vellmoor.Playtest.Checking;

/// <summary>Checks one map document, packaged or generated.</summary>
internal sealed class MapCheck
{
    private readonly Findings _findings;
    private readonly XmlData _map;
    private readonly MapScope _scope;
    private readonly AttributeCheck _attributes;
    private readonly ScriptCheck _scripts;

    public MapCheck(Findings findings, XmlData map)
    {
        _findings = findings;
        _map = map;
        // The scope must exist before the two checkers below, as both keep it.
        _scope = new MapScope(map);
        _attributes = new AttributeCheck(findings, _scope);
        _scripts = new ScriptCheck(findings, _scope);
    }

    public void Check()
    {
        _attributes.CheckBound(_map, new Map());
        _map.Children.ForEach(Check);
    }

    private void Check(XmlData element)
    {
        switch (element.Type)
        {
            case "MapObject":
                CheckObject(element);
                break;
            case "Event":
                // An event deeper in the tree is reported, yet its script is still checked.
                _findings.Add(element, Problem.Unless(element.Parent == _map, "only the root's events are raised"));
                _scripts.CheckHandler(element);
                break;
            case "ScriptRef":
                _scripts.CheckShared(element);
                break;
            case "Counter":
                _attributes.CheckBound(element, new ScriptCounter());
                // The children of a counter are themselves owners of branches, so CheckBranches
                // looks one level further down for the RollNumber elements.
                element.Children.ForEach(_scripts.CheckBranches);
                break;
            // These are leaves: their attributes are checked, but their children are not visited.
            case "MapRegion" or "Quest" or "Condition" or "ConditionCheck":
                _attributes.CheckBound(element, RecordFor(element.Type));
                break;
            default:
                CheckContainer(element);
                break;
        }
    }

    /// <summary>
    /// The last arm takes any other type, so a type added to the case in Check needs an arm here as
    /// well.
    /// </summary>
    private static object RecordFor(string type) => type switch
    {
        "MapRegion" => new MapRegion(),
        "Quest" => new Quest(),
        "Condition" => new Condition(),
        _ => new ConditionCheck(),
    };

    // Any name makes a container, so a misspelt element shows only by the attributes that nothing reads.
    private void CheckContainer(XmlData element)
    {
        // For example, a misspelt MapObject with an Id is reported for its unknown attribute Id,
        // while an Area may have one.
        _attributes.Check(element, element.Type == "Area" ? ["Id"] : []);
        element.Children.ForEach(Check);
    }

    private void CheckObject(XmlData element)
    {
        _findings.Add(element, Problem.WithTemplate("MapObject", element.GetValue("Id")));
        _attributes.CheckBound(element, new MapObject());
        foreach (var child in element.Children)
        {
            _findings.Add(child, Problem.Unless(child.Type == "ScriptDynamicVariable", "nothing reads this element"));

            // By custom a variable such as triggerDoorName holds the name of another object.
            foreach (var variable in child.NameValues.Where(pair => pair.Name.EndsWith("Name")))
            {
                // With triggerDoorName="Gate", some object on the map or in the templates must be
                // named Gate.
                _findings.Add(child, _scope.ProblemWithObjectName(variable.Value));
            }
        }
    }
}
