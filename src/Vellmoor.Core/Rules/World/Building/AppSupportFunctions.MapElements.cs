/*
 * Walks the element tree of a map document and adds what it finds to the map.
 * CreateGameObjectFromXml chooses by element type; areas and types without a case recurse through
 * CreateChildren, which hands down the current area, region and angle, while the other types end
 * the walk. A map object is bound from its template and its own element, then given scripts,
 * innate powers and variables, and only after that placed in the area.
 */
namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    private const int QuarterTurnDegrees = 90;

    /// <summary>Builds one element of a map document, and its children, into the map.</summary>
    /// <remarks>An object or a region outside any area has nothing to join, and is dropped.</remarks>
    public static void CreateGameObjectFromXml(
        XmlData data,
        Map map,
        MapArea? activeArea,
        MapRegion? regionContainer,
        int angle,
        GridCell? ovveridePosition = null)
    {
        switch (data.Type)
        {
            case "Counter":
                map.Counters.Add(CreateCounter(data));
                break;
            case "MapObject":
                // CreateDocumentObject gives null when the Id has no template, so such an object
                // is dropped as well.
                if (activeArea is not null && CreateDocumentObject(data, map) is { } mapObject)
                {
                    // An override position is used as it is, without the region's turn or offset.
                    mapObject.Position = ovveridePosition ?? PlaceInRegion(mapObject.Position, regionContainer, angle);
                    AddToArea(mapObject, activeArea);
                    // Raised last, so that the handler finds the object in its final cell and
                    // already in the area.
                    RaiseOn(mapObject, AdvancedScriptEventId.OnCreate, mapObject, activeArea);
                }

                break;
            case "MapRegion":
                activeArea?.Regions.Add(Bound(new MapRegion(), data));
                break;
            case "Area":
                CreateChildren(data, map, AddArea(map, data), regionContainer, angle);
                break;
            case "Condition":
                map.Conditions.Add(Bound(new Condition(), data));
                break;
            case "ConditionCheck":
                map.Checks.Add(CreateConditionCheck(data));
                break;
            case "Quest":
                map.Quests.Add(Bound(new Quest(), data));
                break;
            default:
                // A type without a case adds nothing itself, but its children are still built,
                // with the same area, region and angle.
                CreateChildren(data, map, activeArea, regionContainer, angle);
                break;
        }
    }

    /// <summary>
    /// Gives an object that has no script yet the handlers of the script references it names. The map's own
    /// references win over the templates'.
    /// </summary>
    public static ScriptComponent? CreateScriptRefComponent(MapObject mapObject, Map map)
    {
        if (mapObject.ScriptRefs.Length == 0)
        {
            return null;
        }

        var component = mapObject.AddComponent<ScriptComponent>();
        component.Scripts = new XmlData();
        foreach (var name in mapObject.ScriptRefs)
        {
            var reference = map.ScriptRefs.Find(element => element.GetValue("Id") == name)
                ?? AppData.Templates.FindTemplate("ScriptRef", name);
            // Handlers pile up in the order of the names. A name found in neither place adds none,
            // and the component is returned even if it ends up empty.
            component.Scripts.Children.AddRange(reference?.Children ?? []);
        }

        return component;
    }

    internal static MapArea AddArea(Map map, XmlData data)
    {
        var area = Bound(new MapArea { MapRef = map }, data);
        map.Areas.Add(area);
        return area;
    }

    internal static void ReadDynamicVariables(MapObject mapObject, XmlData data)
    {
        foreach (var child in data.Children.Where(child => child.Type == "ScriptDynamicVariable"))
        {
            foreach (var (name, value) in child.NameValues)
            {
                mapObject.DynamicVariables.Add(new ScriptDynamicVariable(name, value));
            }
        }
    }

    private static void CreateChildren(XmlData data, Map map, MapArea? area, MapRegion? region, int angle)
    {
        foreach (var child in data.Children)
        {
            CreateGameObjectFromXml(child, map, area, region, angle);
        }
    }

    private static MapObject? CreateDocumentObject(XmlData data, Map map)
    {
        var mapObject = new MapObject { XmlData = data };
        if (AppData.Templates.FindTemplate("MapObject", data.GetValue("Id")) is not { } template)
        {
            return null;
        }

        // The template is bound first and the element second, so that the element's own values are
        // applied over the template's. Both come before the calls below, which rely on bound
        // values such as ScriptRefs.
        Bound(Bound(mapObject, template), data);
        CreateScriptRefComponent(mapObject, map);
        GrantInnatePowers(mapObject);
        ReadDynamicVariables(mapObject, data);
        ReadDynamicVariables(mapObject, template);
        return mapObject;
    }

    /// <summary>
    /// Turns a position inside a region by quarter turns, then shifts it by the region's own
    /// position. With a region 4 cells wide, (1, 0) becomes (3, 1) at 90 degrees and (2, 3) at 180.
    /// An angle of 0 or less turns nothing, and without a region the angle is ignored.
    /// </summary>
    private static GridCell PlaceInRegion(GridCell position, MapRegion? region, int angle)
    {
        if (region is null)
        {
            return position;
        }

        for (var turned = 0; turned < angle; turned += QuarterTurnDegrees)
        {
            position = new GridCell(region.Size.X - 1 - position.Y, position.X);
        }

        return position + region.Position;
    }

    private static ScriptCounter CreateCounter(XmlData data)
    {
        var counter = Bound(new ScriptCounter(), data);
        // Only the first child element serves as the counter's script; without children it is
        // null.
        counter.Script.Scripts = data.Children.FirstOrDefault();
        return counter;
    }

    private static ConditionCheck CreateConditionCheck(XmlData data)
    {
        var check = Bound(new ConditionCheck(), data);
        check.Scripts = AppData.Templates.CreateNestedScriptFromTemplate(data);
        return check;
    }

    /// <summary>
    /// Returns the target so that bindings can be nested or used inline. T must be a class, because
    /// values set on a struct would land on a copy.
    /// </summary>
    private static T Bound<T>(T target, XmlData element)
        where T : class
    {
        AppData.Templates.SetTemplateValuesOnObject(target, element);
        return target;
    }
}
