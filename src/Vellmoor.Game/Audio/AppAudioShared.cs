/*
 * Holds the tables that turn a sound's id or its scripted name into a clip name, which AppAudio
 * appends to its base path to load the clip. AppAudio.Initialize asks GetNameForId for each number
 * below SoundId.Count and loads the values of the dynamic table, so an entry added to either is
 * loaded with no further code. Lookups distinguish upper from lower case, and an entry that is not
 * found comes back as null, which ends as silence.
 */
namespace Vellmoor.Game.Audio;

/// <summary>Which clip each sound effect plays.</summary>
public static class AppAudioShared
{
    /// <summary>The effects that code asks for. An id that is missing here is silent.</summary>
    public static readonly IReadOnlyDictionary<SoundId, string> soundTableNames = new Dictionary<SoundId, string>
    {
        [SoundId.InterfaceClick] = "Click",
        [SoundId.InterfaceClickNormal] = "button2",
        [SoundId.CharacterMovement] = "tile move 1",
        [SoundId.EndofTurn] = "communicationDing",
        [SoundId.SkullClick] = "skull",
        [SoundId.StoneTrigger] = "stonemove",
        [SoundId.DoorOpen] = "dooropen9",
        [SoundId.MorthainIntervention] = "Thunder-Strike",
        [SoundId.MorthainInterventionAmbient] = "Thunder-rumble2",
        [SoundId.MorthainInterventionSpecial] = "Thunder-strike2",
        [SoundId.Search] = "search",
        [SoundId.MonsterMaleDeath] = "ORC-DEATH2",
        [SoundId.MonsterHurt] = "enemyhit1",
        [SoundId.MonsterAttack] = "Monster-Attack2",
        [SoundId.BarbarianAttack] = "ATTACK",
        [SoundId.HitShield] = "shieldblock2",
        [SoundId.Miss] = "MISS",
        [SoundId.PickupGold] = "GOLD2",
        [SoundId.PickupItem] = "backpack2",
        [SoundId.CheatDeath] = "evillaugh",
        [SoundId.ChestOpen] = "Chestopen",
        [SoundId.Tick] = "tick",
        [SoundId.BarrelBreak] = "barrel1",
        [SoundId.LevelComplete] = "fanfare",
        [SoundId.MagicResisted] = "magicspellresisted",
        [SoundId.TrapDetected] = "detect trap1",
        [SoundId.Victory] = "victoryV0.1",
        [SoundId.Defeat] = "failV0.1",
    };

    /// <summary>The effects that templates and scripts may name, each with its clip.</summary>
    public static readonly IReadOnlyDictionary<string, string> soundTableDynamicNames = new[]
    {
        "trapdamage1", "Trapsuccess", "trapfail1", "gold2", "LightningBoltSpell", "barrel1", "dooropen9", "drink",
        "doorjammed2", "teleport", "ATTACK", "Monster-Attack2", "triggerActivated", "charm1", "blindness1", "gotstar1",
        "barbariandeath", "dwarfdie", "dwarfhurt", "wizardattack", "wizardhurt", "wizardie", "dwarfattack",
        "barbarian-hurt3", "powerup1", "3stars1", "ORC-DEATH2", "Archer-Attack1", "Archer-Death1", "Archer-Hit1",
    }.ToDictionary(name => name, name => name == "gold2" ? "Gold2" : name);

    /// <summary>The pieces' working titles, by <see cref="AmbientMusicId"/>. No clip is loaded by them.</summary>
    public static readonly IReadOnlyList<string?> musicTableNames =
        [null, "themeV0.6", "Darktown", "dungeonV0.1", "TownV0.1", "hell", null];

    /// <summary>
    /// Also the number of clips loaded for these names, since no two share one.
    /// </summary>
    public static int DynamicCount => soundTableDynamicNames.Count;

    /// <summary>
    /// Takes a plain number so that a range of ids can be mapped through it; a number that matches
    /// no entry gives null.
    /// </summary>
    public static string? GetNameForId(int id) => soundTableNames.GetValueOrDefault((SoundId)id);

    /// <summary>
    /// Most names return unchanged, but "gold2" gives "Gold2" and "GOLD2" gives null. The id itself
    /// must not be null, as the dictionary throws on a null key.
    /// </summary>
    public static string? GetNameForId(string id) => soundTableDynamicNames.GetValueOrDefault(id);
}
