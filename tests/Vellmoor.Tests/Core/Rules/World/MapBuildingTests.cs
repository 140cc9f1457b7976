/*
 * Checks how XML becomes a map with areas, tiles, scripts and conditions, and how objects are
 * later created, destroyed or replaced in play. Most tests hand a short document to Build and look
 * at the resulting Map, while the last two work on the running scenario. Build is static but
 * relies on the templates that the scenario field has loaded, so that field is needed even where a
 * test does not mention it. Tiles are listed row by row, counted from the corner of the area and
 * not of the world.
 */
namespace Vellmoor.Tests.Core.Rules.World;

public sealed class MapBuildingTests
{
    private const string Templates = """
        <MapObject Id="Table" Type="Decoration" Size="2,3" Gold="5" />
        <MapObject Id="DungeonWall" Type="Wall" /><MapObject Id="DungeonFloor" Type="Floor" />
        """;

    private readonly Scenario _game = Scenario.From("B....\n.....\n.....", new SceneSetup { Templates = Templates });

    [Fact]
    public void An_area_is_the_box_around_its_objects_and_lists_each_on_its_whole_footprint()
    {
        var area = Build("""
            <Map><Area><MapObjects>
              <MapObject Id="Floor" Position="8,2" />
              <MapObject Id="Unheard of" Position="0,0" />
              <MapObject Id="Table" Position="10,4" Gold="7" />
              <MapObject Id="Floor" Position="10,4" />
            </MapObjects></Area></Map>
            """).Areas[0];

        // The floor at (8, 2) gives the upper corner, and the table of 2 by 3 at (10, 4) reaches
        // to (11, 6), hence 4 by 5 cells. The object without a template is left out, or the box
        // would start at (0, 0).
        Assert.Equal((8, 2, 4, 5), (area.X, area.Y, area.Width, area.Height));
        // The table's first cell is (10 - 8) + (4 - 2) * 4 = 10, and each further row adds 4.
        // Index 0 is the single floor.
        Assert.Equal([0, 10, 11, 14, 15, 18, 19], Enumerable.Range(0, 20).Where(i => area.TilesWithObjects[i]));
        Assert.Equal(["Table", "Floor"], area.Tiles[10].Select(piece => piece.Id));
        // The value on the map replaces the 5 from the template.
        Assert.Equal(7, area.Tiles[19].Single().Gold);
    }

    [Fact]
    public void An_object_takes_its_handlers_in_order_and_from_the_map_before_the_templates()
    {
        var map = Build($"""
            <Map>
              <Event Id="OnStart" />
              <Shelf>
                <Event Id="OnEnd" />
                {Scripts.Ref("Opens", Scripts.On("OnCreate", Scripts.Set("IsOpen")))}
              </Shelf>
              <Area>
                <MapObject Id="Chest" ScriptRefs="Opens, Missing, Wounds" SkillIds="spellFirebolt, spellFirebolt">
                  <ScriptDynamicVariable Key="brass" Owner="nobody" />
                </MapObject>
              </Area>
            </Map>
            """);

        var chest = map.Areas[0].MapObjects.Single();
        // The handler inside the unknown Shelf element does not become the map's own, though the
        // script that can be referred to by name is found there.
        Assert.Equal(["OnStart"], HandlersOf(map.Script));
        // The order follows ScriptRefs: first "Opens" from the map, then "Wounds" from the
        // templates. The name that matches nothing is skipped without an error.
        Assert.Equal(["OnCreate", "OnTrigger"], HandlersOf(chest.GetComponent<ScriptComponent>()));
        Assert.True(chest.IsOpen);
        // The same skill named twice gives one holder with two charges instead of two holders.
        Assert.Equal(2, chest.Items.Single().Stack);
        Assert.Equal([new("Key", "brass"), new("Owner", "nobody")], chest.DynamicVariables);
    }

    [Fact]
    public void A_check_watches_the_conditions_it_names_and_strays_outside_an_area_are_dropped()
    {
        var map = Build("""
            <Map>
              <ConditionCheck ConditionNames="Left, Missing, Right" />
              <Condition Name="Left" /><Condition Name="Right" /><Counter Id="Levers" Value="2" />
              <MapObject Id="Floor" /><MapRegion /><Area Id="Empty" />
            </Map>
            """);

        // An unknown name leaves null in its place, so the references stay in step with the names,
        // and readers must expect the gap.
        Assert.Equal([map.Conditions[0], null, map.Conditions[1]], map.Checks[0].ConditionRefs);
        Assert.All(map.Conditions, condition => Assert.Equal(map.Checks, condition.Watchers));
        Assert.Equal(2, map.Counters.Single().Value);
        Assert.Empty(map.Areas.Single().Tiles);
    }

    /// <summary>
    /// OnCreate runs as soon as its object is made, not after the whole area is ready. The search
    /// for "Late" thus finds nothing, and the failed call changes no object, not even the one that
    /// runs the script.
    /// </summary>
    [Fact]
    public void An_object_made_while_the_map_is_built_finds_only_those_made_before_it()
    {
        var lookAround = Scripts.On(
            "OnCreate",
            Scripts.Call("SetVariableValue", $"mapObject={Find("Early")}", "variableName=IsOpen", "variableValue=true"),
            Scripts.Call("SetVariableValue", $"mapObject={Find("Late")}", "variableName=IsOpen", "variableValue=true"));
        var map = Build($"""
            <Map>
              {Scripts.Ref("Looks", lookAround)}
              <Area>
                <MapObject Id="Floor" Name="Early" /><MapObject Id="Floor" ScriptRefs="Looks" />
                <MapObject Id="Floor" Name="Late" />
              </Area>
            </Map>
            """);

        Assert.Equal([true, false, false], map.Areas[0].MapObjects.Select(piece => piece.IsOpen));

        static string Find(string name) => Scripts.Call("FindByName", $"name={name}");
    }

    [Fact]
    public void A_map_of_interconnected_rooms_ignores_its_own_areas()
    {
        var area = Build("""
            <Map MapGenerationAlgorithm="InterconnectedRooms"><Area><MapObject Id="Table" /></Area></Map>
            """).Areas.Single();

        Assert.Equal(["Door", "DungeonFloor", "DungeonWall", "StartLocation"],
            area.MapObjects.Select(piece => piece.Id).Distinct().Order());
        // Generated objects must also be listed on their tiles, since a search by cell would
        // otherwise miss them.
        Assert.All(area.MapObjects, piece => Assert.Contains(piece, ListOf(piece)));
    }

    [Fact]
    public void An_object_made_and_destroyed_in_play_leaves_no_trace()
    {
        var table = AppSupportFunctions.CreateMapObjectFromTemplate("Table", _game.Area, new GridCell(3, 0));
        // Two by three cells at (3, 0) just fit into the area of 5 by 3, so the table is listed
        // six times.
        Assert.Equal(6, _game.Area.Tiles.Count(cell => cell.Contains(table)));

        AppSupportFunctions.DestroyMapObject(table, _game.Session.CurrentMap);
        // The second call must do nothing, which the single entry in Removed confirms.
        AppSupportFunctions.DestroyMapObject(table, _game.Session.CurrentMap);

        Assert.DoesNotContain(table, _game.Area.Tiles.SelectMany(cell => cell).Concat(_game.Area.MapObjects));
        Assert.Null(table.MapAreaRef);
        Assert.Equal([table], _game.MapView.Removed);
    }

    /// <summary>
    /// Without a wish the player gets the next hero on offer, here the wizard. A monster's id or a
    /// player who does not exist changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, null, "Wizard")]
    [InlineData(0, "RangerSheila", "RangerSheila")]
    [InlineData(0, "Orc", "Barbarian")]
    [InlineData(9, null, "Barbarian")]
    public void A_player_swaps_heroes_in_place_but_only_for_one_on_offer(byte player, string? wanted, string expected)
    {
        AppSupportFunctions.ChangeCharacterForPlayerDynamically(player, wanted);

        var hero = Assert.Single(_game.Area.MapObjects.Characters);
        Assert.Equal(expected, hero.Id);
        Assert.Equal([hero], _game.At(0, 0).Where(piece => piece.Type == MapObjectType.Character));
        // The new hero must replace the old one in every one of these references, or the turn
        // would stay with an object no longer on the map.
        Assert.All([_game.Hero(), _game.TurnHero, _game.Session.LeaderHeroRef], other => Assert.Same(hero, other));
    }

    private static Map Build(string xml) => AppSupportFunctions.CreateMap(XmlText.Read(xml));

    /// <summary>
    /// Finds the tile list through the object's own area, so it also works for maps other than the
    /// running one.
    /// </summary>
    private static List<MapObject> ListOf(MapObject piece) =>
        piece.Area.Tiles[AppHelpers.GetSingleMapRelativeIndex(piece)];

    /// <summary>
    /// An object without scripts gives an empty sequence, so callers need no null check.
    /// </summary>
    private static IEnumerable<string?> HandlersOf(ScriptComponent? script) =>
        script?.Scripts?.Children.Select(handler => handler.GetValue("Id")) ?? [];
}
