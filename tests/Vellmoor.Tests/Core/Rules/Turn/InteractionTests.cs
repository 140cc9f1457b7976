/*
 * Checks what a tap on a cell means for the hero and what follows from it: doors, chests, gold,
 * pickups, locks, gaps and the stairs to the village. The meaning is tested directly through
 * DetermineInteractionTypeWithTile, the consequences by a Tap that is run until the game is idle.
 * Among lays a small floor with the barbarian in its corner and puts the wanted things on one
 * cell, using the Furniture templates.
 */
namespace Vellmoor.Tests.Core.Rules.Turn;

public sealed class InteractionTests
{
    /// <summary>
    /// LearnHero keeps the Scroll from the barbarian of these scenes, and the DropId of the Lock
    /// names the power that opens it.
    /// </summary>
    private const string Furniture = """
        <MapObject Id="Shelf" Type="Searchable" IsPathBlocker="true" />
        <MapObject Id="Lock" Type="ItemTrigger" DropId="spellElixirLife" />
        <MapObject Id="Lever" Type="Trigger" />
        <MapObject Id="Gap" Type="FallingFloor" IsPathBlocker="true" />
        <MapObject Id="Scroll" Type="Pickup" DropId="spellFirebolt" LearnHero="Wizard" />
        """;

    private static Scenario Among(string position, params string[] ids) => Scenario.From(
        """
        B..
        ...
        """,
        new()
        {
            Templates = Furniture,
            Objects = string.Concat(ids.Select(id => $"""<MapObject Id="{id}" Position="{position}" />""")),
        });

    /// <summary>
    /// The hero stands at 0,0. A door or lever can be reached diagonally, but a shelf or stairs
    /// only from the side. On a shared cell gold goes before a door and an orc before gold, except
    /// at 1,1: the orc cannot be attacked across the corner there, so the tap falls back to the
    /// gold.
    /// </summary>
    [Theory]
    [InlineData(TileInteractionId.OpenDoor, "1,1", "Door")]
    [InlineData(TileInteractionId.None, "2,0", "Door")]
    [InlineData(TileInteractionId.Search, "1,0", "Shelf")]
    [InlineData(TileInteractionId.None, "1,1", "Shelf")]
    [InlineData(TileInteractionId.EnterStairs, "0,1", "Stairs")]
    [InlineData(TileInteractionId.None, "1,1", "Stairs")]
    [InlineData(TileInteractionId.Interact, "1,1", "Lever")]
    [InlineData(TileInteractionId.Jumb, "2,1", "Gap")]
    [InlineData(TileInteractionId.Pickup, "1,0", "Door", "GoldPile")]
    [InlineData(TileInteractionId.Attack, "1,0", "GoldPile", "Orc")]
    [InlineData(TileInteractionId.Pickup, "1,1", "GoldPile", "Orc")]
    public void What_a_tap_means_depends_on_reach_and_precedence(
        TileInteractionId meaning, string cell, params string[] ids)
    {
        var hero = Among(cell, ids).Hero();

        Assert.Equal(meaning, AppSupportFunctions.DetermineInteractionTypeWithTile(hero, new GridCell(cell), out _));
    }

    [Theory]
    [InlineData("Door", 15)]
    [InlineData("Chest", 150)]
    [InlineData("Barrel", 25)]
    [InlineData("Shelf", 50)]
    [InlineData("ElixirPickup", 30)]
    public void A_thing_within_reach_scores_and_costs_no_action(string id, int score)
    {
        var game = Among("1,0", id).Tap(1, 0).RunUntilIdle();

        Assert.Equal((score, 1, 0), (game.Session.Score, game.Hero().ActionsRemaining, game.Session.Turn));
    }

    [Fact]
    public void A_chest_gives_its_treasure_once()
    {
        // The second tap must change nothing: one treasure was created, and 150 is the score for a
        // single chest.
        var game = Scenario.From(".BC.").Tap(2, 0).RunUntilIdle().Tap(2, 0).RunUntilIdle();

        Assert.Equal(new GridCell(3, 0), Assert.Single(game.MapView.Created).Position);
        Assert.Equal(150, game.Session.Score);
    }

    [Theory]
    [InlineData(1, "+1 gold piece")]
    [InlineData(25, "+25 gold pieces")]
    public void Gold_goes_to_the_party(int gold, string told)
    {
        var game = Scenario.From("B$");
        game.Find("GoldPile").Gold = gold;

        game.Tap(1, 0).RunUntilIdle();

        // A pickup scores 30 and each gold piece 3 more, so 25 pieces make 3 * 25 + 30 = 105.
        Assert.Equal((gold, 3 * gold + 30), (game.Session.PartyGold, game.Session.Score));
        Assert.Equal([told], game.MapView.FloatingTexts);
    }

    [Theory]
    [InlineData("Scroll", 1)]
    [InlineData("ElixirPickup", 0)]
    public void A_pickup_that_the_hero_cannot_use_or_carry_stays_where_it_is(string id, int draws)
    {
        var game = Among("1,0", id);
        // A full stack is what keeps the ElixirPickup on the floor; the Scroll is refused because
        // this hero cannot learn it.
        game.Give("spellElixirLife").Stack = AppConstants.MaxStackPerPower;
        game.Session.Random = new CustomRandom(1);

        game.Tap(1, 0).RunUntilIdle();

        Assert.False(game.Find(id).IsHidden);
        Assert.Equal((0, 1), (game.Session.Score, game.Hero().Items.Count));

        // Every peer refuses with the same line, so all of them must draw it from the rules' generator.
        var expected = new CustomRandom(1);
        for (var i = 0; i < draws; i++)
        {
            expected.Next(0, 2);
        }

        // The next numbers agree only if the game has drawn exactly as many as the loop above, one
        // for the Scroll and none for the elixir.
        Assert.Equal(expected.Next(0, 9999), game.Session.Random.Next(0, 9999));
    }

    /// <summary>
    /// Without a waiting power these taps would mean Pickup, Attack and OpenDoor. While SpellToCast
    /// is set, none of those may come through, or the player would act when he meant to aim.
    /// </summary>
    [Theory]
    [InlineData("1,0", "ElixirPickup")]
    [InlineData("1,0", "Orc")]
    [InlineData("1,1", "Door")]
    public void A_power_that_waits_for_its_target_makes_every_tap_a_cast_or_nothing(string cell, string id)
    {
        var game = Among(cell, id);
        var data = game.Session.Data;
        data.ActiveMapObject = game.Hero();
        data.SpellToCast = game.Give("spellFirebolt").Object.GetComponent<SpecialPowerComponent>();

        var meaning = AppSupportFunctions.DetermineInteractionTypeWithTile(game.Hero(), new GridCell(cell), out _);

        Assert.True(meaning is TileInteractionId.CastSpell or TileInteractionId.None, $"{meaning}");
    }

    [Fact]
    public void A_lock_yields_only_to_its_key_and_keeps_it()
    {
        var game = Among("1,0", "Lock").Tap(1, 0).RunUntilIdle();
        Assert.False(game.Find("Lock").HasTriggered);

        game.Give("spellElixirLife");
        game.Tap(1, 0).RunUntilIdle();

        Assert.True(game.Find("Lock").HasTriggered);
        Assert.Empty(game.Hero().Items);
    }

    /// <summary>
    /// The tapped cell is the last but one, the gap nearest the end. From 0 the hero walks to 2,
    /// beside the gap at 3, and rolls; with the gap at 7 his walk ends at 4, short of the edge, so
    /// there is no roll. A fellow hero on the landing cell does not prevent the jump, but an orc or
    /// a second gap does.
    /// </summary>
    [Theory]
    [InlineData("B..G.", 2, 1)]
    [InlineData("B..GW", 2, 1)]
    [InlineData("B......G.", 4, 0)]
    [InlineData("B..Go", 2, 0)]
    [InlineData("B..GG", 2, 0)]
    public void A_hero_rolls_to_jump_a_gap_only_from_its_edge_and_with_room_to_land(string grid, int x, int rolls)
    {
        var game = Scenario.From(grid, new() { Templates = Furniture, Legend = { ['G'] = "Gap" } });

        game.Tap(grid.Length - 2, 0).RunUntilIdle();

        Assert.Equal((x, rolls), (game.Hero().Position.X, game.Session.Data.RollNumbers.Count));
    }

    [Fact]
    public void Returning_to_the_village_undoes_the_mission_even_when_an_autosave_is_due()
    {
        var game = Scenario.From("$B.<", new() { IsCampaign = true }).Tap(0, 0).RunUntilIdle().PassTurns(3);
        // The autosave must exist at this point, or its absence after the return would prove
        // nothing.
        Assert.True(CheckpointData.FileExistsOnDisk(Scenario.SaveFileName + CheckpointData.StateSuffix));

        game.Tap(3, 0).RunUntilIdle();

        // A fresh object is filled from the disk, so the values come from the file and not from
        // the session. The gold picked up at the start is gone from it.
        var saved = new CheckpointData { SaveFileName = Scenario.SaveFileName };
        Assert.True(saved.LoadFromDisk());
        Assert.Equal((true, 0, -1), (saved.IsInVillage, saved.Gold, saved.ProgressMeter));
        Assert.False(CheckpointData.FileExistsOnDisk(Scenario.SaveFileName + CheckpointData.StateSuffix));
        Assert.Equal(PresentationStateId.FadeoutLoadGame, PresentationData.State);
    }

    [Fact]
    public void Outside_a_campaign_the_stairs_to_the_village_lead_nowhere()
    {
        Scenario.From("B<").Tap(1, 0).RunUntilIdle();

        Assert.Equal(PresentationStateId.None, PresentationData.State);
    }
}
