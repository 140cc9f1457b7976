/*
 * Tests attributes in two stages: the name must be known to the caller or be a field of the bound
 * object, and then the value is tested by what its name implies. CheckBound gathers the field
 * names, hands them to Check and then binds the element for real, so that values the game cannot
 * convert are found too. Every problem goes to the shared findings, and names of map objects and
 * scripts are looked up in the scope given.
 */
namespace Vellmoor.Playtest.Checking;

/// <summary>Checks an element's attributes: that they are known, fit their fields and name things that exist.</summary>
internal sealed class AttributeCheck(Findings findings, MapScope scope)
{
    /// <summary>Checks attributes that the game binds to the fields of <paramref name="target"/>.</summary>
    public void CheckBound(XmlData element, object target, params string[] others)
    {
        // GetFields gives public fields only, and static and readonly ones are dropped, so an
        // attribute read in another way must come in through others.
        var fields = target.GetType().GetFields().Where(field => field is { IsStatic: false, IsInitOnly: false });
        Check(element, [.. fields.Select(field => field.Name), .. others]);
        // The binding writes to the target, so callers pass a fresh object that they can throw
        // away.
        findings.Attempt(() => AppHelpers.BindAttributes(target, element));
    }

    /// <summary>
    /// With no known names, each attribute that the element has is reported.
    /// </summary>
    public void Check(XmlData element, params string[] known)
    {
        foreach (var (name, value) in element.NameValues)
        {
            var problem = known.Contains(name) ? ProblemWith(element, name, value) : $"unknown attribute {name}";
            findings.Add(element, problem);
        }
    }

    /// <summary>
    /// Empty entries are dropped, so "a,, b" tests a and b. Only the first bad entry is reported.
    /// </summary>
    private static string? ProblemInList(string list, Func<string, string?> problemWith) => list
        .Split([',', ' '], StringSplitOptions.RemoveEmptyEntries)
        .Select(problemWith)
        .FirstOrDefault(problem => problem is not null);

    /// <summary>
    /// Arms are tried in order: an empty value passes before its name matters, and a name that no
    /// arm knows passes at the end.
    /// </summary>
    private string? ProblemWith(XmlData element, string name, string value) => name switch
    {
        _ when value.Length == 0 => null,
        "DisplayName" or "Description" or "Class" or "Objective" => Problem.WithText(value),
        "AttackSound" or "HurtSound" or "DeathSound" => Problem.WithSound(value),
        "Team" or "Enemies" or "Allies" => ProblemInList(value, Problem.WithTeam),
        "SkillIds" or "RacialAbilities" or "Items" =>
            ProblemInList(value, id => Problem.WithTemplate("GameObject", id)),
        "LearnHero" or "Ids" => ProblemInList(value, id => Problem.WithTemplate("MapObject", id)),
        "ScriptRefs" => ProblemInList(value, scope.ProblemWithScriptRef),
        "LinkToObject" => scope.ProblemWithObjectName(value),
        "DropId" => Problem.WithTemplate(DropsAMapObject(element) ? "MapObject" : "GameObject", value),
        "NextAdventure" => Problem.WithDocument("Content/Adventures/", value),
        "AtlasImage" or "PrimaryWeapon" or "PrimaryWeaponAttack" or "PrimaryShield" => Problem.WithPicture(value),
        _ when name.StartsWith("Image", StringComparison.Ordinal) => ProblemWithPictures(value),
        _ => null,
    };

    /// <summary>
    /// Unlike ProblemInList this keeps empty entries, so "x,,y" reports an empty picture path.
    /// </summary>
    private static string? ProblemWithPictures(string list) =>
        list.Split(',', StringSplitOptions.TrimEntries).Select(Problem.WithPicture).OfType<string>().FirstOrDefault();

    /// <summary>Chests and barrels put their drop on the floor. Everything else gives or asks for an item.</summary>
    private static bool DropsAMapObject(XmlData element)
    {
        // The element's own Type wins over its template's, as a placed object may leave Type out.
        var template = AppData.Templates.FindTemplate("MapObject", element.GetValue("Id"));
        var type = element.GetValue("Type") ?? template?.GetValue("Type");
        return type is nameof(MapObjectType.Chest) or nameof(MapObjectType.BreakableTreasure);
    }
}
