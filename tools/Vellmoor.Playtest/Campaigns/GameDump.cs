/*
 * Turns a game into a flat list of facts, which SaveSlot.Resume takes before quitting and after
 * continuing, and compares position by position. OfParty lists what the party carries, and Of adds
 * counters, the contents of the tiles, and the whole map. The map is walked by reflection, with
 * Describe calling itself on whatever it finds in public fields. It keeps no record of where it
 * has been, so a field that leads back to its holder must be named in _leftOut, or the walk would
 * not end.
 */
using System.Collections;
using System.Reflection;
using Vellmoor.Core.Script;
using Vellmoor.Playtest.Bot;

namespace Vellmoor.Playtest.Campaigns;

/// <summary>Describes a running game field by field, without the help of the code that saves it.</summary>
public static class GameDump
{
    /// <summary>Links back up the tree, what belongs to one process, and what lasts a moment.</summary>
    private static readonly string[] _leftOut =
    [
        "InstanceId", "UniqueNetworkUid", "XmlData", "XmlHeader", "Parent", "Root", "ResourceName", "GameRef", "MapRef",
        "MapAreaRef", "Owner", "ScriptOwner", "Watchers", "Activator", "TargetLocations", "TalkUpdater", "HurtTimer",
        "AttackingTimer", "UnhappyTimer", "HappyTimer", "SuprisedTimer", "DeathCheatTimer", "MagicResistCheatTimer",
        "IsNameBarVisible", "OpacityAnimation", "Tiles", "TilesWithObjects", "TempList", "CalcGrid",
        "staticPathClosedList", "staticPathPriorityQue", "DialogueText",
    ];

    /// <summary>
    /// Reflection promises no order of fields, so keeping the array also gives two descriptions in
    /// one process the same order.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> _fields = [];

    public static List<Fact> Of(GameSession game)
    {
        var facts = OfParty(game);
        // These are added directly and not through Describe, so a zero is recorded too.
        facts.Add(new("Game", "Counters", (game.Turn, game.MaxTurns, game.Score, game.LuckyStarsFound)));
        facts.Add(new("Game", "BossDefeated", game.Data.BossDefeated));
        facts.Add(new("Morthain", "Interventions", (game.Morthain.TimesIntervened, game.Morthain.LastTurnIntervened)));
        // The walk below skips Tiles by name, so this records which things lie on each cell, by id
        // and in their order.
        facts.AddRange(game.CurrentMap.Areas.SelectMany(area => area.Tiles.Select((cell, index) =>
            new Fact($"{area.Id}", $"Tiles[{index}]", string.Join(' ', cell.Select(thing => thing.Id))))));
        Describe("Game", "Map", game.CurrentMap, facts);
        return facts;
    }

    /// <summary>What the party takes from one mission to the next.</summary>
    public static List<Fact> OfParty(GameSession game) =>
    [
        new("Party", "Gold", game.PartyGold),
        new("Party", "TotalScore", game.TotalScore),
        .. game.HeroRefs.Select(hero => new Fact("Party", hero.Id, (hero.Health, hero.Total(AttributeId.Life)))),
        .. game.HeroRefs.SelectMany(hero =>
            hero.Items.Select(held => new Fact(hero.Id, held.Object.Id, (held.Slot, held.Index, held.Stack)))),
    ];

    /// <summary>
    /// The order of the cases matters: zeros must go before ValueType, and strings and dictionaries
    /// before IEnumerable, which they also are. A value that drops from 5 to 0 still shows, because
    /// its fact goes missing and the lists no longer match.
    /// </summary>
    private static void Describe(string owner, string name, object? value, List<Fact> facts)
    {
        switch (value)
        {
            case null or false or 0 or 0f:
                // Most fields are empty, and saying so would take most of the time.
                break;
            // Facts are compared with Equals, so a plain value is stored as it is, while an object
            // is broken down into its fields.
            case string or ValueType:
                facts.Add(new Fact(owner, name, value));
                break;
            case ScriptDynamicVariable:
                facts.Add(new Fact(owner, name, $"{value}"));
                break;
            case ScriptComponent script:
                Describe(owner, $"{name}({script.Owner?.Id})", script.Scripts, facts);
                break;
            case IDictionary components:
                Describe(owner, name, components.Values, facts);
                break;
            case IEnumerable list:
                foreach (var (index, item) in list.Cast<object>().Index())
                {
                    // The index counts empty items too, so in a list of null and one thing, the
                    // thing is still described as [1].
                    Describe(owner, $"{name}[{index}]", item, facts);
                }

                break;
            default:
                var path = value is GameObject thing ? $"{owner}.{name}({thing.Id})" : $"{owner}.{name}";
                foreach (var field in FieldsOf(value.GetType()))
                {
                    Describe(path, field.Name, field.GetValue(value), facts);
                }

                break;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => _fields.TryGetValue(type, out var fields)
        ? fields
        : _fields[type] = Array.FindAll(type.GetFields(BindingFlags.Public | BindingFlags.Instance), IsDescribed);

    /// <summary>
    /// The types are compared exactly, so a field declared as a class that implements IMapDrawable
    /// is still described.
    /// </summary>
    private static bool IsDescribed(FieldInfo field) => !_leftOut.Contains(field.Name)
        && field.FieldType != typeof(IMapDrawable) && field.FieldType != typeof(IMapDrawable[]);

    /// <summary>The value of one field.</summary>
    public readonly record struct Fact(string Owner, string Name, object Value)
    {
        public override string ToString() => $"{Owner}.{Name} = {Value}";
    }
}
