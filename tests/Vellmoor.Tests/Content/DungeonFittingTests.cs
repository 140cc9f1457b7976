/*
 * Checks doors, bosses, passages, hoards, traps and gaps on tiny grids that use the game's own
 * templates. Each test lays out a Trial with In, which must come first because there is no game
 * before it, then taps cells and reads the hero or the map. A character's place in its grid row is
 * its X, and '*' stands for the id given to the Trial.
 */
using static Vellmoor.Tests.Content.Trial;

namespace Vellmoor.Tests.Content;

/// <summary>The shared scripts on which finishing a dungeon depends, combined as on real maps.</summary>
public sealed class DungeonFittingTests
{
    /// <summary>
    /// The plate finds its door by name, so triggerDoorName must match the door's Name.
    /// </summary>
    private const string LockedDoor = """
        <MapObject Id="DoorNew3x2" Name="Gate" Position="0,0" ScriptRefs="DoorTrigger" />
        <MapObject Id="FloorPush1" Position="2,0" ScriptRefs="OpenDoorByTrigger">
          <ScriptDynamicVariable triggerDoorName="Gate" />
        </MapObject>
        """;

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_locked_door_opens_when_its_plate_is_pressed_or_walked_over(int tapped)
    {
        // The hero stands at 1, between the door at 0 and the plate at 2. Tapping 2 steps onto the
        // plate, and tapping 3 walks across it.
        var trial = new Trial("").In(".B .", LockedDoor);

        Assert.False(trial.Tap(0).Game.Find("Gate").IsOpen);
        Assert.True(trial.Tap(tapped).Game.Find("Gate").IsOpen);
    }

    [Theory]
    [InlineData("OrcWarlord", "spellMightyBlow", InGameStateId.VictoryScreen)]
    [InlineData("OrcWarlord", "spellChainLightning", InGameStateId.VictoryScreen)]
    [InlineData("OrcWarlord", "spellShortSword", InGameStateId.VictoryScreen)]
    [InlineData("SkeletonBoss", "spellMightyBlow", InGameStateId.None)]
    public void Only_the_warlords_fall_wins_a_dungeon_however_it_comes(string boss, string power, InGameStateId end)
    {
        // With 1 health the boss falls to any of the three powers. The orc has 20 and outlives it,
        // so a win cannot come from clearing the room.
        var game = new Trial("").In("B..o\n....", $"""
            <MapObject Id="{boss}" Position="1,0" ScriptRefs="MonsterDeathLootMultiplayer" />
            """).Roused().With(t => t.Game.Monster(boss).Health = 1).Game;
        // The short sword strikes only in answer to an attack, so it takes no target and the turn
        // must end before the boss can die by it.
        var isCounterAttack = power == "spellShortSword";

        game.Give(power);
        game.Cast(power, isCounterAttack ? [] : [(1, 0)]).RunUntilIdle();
        if (isCounterAttack)
        {
            game.EndTurn().RunUntilIdle();
        }

        while (game.State == InGameStateId.Dialogue)
        {
            game.ContinueDialogue().RunUntilIdle();
        }

        Assert.True(game.Monster(boss).IsDead);
        Assert.Equal(end, game.State);
        Assert.False(game.Screen.IsEnemyTurnBannerVisible);
    }

    [Fact]
    public void The_secret_passage_lies_under_its_barrel()
    {
        var trial = new Trial("").In("B.#..\n..#..", """
            <MapObject Id="Barrel" Position="1,0" ScriptRefs="BreakBarrelEmpty, RevealBigBossSecretRoomMultiplayer" />
            <MapObject Id="Teleporter" Position="1,0" Name="bigBossMultiplayerDoor" LinkToObject="Exit" />
            <MapObject Id="Teleporter" Position="3,0" Name="Exit" LinkToObject="bigBossMultiplayerDoor" />
            """);

        // The first tap only breaks the barrel and leaves the hero in place. The second goes
        // through the passage and comes out beside its far end at (3,0).
        Assert.Equal(new GridCell(0, 0), trial.Tap(1).Hero.Position);
        Assert.Equal(new GridCell(3, 1), trial.Tap(1).Hero.Position);
    }

    [Theory]
    [InlineData("Chest2Tiles", "OpenChestManualDrops, DropMultiplayerChest")]
    [InlineData("Barrel", "BreakBarrelEmpty, DropMultiplayerChest")]
    [InlineData("BonePile", "DropMultiplayerSearch")]
    public void A_hoard_gives_its_lucky_star_once(string id, string scripts)
    {
        var trial = new Trial("").In(
            "B...\n....", $"""<MapObject Id="{id}" Position="1,0" ScriptRefs="{scripts}, DropLuckyStar" />""");

        Assert.Single(trial.Tap(1).Game.All("StarReward"));
        // Three taps in all, and still one star on the map.
        Assert.Single(trial.Tap(1, times: 2).Game.All("StarReward"));
    }

    [Theory]
    [InlineData("Spear", 0, 1)]
    [InlineData("Spear", 7, 0)]
    [InlineData("Pit", 0, 2)]
    [InlineData("FireVent", 0, 3)]
    public void A_trap_stops_a_walk_and_is_then_spent(string id, int save, int wounds)
    {
        var trial = new Trial(id).In("B*.").With(t => t.Hero.SaveVsTraps = save);

        // The first walk stops on the trap at 1. After stepping back, the second reaches 2, and
        // the health shows that the trap struck no more than once.
        Assert.Equal(1, trial.Tap(2).Hero.Position.X);
        Assert.Equal(2, trial.Tap(0).Tap(2).Hero.Position.X);
        Assert.Equal(HeroHealth - wounds, trial.Hero.Health);
    }

    [Theory]
    [InlineData("B.*.")]
    [InlineData(".B*.")]
    public void A_jump_clears_the_gap_or_costs_one_health(string grid)
    {
        // The landing depends on the roll, so thirty seeds must show both results and no third:
        // stopped at 1 with 9 health, or across at 3 with 10.
        var jumpers = Enumerable.Range(0, 30).Select(seed => new Trial("Chasm", seed).In(grid).Tap(2).Hero);

        Assert.Equal(
            [(1, HeroHealth - 1), (3, HeroHealth)],
            jumpers.Select(hero => (hero.Position.X, hero.Health)).Distinct().Order());
    }
}
