/*
 * Checks the store from two sides: CheckAll first walks every template under each root, and then
 * looks up the ids that the code relies on. Check sends each template to the check for its type,
 * and files are opened so that their contents are walked too. Game items go further, as they are
 * created for real to get at their components. AppData.Templates must be loaded before CheckAll
 * runs.
 */
namespace Vellmoor.Playtest.Checking;

/// <summary>Checks the template store: every template in it, and that it has those the code asks for by id.</summary>
internal sealed class TemplateCheck
{
    // The dungeon generator's templates are checked on the maps it makes.
    private static readonly Dictionary<string, string[]> _namedByCode = new()
    {
        ["MapObject"] =
        [
            .. HeroIds.All, "Skeleton", "Zombie", "MorthainHimself", "GoldCoins",
            "PotionLifeDeath", "FortuneTeller", "GolumnGold", "FoolGold", "MorthainGratitudePickup", "ElixirOfLife",
            "ShortSwordPickup", "gargoyleEyesPickup", "PowerDrop", "StartLocation", "DungeonWall", "Door", "Deephole",
        ],
        ["GameObject"] =
            [PowerIds.Elixir, PowerIds.DisarmTrap, PowerIds.DetectTraps, PowerIds.Firebolt, "gargoyeEyesPower"],
        ["ScriptRef"] = ["JumbTileNew"],
        ["Group"] = ["BlacksmithEquipmentList", "AlchemistShopList", "MagicianPowersList"],
        ["Advice"] =
            ["Attack", "Defending", "ResistingMagic", "Health", "EndofTurn", "SkullofFate", "Strategy", "SkipTurn"],
    };

    private readonly Findings _findings;
    private readonly AttributeCheck _attributes;
    private readonly ScriptCheck _scripts;

    public TemplateCheck(Findings findings)
    {
        // A template belongs to no single map, so names of objects and counters pass, but script
        // references must still match a ScriptRef template.
        var anyMap = new MapScope(null);
        _findings = findings;
        _attributes = new AttributeCheck(findings, anyMap);
        _scripts = new ScriptCheck(findings, anyMap);
    }

    public void CheckAll()
    {
        foreach (var root in AppData.Templates.Roots)
        {
            root.Children.ForEach(Check);
        }

        foreach (var (type, ids) in _namedByCode)
        {
            // No element can be blamed for a missing id, so a fixed text takes the place of a file
            // and path.
            Array.ForEach(ids, id => _findings.Add("Named by the code", Problem.WithTemplate(type, id)));
        }
    }

    private void Check(XmlData template)
    {
        // The lookup gives one template for each type and id, so a second "Skeleton" finds the
        // first and is reported. An element that the lookup cannot find, such as a file without an
        // id, is compared with itself and passes.
        var first = AppData.Templates.FindTemplate(template.Type, template.GetValue("Id")) ?? template;
        _findings.Add(template, Problem.Unless(first == template, "an earlier template has the same id"));
        switch (template.Type)
        {
            case "File":
                template.Children.ForEach(Check);
                break;
            case "MapObject":
                _attributes.CheckBound(template, new MapObject());
                // Each child that is not a variable is reported, but the variables' own values are
                // not tested here.
                template.Children.FindAll(child => child.Type != "ScriptDynamicVariable")
                    .ForEach(child => _findings.Add(child, "a map object's template holds only variables"));
                break;
            case "GameObject":
                CheckItem(template);
                break;
            case "ScriptRef":
                _scripts.CheckShared(template);
                break;
            case "Team":
                _attributes.CheckBound(template, new Team());
                break;
            case "Group":
                // The Items of a group must name GameObject templates, which AttributeCheck tests
                // by the attribute's name.
                _attributes.Check(template, "Id", "Items");
                break;
            case "Advice":
                _attributes.Check(template, "Id", "DisplayName", "Description", "Image");
                break;
            default:
                _findings.Add(template, "unknown kind of template");
                break;
        }
    }

    /// <summary>
    /// Creating the item can throw a ContentException. Catching it here costs only this item's
    /// remaining checks, where otherwise it would end the walk through all templates.
    /// </summary>
    private void CheckItem(XmlData template) => _findings.Attempt(() =>
    {
        _attributes.CheckBound(template, new GameObject());
        // An item that cannot be created counts as one without components, and so is reported just
        // below.
        var components = AppData.Templates.CreateGameObject(template.GetValue("Id"))?.Components.Values.ToList() ?? [];
        _findings.Add(template, Problem.Unless(
            components.OfType<SpecialPowerComponent>().Any(), "belt and shops need a SpecialPowerComponent"));
        // Elements and components are paired by position, so this relies on the components keeping
        // the order of the template's children. Zip stops at the shorter list, and children left
        // over are not checked.
        foreach (var (element, component) in template.Children.Zip(components))
        {
            // An ItemComponent also accepts the names of AttributeId, which are not among its
            // fields.
            _attributes.CheckBound(element, component, component is ItemComponent ? Enum.GetNames<AttributeId>() : []);
            element.Children.ForEach(_scripts.CheckHandler);
        }
    });
}
