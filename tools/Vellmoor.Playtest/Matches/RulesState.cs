/*
 * Turns the game held in AppData into named text facts, and has Record return a hash of them all
 * with only those changed since its last call. The facts of that last call are kept in the
 * instance, so one instance must follow one game through its moments in order. Verdict compares
 * the hashes of two peers, then looks in the changes for the first name on which they disagree.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Vellmoor.Playtest.Matches;

/// <summary>Writes down all that the peers of a match must agree on, as named facts.</summary>
public sealed class RulesState
{
    /// <summary>
    /// Marks a fact that has vanished, and is also what Verdict falls back to for a name never
    /// recorded.
    /// </summary>
    public const string Absent = "none";

    private Dictionary<string, string> _facts = [];

    public TurnRecord Record(string moment)
    {
        // Both sides are read before the field is replaced, so before still holds the previous
        // facts. ToDictionary throws if two facts share a name.
        var (before, now) = (_facts, FactsOf(AppData.Game).ToDictionary());
        _facts = now;
        // The first call returns every fact, as nothing came before. Later, gold going from 5 to 7
        // gives gold 7, and a thing no longer on the map gives its name with none.
        var changes = now.Where(fact => before.GetValueOrDefault(fact.Key) != fact.Value)
            .Concat(before.Keys.Except(now.Keys).Select(name => KeyValuePair.Create(name, Absent)));
        // The hash covers names, values and their order, so peers must yield their facts in the
        // same order.
        var hash = Hash(Encoding.UTF8.GetBytes(string.Join('\n', now)));
        var hasSomeoneLeft = AppData.NetworkScript.Players.Exists(player => player.HasDisconnected);
        return new TurnRecord(moment, hash, changes.ToDictionary(), hasSomeoneLeft);
    }

    /// <summary>
    /// Keeps the first 8 bytes, written as 16 hex digits.
    /// </summary>
    private static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 8);

    /// <summary>The generator comes last: once anything else has drifted it differs too, and tells the least.</summary>
    private static IEnumerable<(string Name, string Value)> FactsOf(GameSession session)
    {
        yield return ("turn", $"{session.Turn} in state {session.State}, led by {NameOf(session.HeroTurnRef)}");
        yield return ("party", string.Join(" and ", session.HeroRefs.Select(NameOf)));
        foreach (var (index, area) in session.CurrentMap.Areas.Index())
        {
            foreach (var thing in area.MapObjects)
            {
                yield return (NameOf(thing), Describe(thing));
            }

            // Without this fact, peers holding the same things in another order would differ in
            // hash but in no fact, and Verdict would find no name to report.
            yield return ($"order in area {index}", Hash(area.MapObjects.Select(thing => thing.UniqueNetworkUid)));
            yield return ($"fog in area {index}", Hash([.. area.TilesDiscovered, .. area.TilesVisible]));
        }

        yield return ("gold", $"{session.PartyGold}");
        yield return ("score", $"{session.Score} with {session.LuckyStarsFound} stars");
        yield return ("spells", $"{session.CurrentMap.Spells.Count}");
        yield return ("interventions", $"{session.Morthain.TimesIntervened}");
        yield return ("generator", $"{session.Random.Fingerprint:x8}");
    }

    private static string Hash<T>(IEnumerable<T> values)
        where T : struct => Hash(MemoryMarshal.AsBytes(values.ToArray().AsSpan()));

    private static string NameOf(MapObject? thing) => thing is null ? Absent : $"{thing.Id} {thing.UniqueNetworkUid}";

    private static string Describe(MapObject thing) => $"{thing.Position}{Flags(thing)}" + (
        thing.Type != MapObjectType.Character
            ? ""
            : $" health {thing.Health} actions {thing.ActionsRemaining} moves {thing.MovesRemaining}"
                + $" attack {thing.Attack}+{thing.ExtraAttackDamage} defence {thing.Defense}"
                + $" restrictions {string.Concat(thing.SelfRestrictions)}"
                + string.Concat(thing.TemporaryStatEffects.Select(Describe))
                + string.Concat(thing.Items.Select(Describe)));

    private static string Describe(TemporaryStatEffectData effect) =>
        $" [{effect.AttributeId} {effect.Amount} for {effect.UsesRemaining}]";

    /// <summary>
    /// An item without the component writes nothing for its charges.
    /// </summary>
    private static string Describe(ItemHolder item) =>
        $" [{item.Stack} {item.Object.Id} {item.Object.GetComponent<SpecialPowerComponent>()?.Charges}]";

    private static string Flags(MapObject thing)
    {
        (bool IsSet, string Name)[] flags =
        [
            (thing.IsHidden, " hidden"), (thing.IsOpen, " open"), (thing.IsBroken, " broken"), (thing.IsUsed, " used"),
            (thing.IsDisarmed, " disarmed"), (thing.HasTriggered, " triggered"), (thing.HasSearched, " searched"),
            (thing.IsDead, " dead"), (thing.IsExitedDungeon, " gone"), (thing.IsMonsterAwake, " awake"),
        ];
        return string.Concat(flags.Where(flag => flag.IsSet).Select(flag => flag.Name));
    }
}
