/*
 * Turns a running game into a list of text lines, so that two games can be compared with a plain
 * list equality. Of writes the counters, the hero order and the objects on each tile by Id, then
 * lets Lines walk the map's public instance fields by reflection, one line for each value it ends
 * at.
 */
using System.Collections;
using System.Reflection;
using Vellmoor.Core.Model;
using Vellmoor.Core.Script;

namespace Vellmoor.Tests.Core.Persist;

/// <summary>Describes a running game field by field, without the help of the code that saves it.</summary>
internal static class GameDump
{
    /// <summary>Links back up the tree, what belongs to one process, and what lasts a moment.</summary>
    private static readonly string[] LeftOut =
    [
        "InstanceId", "UniqueNetworkUid", "XmlData", "XmlHeader", "Parent", "Root", "ResourceName", "GameRef", "MapRef",
        "MapAreaRef", "Owner", "ScriptOwner", "Watchers", "Activator", "TargetLocations", "TalkUpdater", "HurtTimer",
        "AttackingTimer", "Tiles", "TilesWithObjects", "TempList", "CalcGrid", "staticPathClosedList",
        "staticPathPriorityQue", "DialogueText",
    ];

    /// <summary>
    /// Tiles are left out of the walk, so the order of the objects on each cell is written here by
    /// their Ids.
    /// </summary>
    public static List<string> Of(GameSession game) =>
    [
        $"{game.Turn} {game.PartyGold} {game.Score} {game.TotalScore} {game.LuckyStarsFound} {game.Data.BossDefeated}",
        $"{game.Morthain.TimesIntervened} {game.Morthain.LastTurnIntervened}",
        string.Join(' ', game.HeroRefs.Select(hero => hero.Id)),
        .. game.CurrentMap.Areas.SelectMany(area => area.Tiles)
            .Select(cell => string.Join(' ', cell.Select(o => o.Id))),
        .. Lines("Map", game.CurrentMap),
    ];

    /// <summary>
    /// The order of the arms matters: a string is also an IEnumerable and a dictionary too, so both
    /// come before the list arm. Nothing remembers visited objects, so a field that links back to
    /// its owner must be in LeftOut or the walk would not end.
    /// </summary>
    private static IEnumerable<string> Lines(string path, object? value) => value switch
    {
        null => [$"{path} is null"],
        string or ValueType => [$"{path} = {value}"],
        IDictionary components => Lines(path, components.Values),
        IEnumerable list => list.Cast<object>().SelectMany((item, i) => Lines($"{path}[{i}]", item)),
        ScriptDynamicVariable => [$"{path} = {value}"],
        ScriptComponent script => Lines($"{path}({script.Owner?.Id})", script.Scripts),
        _ => value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !LeftOut.Contains(field.Name))
            .SelectMany(field => Lines($"{path}.{field.Name}", field.GetValue(value))),
    };
}
