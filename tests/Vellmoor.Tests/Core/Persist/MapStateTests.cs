/*
 * Checks that a game saved to the map state, the static objects and the checkpoint comes back as
 * it was, and that a bad file never brings back half a game. Most tests build a Scenario, pass
 * turns so that it saves, take a GameDump, then change or damage something and compare the dump
 * after Resume. Where a resume is impossible, they expect a fresh mission with turn 0, no gold and
 * two heroes. State and Static are the slot's name with a suffix, so the files of one slot belong
 * together.
 */
using System.Text;
using Vellmoor.Playtest.Campaigns;

namespace Vellmoor.Tests.Core.Persist;

public sealed class MapStateTests
{
    private const string Slot = Scenario.SaveFileName;
    private const string State = Slot + CheckpointData.StateSuffix;
    private const string Static = Slot + CheckpointData.StaticStateSuffix;

    private const string Grid = """
        ###########
        #BW$.b.+o.#
        #..C.^.#.$#
        ###########
        """;

    /// <summary>
    /// Holds what is easily lost in a save. The shaman's name has quotes, angle brackets, an
    /// ampersand, a line break and a character outside the basic plane, which all must survive the
    /// XML. OnCreate teaches a power and OnStart raises a counter, so a resume that ran either
    /// script again would show in the dump. The cellar starts at 40,40, so its positions differ
    /// from its tile indexes.
    /// </summary>
    private static readonly SceneSetup _setup = new()
    {
        IsCampaign = true,
        Templates = """
            <GameObject Id="Axe"><ItemComponent Attack="1" /></GameObject>
            <MapObject Id="Shaman" Type="Character" Life="2" Gold="9" DropId="Axe" RacialAbilities="spellFirebolt" />
            """,
        Objects = """
            <MapObject Id="Shaman" Position="9,1" Name="&quot;Old&quot; &lt;Gré&gt; &amp; 🐺&#10;son" Attack="3"
                       SkillIds="spellElixirLife" PixelOffset="0.1,-7.5" ScriptRefs="Grows">
              <ScriptDynamicVariable Mood="cross &amp; tired" /><ScriptDynamicVariable Mood="hungry" />
            </MapObject>
            <MapRegion Name="Hall" Position="1,1" Size="3,2" />
            """,
        Map = $"""
            {Scripts.Ref("Grows", Scripts.On("OnCreate", Scripts.Call("LearnPower", "character=Self", "powerId=Axe")))}
            {Scripts.On("OnStart", Scripts.Call("IncreaseCounter", "name=Starts"))}
            {Scripts.On("OnEnd", Scripts.Call("IncreaseCounter", "name=Levers"))}
            <Counter Id="Starts" />
            <Counter Id="Levers" Value="1"><Script><RollNumber Min="2" Max="2" /></Script></Counter>
            <Condition Name="Lit" IsSet="true" /><ConditionCheck ConditionNames="Lit" /><Quest Id="Escape" />
            <Area Id="Cellar"><MapObject Id="Floor" Position="40,40" /><MapObject Id="Orc" Position="41,42" /></Area>
            """,
    };

    [Fact]
    public void A_resumed_game_is_the_game_that_was_saved_however_often_it_is_resumed()
    {
        var game = Scenario.From(Grid, _setup);
        LeaveMarksEverywhere(game);
        // Each round saves a game that was itself resumed, so a small loss that builds up from
        // save to save would show by the third.
        for (var resumes = 0; resumes < 3; resumes++)
        {
            game.PassTurns(2);
            var saved = GameDump.Of(game.Session);

            Assert.Equal(saved, GameDump.Of(game.Resume().Session));

            // Quitting again before the next save must find the files as they were.
            Assert.Equal(saved, GameDump.Of(game.Resume().Session));
        }

        Assert.Empty(game.Host.Warnings);
    }

    /// <summary>
    /// GameDump leaves DialogueText out, so the other tests would not notice a bubble that came
    /// back.
    /// </summary>
    [Fact]
    public void A_speech_bubble_that_shows_during_a_save_does_not_come_back_for_good()
    {
        var game = Scenario.From(Grid, _setup);
        ScriptComponent.CharacterTalk(game.Hero(), "Hurry!");
        game.RunUntil(() => game.Hero().DialogueText is not null);

        // Saves directly while the bubble is on the screen; passing turns could let it run out
        // first.
        StateSaveLoading.Save(game.Session.CurrentMap, State);

        Assert.Null(game.Resume().Hero().DialogueText);
    }

    [Fact]
    public void The_stairs_home_do_not_spread_the_damage_of_the_village_copy_to_the_slot()
    {
        var game = Scenario.From("B.", new SceneSetup
        {
            IsCampaign = true,
            Objects = """<MapObject Id="VillageStairs" Position="1,0" />""",
        });
        var villageCopy = new CheckpointData { SaveFileName = Slot };
        Assert.True(villageCopy.LoadFromDiskAfterVillage());
        // Marks the village copy with an Id that still loads. If the stairs copied the heroes from
        // this file, the slot would hold "Barbarcan" instead of "Barbarian".
        villageCopy.Heroes[0].Id = "Barbarcan";
        villageCopy.SaveToDiskAfterVillage();

        AppSupportFunctions.PerformActionOnTile(
            game.Hero(), new GridCell(1, 0), game.Find("VillageStairs"), TileInteractionId.ReturnVillage);

        var slot = new CheckpointData { SaveFileName = Slot };
        Assert.True(slot.LoadToContinue());
        Assert.Equal((true, "Barbarian"), (slot.IsInVillage, slot.Heroes[0].Id));
    }

    [Fact]
    public void The_files_have_their_layout()
    {
        // Four cells and one hero keep the bytes around the text short enough to spell out.
        var game = Scenario.From("BC#.", new SceneSetup { IsCampaign = true });
        game.Give("spellFirebolt");
        game.Give("spellFirebolt");
        game.Give("spellElixirLife");
        game.PassTurns(2);

        var state = DataFolder.ReadAllBytes(State);
        // Twelve bytes stand before the text, the last four of them its length, and eighteen
        // follow it. The length is compared with a count of characters, which equals the count of
        // bytes only while the text is plain ASCII.
        var text = Encoding.UTF8.GetString(state[12..^18]);
        Assert.Equal([1, 0, 1, 0, 0, 0, 2, 0, .. BitConverter.GetBytes(text.Length)], state[..12]);
        Assert.Equal([3, 0, 1, 0, 0, 0, 4, 0, 5, 0, 4, 0, 0, 0, 1, 1, 1, 0], state[^18..]);
        Assert.StartsWith("\n\r\t<Map >", text);
        Assert.Contains(
            "<MapObject Name='' Id='Chest' Position='1, 0' DropId='ElixirPickup' IsOpen='false' IsHidden='false' "
            + "ScriptRefs='Opens'  />",
            text.Replace('"', '\''));
        Assert.Contains("SkillIds=\"spellFirebolt, spellFirebolt, spellElixirLife\"", text);
        // The floor never changes during play, so it is looked for in the static file below, whose
        // text starts after eight bytes, the last four again a length.
        Assert.DoesNotContain("Floor", text);

        var statics = DataFolder.ReadAllBytes(Static);
        Assert.Equal([1, 0, 0, 0, .. BitConverter.GetBytes(statics.Length - 8)], statics[..8]);
        Assert.StartsWith(
            "\n\r\t<MapObject Name=\"\" Id=\"Floor\" Position=\"0, 0\" IsHidden=\"false\"  />",
            Encoding.UTF8.GetString(statics[8..]));
    }

    [Fact]
    public void A_save_that_fails_is_logged_and_the_one_before_it_resumes_with_its_own_counters()
    {
        var game = Scenario.From(Grid, _setup).PassTurns(2);
        var saved = GameDump.Of(game.Session);

        // Both changes come after the good save. The gold must not survive the resume, which shows
        // that the counters come from the same save as the map.
        game.Session.PartyGold = 500;
        // More text than a map state can take, so the next save fails with a warning that names
        // the file.
        game.Hero().Description = new string('x', 600_000);
        game.PassTurns(2);

        Assert.Contains(State, Assert.Single(game.Host.Warnings));
        Assert.False(StateSaveLoading.IsSaving);
        Assert.Equal(saved, GameDump.Of(game.Resume().Session));
    }

    [Fact]
    public void A_fault_of_the_map_writer_is_an_error_and_the_save_before_it_resumes()
    {
        var game = Scenario.From(Grid, _setup).PassTurns(2);
        var saved = GameDump.Of(game.Session);
        // Lets the host collect the error, so that the test can look at it.
        game.Host.FailOnError = false;

        // A null list makes the map writer throw. That is a fault of the program and not of the
        // disk, so it has to be an error and not a warning.
        game.Find("Chest").ScriptRefs = null!;
        game.PassTurns(2);

        Assert.Contains(State, Assert.Single(game.Host.Errors));
        Assert.Empty(game.Host.Warnings);
        game.Find("Chest").ScriptRefs = [];
        Assert.Equal(saved, GameDump.Of(game.Resume().Session));
    }

    [Fact]
    public void A_fault_of_the_level_restore_is_an_error_and_the_mission_starts_again()
    {
        var game = Scenario.From(Grid, _setup);
        game.Session.PartyGold = 500;
        // One entry more than the area has tiles. The save goes through, and only the restore of
        // the level trips over it.
        game.Area.TilesDiscovered = [.. game.Area.TilesDiscovered, true];
        game.PassTurns(2);
        game.Host.FailOnError = false;

        game.Resume();

        Assert.Equal((0, 0, 2), (game.Session.Turn, game.Session.PartyGold, game.Session.HeroRefs.Count));
        Assert.Contains("starts again", Assert.Single(game.Host.Errors));
        Assert.Empty(game.Host.Warnings);
    }

    [Fact]
    public void A_level_whose_static_objects_could_not_be_written_still_resumes()
    {
        // The game is only prepared here, because the folder must stand in the way before Load
        // writes the static objects.
        var game = Scenario.Prepare(Grid, _setup);
        Directory.CreateDirectory(DataFolder.PathOf(Static));

        var saved = GameDump.Of(game.Load().RunUntilIdle().PassTurns(2).Session);

        Assert.Equal(saved, GameDump.Of(game.Resume().Session));
    }

    [Fact]
    public void A_frame_that_follows_a_save_at_once_changes_nothing_in_it()
    {
        var game = Scenario.From(Grid, _setup);
        // Taken before the wizard is destroyed, and still what the resume must give. The save is
        // asked for between that call and the frame that follows, so nothing Step does may reach
        // the bytes already saved.
        var saved = GameDump.Of(game.Session);

        AppFunctionsManager.DestroyMapObject(game.Hero("Wizard"), null);
        StateSaveLoading.Save(game.Session.CurrentMap, State);
        game.Step();

        Assert.Equal(saved, GameDump.Of(game.Resume().Session));
    }

    [Theory]
    [InlineData("no static objects")]
    [InlineData("another level's static objects")]
    [InlineData("cut short")]
    [InlineData("another adventure's")]
    [InlineData("an abandoned attempt's")]
    public void A_map_state_that_cannot_be_resumed_restarts_the_mission(string fault)
    {
        var game = Scenario.From(Grid, _setup);
        game.Session.PartyGold = 500;
        game.PassTurns(2);
        var checkpoint = Assert.IsType<CheckpointData>(AppData.Checkpoint);
        // Each case breaks one link between the files. The static objects are missing or come from
        // an empty map, the state lacks its last nine bytes, or the checkpoint names another
        // adventure or says turn 0 beside a state saved two turns later.
        switch (fault)
        {
            case "no static objects":
                DataFolder.Delete(Static);
                break;
            case "another level's static objects":
                StateSaveLoading.SaveStaticObjects(new Map(), Static);
                break;
            case "cut short":
                DataFolder.Write(State, DataFolder.ReadAllBytes(State).AsSpan(..^9));
                break;
            case "another adventure's":
                checkpoint.AdventureId = "DefaultMultiplayerAdventure.xml";
                checkpoint.SaveToDisk();
                break;
            default:
                checkpoint.Turn = 0;
                checkpoint.SaveToDisk();
                break;
        }

        game.Resume();

        Assert.Equal((0, 0, 2), (game.Session.Turn, game.Session.PartyGold, game.Session.HeroRefs.Count));
        Assert.Contains("starts again", Assert.Single(game.Host.Warnings));
        // The useless state is deleted as well, so the next resume does not stumble over it again.
        Assert.False(DataFolder.Exists(State));
    }

    [Theory]
    [InlineData(State)]
    [InlineData(Static)]
    public void A_file_cut_or_flipped_anywhere_is_refused_or_makes_no_difference(string file)
    {
        var game = Scenario.From("BC#", new SceneSetup { IsCampaign = true });
        // The accented letter takes two bytes in UTF-8, so some copies are cut or flipped in the
        // middle of a character.
        game.Find("Chest").Name = "Trésor";
        var saved = GameDump.Of(game.PassTurns(2).Session);
        var whole = DataFolder.ReadAllBytes(file);

        // A file of n bytes gives 2n copies. For the byte at index 9, one copy keeps only the nine
        // bytes before it and the other has bit 1 flipped, since 9 % 8 is 1.
        foreach (var damaged in DamagedCopiesOf(whole))
        {
            File.WriteAllBytes(DataFolder.PathOf(file), damaged);
            // Read anew for each copy, because a load that succeeds may have put another map in
            // place.
            var map = game.Session.Map;
            if (Record.Exception(() => StateSaveLoading.Load(State, Static)) is { } refusal)
            {
                Assert.IsAssignableFrom<IOException>(refusal);
                // A refused load must leave the running map alone, so the file has to be checked
                // before the session is touched.
                Assert.Same(map, game.Session.Map);
            }
            else
            {
                Assert.Equal(saved, GameDump.Of(game.Session));
            }
        }
    }

    [Theory]
    [InlineData(Slot, false)]
    [InlineData(Slot + CheckpointData.VillageSuffix, false)]
    [InlineData(Slot + CheckpointData.VillageSuffix, true)]
    public void A_campaign_goes_on_whatever_byte_of_one_checkpoint_file_is_damaged(string file, bool isInVillage)
    {
        var game = Scenario.From("B.", new SceneSetup { IsCampaign = true });
        var checkpoint = Assert.IsType<CheckpointData>(AppData.Checkpoint);
        game.Give("spellFirebolt");
        checkpoint.IsInVillage = isInVillage;
        checkpoint.SaveLiveDataToVariables();
        checkpoint.SaveMissionStart();
        // The slot's file is tried in the middle of a mission, two turns in, and the village copy
        // right at the mission's start.
        game.PassTurns(file == Slot ? 2 : 0);
        SaveQueue.WaitUntilWritten();
        var files = Directory.GetFiles(game.Host.DataFolder).ToDictionary(path => path, File.ReadAllBytes);

        foreach (var damaged in DamagedCopiesOf(DataFolder.ReadAllBytes(file)))
        {
            files[DataFolder.PathOf(file)] = damaged;
            // All files are written back each time, since the resume before may have repaired or
            // replaced some. Only one is ever damaged at once.
            foreach (var (path, contents) in files)
            {
                File.WriteAllBytes(path, contents);
            }

            Assert.Equal("spellFirebolt", game.Resume().Hero("Barbarian").Items.Single().Object.Id);
        }
    }

    /// <summary>For each byte, a copy that ends before it and one with a bit of it flipped.</summary>
    private static IEnumerable<byte[]> DamagedCopiesOf(byte[] whole) => whole.SelectMany<byte, byte[]>(
        (value, i) => [whole[..i], [.. whole[..i], (byte)(value ^ (1 << (i % 8))), .. whole[(i + 1)..]]]);

    /// <summary>
    /// Changes as many kinds of state as it can away from what the templates and the level's XML
    /// give, so that a value the save forgets comes back different.
    /// </summary>
    private static void LeaveMarksEverywhere(Scenario game)
    {
        game.Tap(3, 1).RunUntilIdle();
        game.Cast("spellElixirLife").RunUntilIdle();
        var (hero, shaman) = (game.Hero(), game.Monster("Shaman"));
        // Two spells with the same Id, of which one has its own Index, so a save that tells items
        // apart by Id alone would mix them up.
        game.Give("spellFirebolt", hero).Index = 4;
        game.Give("spellFirebolt", hero);
        game.Give("Axe", hero).Slot = EquipedSlot.Willpower;
        hero.TemporaryStatEffects.Add(new() { AttributeId = AttributeId.Mind, Amount = -2, UsesRemaining = 3 });
        hero.OthersRestrictions[1] = 2;
        hero.Life += 2;
        hero.ScriptRefs = ["Grows"];
        (shaman.Gold, shaman.DropId) = (0, null);
        // The template gives the shaman gold, a drop and an ability. Taking them away checks that
        // a resume does not fill them in again.
        shaman.Items.RemoveAt(0);

        game.Find("Trap").IsHidden = false;
        game.Find("Wall").IsHidden = true;
        AppSupportFunctions.DestroyMapObject(game.All("Wall")[5], game.Session.CurrentMap);
        // The second object of the cellar, the orc, so that an area without heroes changes too.
        AppSupportFunctions.DestroyMapObject(game.Session.CurrentMap.Areas[1].MapObjects[1], game.Session.CurrentMap);
        AppSupportFunctions.CreateMapObjectFromTemplate("Wall", game.Area, new GridCell(6, 2));
        AppSupportFunctions.CreatePickup(game.Area, new GridCell(4, 2), "../Content/Icons/key.png");
        AppSupportFunctions.AlterPosition(hero, new GridCell(4, 2));
        // Must follow AlterPosition, because it takes the drawn position from the new cell.
        hero.SetVisualPositionFromGridPosition();
        game.Session.CurrentMap.Areas[1].TilesDiscovered[0] = game.Session.CurrentMap.Areas[1].TilesVisible[0] = true;
        // Runs after the walls and the hero have changed, so that what is seen matches the level
        // being saved.
        AppFunctionsManager.ComputeHeroVisibility(game.Area);
        (game.Session.LuckyStarsFound, game.Session.TotalScore, game.Session.Morthain.LastTurnIntervened) = (2, 900, 1);
    }
}
