/*
 * Checks commands that change the world: health, attributes, flags, teams, coins, rooms, monsters
 * and traps. Each test runs its steps on a ScriptBench and then reads the session, the map objects
 * or the recorded sounds. The expected numbers rest on the bench's starting state, in which the
 * hero has 8 health and the orc 3. Tests that need more on the map pass extra objects to the bench
 * as XML.
 */
using static Vellmoor.Tests.Core.Script.ScriptBench;
using static Vellmoor.Tests.Support.Scripts;

namespace Vellmoor.Tests.Core.Script;

public sealed class WorldCommandTests
{
    /// <summary>
    /// From 3 health, a gain of 10 stops at the orc's life of 3. A loss of 3 leaves it alive at
    /// exactly 0, and a loss of 4 takes it to -1 and kills it.
    /// </summary>
    [Theory]
    [InlineData(10, 3, false)]
    [InlineData(-3, 0, false)]
    [InlineData(-4, -1, true)]
    public void Health_is_capped_by_life_and_kills_only_below_zero(int amount, int health, bool dies)
    {
        var bench = new ScriptBench().Run(Call("AlterHealth", $"character={Orc}", $"amount={amount}"));

        var orc = bench.Game.Monster("Orc");
        Assert.Equal((health, dies), (orc.Health, orc.IsDead));
    }

    [Fact]
    public void The_dead_are_not_killed_again()
    {
        // The first drain takes the orc from 3 to -6 and earns the 80 points. The second must not
        // earn them again, and the blow that follows must not announce any damage.
        var drain = Call("AlterHealth", $"character={Orc}", "amount=-9");
        var bench = new ScriptBench().Run(drain, drain, Call("Damage", $"defender={Orc}", "damageAmount=1"));

        Assert.Equal(80, bench.Game.Session.Score);
        Assert.Empty(bench.Printed);
    }

    [Fact]
    public void Each_base_attribute_can_be_altered_and_no_other()
    {
        var bench = new ScriptBench();
        // The range drops the enum's last value, which is not tested here.
        var attributes = Enum.GetValues<AttributeId>()[..^1];
        // Totals reads the hero anew at each call, so this copy has to be taken before the
        // commands run.
        var before = Totals();

        // Each attribute gets an amount of its own, id + 1, so that a change applied to the wrong
        // one would show. In the result the amounts 2 and 4 are missing: the attributes with ids 1
        // and 3 keep their values.
        bench.Run([.. attributes.Select(id =>
            Call("AlterAttribute", "character=Activator", $"attributeId={id}", $"amount={(int)id + 1}"))]);

        Assert.Equal([1, 0, 3, 0, 5, 6, 7, 8, 9], Totals().Zip(before, (now, then) => now - then));

        int[] Totals() =>
            [.. attributes.Select(id => AppSupportFunctions.GetAttributeValueFromMapObject(id, bench.Game.Hero()))];
    }

    [Fact]
    public void Each_settable_flag_sets_the_field_of_its_name()
    {
        var bench = new ScriptBench();
        // The names come from the command's own table, so a flag added there is tested without a
        // change here. It must match a public field of MapObject, or the lookup gives null and the
        // comparison fails.
        foreach (var flag in ScriptCommands.SettableFlags.Keys)
        {
            // True comes first so that the second text has a set flag to clear. Case and outer
            // spaces do not matter, and a word such as yes counts as false.
            foreach (var (text, expected) in new[] { (" TRUE", true), ("yes", false) })
            {
                bench.Run(Call("SetVariableValue", "mapObject=Self", $"variableName={flag}", $"variableValue={text}"));

                Assert.Equal(expected, typeof(MapObject).GetField(flag)?.GetValue(bench.Script.Owner));
            }
        }
    }

    [Fact]
    public void Joining_a_heros_team_joins_the_party_once_and_leaving_it_leaves()
    {
        var bench = new ScriptBench();
        // This is the session's own list, not a snapshot, so both checks below see the current
        // party.
        var party = bench.Game.Session.HeroRefs;
        var join = Call("JoinTeam", $"character={Orc}", "team=HeroesA");

        bench.Run(join, join);
        Assert.Equal(["Barbarian", "Orc"], party.Select(hero => hero.Id));

        bench.Run(Call("JoinTeam", $"character={Orc}", "team=Monsters"));
        Assert.Equal(["Barbarian"], party.Select(hero => hero.Id));
    }

    [Fact]
    public void Dropped_coins_land_on_a_free_cell_and_can_be_picked_up()
    {
        var bench = new ScriptBench();

        // The drop at 40,40 creates nothing, as the single created object further down confirms.
        // The second drop aims at the activator's own cell, which is taken, so the coins have to
        // land on another one.
        Assert.Equal(0, bench.DrawsOf(Call("DropCoins", "gold=25", "position=40,40")));
        Assert.Equal(2, bench.DrawsOf(Call("DropCoins", "gold=25", $"position={Call("SelectFromActivator")}")));

        var coins = Assert.Single(bench.Game.MapView.Created);
        Assert.Equal("25 gold", coins.DisplayName);
        // The landing cell depends on the draws, so it is read from the coins themselves.
        bench.Run(Call("PerformActionOnTile", $"position={coins.Position}"));
        Assert.Equal(25, bench.Game.Session.PartyGold);
    }

    [Fact]
    public void A_spawned_monster_acts_in_the_same_turn()
    {
        // The orc is blinded first, so the point that the hero loses, from 8 to 7, must come from
        // the new archer.
        var bench = new ScriptBench().Run(
            Call("IsBlindedThisTurn", $"character={Orc}"),
            Call("SpawnCharacter", "characterId=Archer", "position=3,2"));

        bench.Game.PassTurns(1);

        Assert.Equal(7, bench.Game.Hero().Health);
    }

    [Fact]
    public void Revealing_a_room_shows_it_and_wakes_its_monsters()
    {
        // The archer stands six cells from the cell that is revealed, so it wakes only if the
        // command reaches the whole room.
        var bench = new ScriptBench(objects: """<MapObject Id="Archer" Position="7,4" />""");
        var archer = bench.Game.Monster("Archer");
        Assert.False(archer.IsMonsterAwake);

        bench.Run(Call("RevealRoom", "position=1,4"));

        Assert.True(archer.IsMonsterAwake);
        Assert.True(AppSupportFunctions.IsTileExplored(bench.Game.Area, new GridCell(1, 4)));
    }

    [Fact]
    public void A_trigger_passes_its_activator_on()
    {
        var bench = new ScriptBench(objects: """<MapObject Id="Trap" Name="Pit" Position="6,2" />""");

        // The trap wounds its activator. The hero set off the lever's script and not the trap, so
        // his wound shows that the activator was handed over.
        bench.Run(Call("RaiseTrigger", $"tile={Call("FindByName", "name=Pit")}"));

        Assert.Equal(7, bench.Game.Hero().Health);
    }

    [Fact]
    public void Detecting_reveals_the_armed_traps_in_sight_with_one_warning()
    {
        var game = new ScriptBench(objects: """
            <MapObject Id="Trap" Position="3,2" />
            <MapObject Id="Trap" Position="7,1" />
            <MapObject Id="Trap" Position="2,2" IsDisarmed="true" />
            <MapObject Id="Trap" Position="1,4" />
            """).Game;
        // With each tile already discovered, the trap at 1,4 can stay hidden only because it is
        // out of the hero's sight.
        Array.Fill(game.Area.TilesDiscovered, true);

        ScriptComponent.DetectTraps(game.Hero());
        // The second call finds nothing new and must stay silent. The two traps found by the first
        // call share one sound.
        ScriptComponent.DetectTraps(game.Hero());

        // The order is that of the XML above: two armed traps in sight are shown, while the
        // disarmed one and the one out of sight stay hidden.
        Assert.Equal([false, false, true, true], game.All("Trap").Select(trap => trap.IsHidden));
        Assert.Single(game.Audio.Sounds, SoundId.TrapDetected);
    }
}
