using System.Reflection;

namespace Vellmoor.Core.Persist;

/// <summary>A field of a map object that a save keeps, as an attribute of the object's element.</summary>
/// <remarks>
/// Every field that a map document can set is one, so a new field is saved without anyone having to remember it.
/// </remarks>
internal sealed class SavedField(FieldInfo info)
{
    /// <summary>What only the running process or a passing display needs.</summary>
    private static readonly string[] _unsaved =
    [
        nameof(MapObject.UniqueNetworkUid), nameof(MapObject.VisualPosition), nameof(MapObject.UnhappyTimer),
        nameof(MapObject.HappyTimer), nameof(MapObject.SuprisedTimer), nameof(MapObject.HurtTimer),
        nameof(MapObject.AttackingTimer), nameof(MapObject.DeathCheatTimer), nameof(MapObject.MagicResistCheatTimer),
        nameof(MapObject.DialogueText),
    ];

    /// <summary>Every saved field in the order of writing, those of <see cref="MapObjectElementId"/> first.</summary>
    public static readonly SavedField[] All =
    [
        .. AppHelpers.TextFieldsOf(typeof(MapObject))
            .Where(field => !_unsaved.Contains(field.Name))
            .Select(field => new SavedField(field))
            .OrderBy(field => field.Name != nameof(MapObject.Name))
            .ThenBy(field => field.ElementId ?? MapObjectElementId.Count)
            .ThenBy(field => field.Name, StringComparer.Ordinal),
    ];

    public static readonly Dictionary<string, SavedField> ByName = All.ToDictionary(field => field.Name);

    /// <summary>The attribute's name. "SkillIds" lists what is carried now, so that field has another.</summary>
    public string Name { get; } = info.Name == nameof(MapObject.SkillIds) ? "StartingSkillIds" : info.Name;

    public MapObjectElementId? ElementId { get; } =
        info.Name != nameof(MapObject.SkillIds) && Enum.TryParse<MapObjectElementId>(info.Name, out var id) ? id : null;

    public bool IsSame(MapObject a, MapObject b) => (GetValue(a), GetValue(b)) switch
    {
        (string[] first, string[] second) => first.AsSpan().SequenceEqual(second),
        var (first, second) => Equals(first, second),
    };

    public object? GetValue(MapObject mapObject) => info.GetValue(mapObject);

    public void SetText(MapObject mapObject, string text) => AppHelpers.SetVariableFromField(info, mapObject, text);

    public void Clear(MapObject mapObject) => info.SetValue(mapObject, null);
}
