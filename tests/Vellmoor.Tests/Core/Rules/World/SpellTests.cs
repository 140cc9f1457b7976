/*
 * Follows powers from the item that holds them to their effect: finding a valid target, checking
 * range and then sight, walking closer if allowed, running the script, and spending a charge. A
 * further test covers the end of a lasting effect. A refused cast leaves the charges as they were
 * and has the hero say why.
 */
namespace Vellmoor.Tests.Core.Rules.World;

public sealed class SpellTests
{
    [Fact]
    public void A_cast_is_called_out_runs_its_script_scores_and_spends_a_charge()
    {
        var game = Scenario.From("B.o");
        // Giving the same spell twice stacks it, so the holder has two charges: one is left after
        // the first cast, and the second removes the item.
        game.Give("spellFirebolt");
        var firebolt = game.Give("spellFirebolt");

        Assert.True(Cast(game, firebolt, false, new GridCell(2, 0)));
        Assert.Equal((1, 1, 100), (game.Monster("Orc").Health, firebolt.Stack, game.Session.Score));
        Assert.Equal("Firebolt!", game.LastWordsOf(game.Hero()));

        // An empty cell is accepted as a target and costs a charge all the same.
        Assert.True(Cast(game, firebolt, false, new GridCell(1, 0)));
        Assert.Empty(game.Hero().Items);
    }

    /// <summary>
    /// Range is checked before sight: 4,0 is also behind the wall, yet the words are about range.
    /// The cell -1,1 shares its index with 4,0.
    /// </summary>
    [Theory]
    [InlineData(4, 0, "The target is out of range!")]
    [InlineData(2, 0, "I need to be able to see the target, before I can use that!")]
    [InlineData(-1, 1, "The target is out of range!")]
    [InlineData(int.MinValue, int.MinValue, "The target is out of range!")]
    public void A_target_out_of_range_or_sight_is_refused_aloud(int x, int y, string words)
    {
        var game = Scenario.From("B#...\n.....");
        var firebolt = game.Give("spellFirebolt");

        Assert.False(Cast(game, firebolt, false, new GridCell(x, y)));
        Assert.Equal((words, 1), (game.LastWordsOf(game.Hero()), firebolt.Stack));
    }

    [Fact]
    public void A_caster_walks_into_range_of_one_target_on_the_map()
    {
        var game = Scenario.From("B....o\nW#####");
        var firebolt = game.Give("spellFirebolt");

        // Neither a cell outside the map nor a pair of targets may start a walk, so the game stays
        // idle.
        Cast(game, firebolt, true, new GridCell(5000, 0));
        Cast(game, firebolt, true, new GridCell(5, 0), new GridCell(1, 0));
        Assert.Equal(InGameStateId.None, game.State);

        // The cast reports false because the hero sets out first; it takes effect when the walk
        // ends at 2,0, three cells from the orc.
        Assert.False(Cast(game, firebolt, true, new GridCell(5, 0)));
        game.RunUntilIdle();
        Assert.Equal((new GridCell(2, 0), 1), (game.Hero().Position, game.Monster("Orc").Health));
    }

    /// <summary>
    /// A living orc is no corpse, while the dead archer is. The last case, 5,0, lies outside the
    /// row of five, though its index is that of the floor at 0,1.
    /// </summary>
    [Theory]
    [InlineData(0, TargetGroupId.Self, TargetAlignmentId.Any, "Barbarian")]
    [InlineData(0, TargetGroupId.Character, TargetAlignmentId.Enemies, null)]
    [InlineData(1, TargetGroupId.Character, TargetAlignmentId.Enemies, "Orc")]
    [InlineData(1, TargetGroupId.Character, TargetAlignmentId.Allies, null)]
    [InlineData(1, TargetGroupId.Corpse, TargetAlignmentId.Any, null)]
    [InlineData(2, TargetGroupId.Corpse, TargetAlignmentId.Any, "Archer")]
    [InlineData(3, TargetGroupId.EmptyFloor, TargetAlignmentId.Any, "Floor")]
    [InlineData(4, TargetGroupId.Trap, TargetAlignmentId.Any, null)]
    [InlineData(5, TargetGroupId.EmptyFloor, TargetAlignmentId.Any, null)]
    public void A_power_finds_the_target_of_its_kind_and_side(
        int x, TargetGroupId group, TargetAlignmentId side, string? expected)
    {
        var game = Scenario.From("BoaC^\n.....");
        game.Monster("Archer").IsDead = true;

        AppSupportFunctions.GetValidTargetFromTile(game.Hero(), new(x, 0), game.Area, [side], [group], out var target);

        Assert.Equal(expected, target?.Id);
    }

    [Fact]
    public void An_expired_restriction_is_lifted_once()
    {
        var game = Scenario.From("B");
        var restrictions = game.Hero().SelfRestrictions;
        var root = new AdvancedScript
        {
            Id = AdvancedScriptId.TargetSelfRestriction,
            NameValues = [new("Duration", "2"), new("SelfRestrictionId", "movement")],
        };
        var spell = new Spell { MapObjectsAffected = { [root] = [game.Hero()] } };
        restrictions[(int)SelfRestrictionId.Movement] = 2;
        var longest = 0;

        // A duration of 2 counted from turn 5 ends at turn 7, which takes one from the counter of
        // 2. Turn 8 must not take another, since the remaining one belongs to some other effect.
        foreach (var (turn, left) in new[] { (6, 2), (7, 1), (8, 1) })
        {
            game.Session.Turn = turn;
            AppSupportFunctions.SearchAndDisableSpellScripts(spell, [new() { Subscripts = [root] }], 5, ref longest);
            Assert.Equal((left, 2), (restrictions[(int)SelfRestrictionId.Movement], longest));
        }
    }

    /// <summary>
    /// An item without a power gives false, just as a refused cast does.
    /// </summary>
    private static bool Cast(Scenario game, ItemHolder holder, bool mayWalk, params GridCell[] targets) =>
        holder.Object.GetComponent<SpecialPowerComponent>() is { } power
        && AppSupportFunctions.CastSpell(game.Hero(), targets, power, holder, mayWalk);
}
