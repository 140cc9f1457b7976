/*
 * Drives the map view inside a running dungeon with the first hero as its subject. The tests act
 * through the host's pointer or through calls on the view, step some frames, and then compare
 * scrolling, draw layers or the drawn vertices. Much of the view's work happens during a frame, so
 * a change to the hero shows only after a step. View and Hero are looked up anew at each use, and
 * each test case gets its own game.
 */
using Vellmoor.Game.MapView;

namespace Vellmoor.Tests.Game.MapView;

public sealed class MapControlTests : IDisposable
{
    private readonly RunningGame _game = new();

    public MapControlTests() => _game.EnterDungeon();

    private MapControl View => _game.Page.GameControl.MapControl;

    private static MapObject Hero => AppData.Game.HeroRefs[0];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(3840, 2160)]
    public void After_a_resize_the_hero_is_drawn_clicked_and_heard_in_one_place(int width, int height)
    {
        _game.Host.Resize(width, height);
        // The camera heads for a cell four columns and two rows away from the hero, so he stands
        // off centre, where an error in scale would shift him.
        View.CenterToObject(Hero.Position - new GridCell(4, 2), CenterAnimationId.Fast);
        Assert.True(View.CameraIsBlending);
        _game.Host.RunUntil(() => !View.CameraIsBlending);
        Hero.DialogueText = "Over here!";
        _game.Host.Step(frames: 2);

        var graphics = _game.Host.Graphics;
        var picture = Hero.Drawable!.TextureRef;
        var quad = graphics.VerticesOf(graphics.Batches.First(batch => batch.State.Texture == picture));
        // Vertices 0 and 2 are opposite corners of the quad, so their midpoint is its centre.
        var centre = (quad[0].Position + quad[2].Position) / 2;
        // Vertices count y from the bottom and CellAt from the top, so y is flipped.
        Assert.Equal(Hero.Position, View.CellAt(new Point(centre.X, Screen.Height - centre.Y)));

        var speech = View.UnitInterfaceActivePool[Hero].SpeechText;
        Assert.Equal("\"Over here!\"", speech.Text);
        Assert.Equal(centre.X, speech.ScreenCoordinates.X + speech.ActualWidth / 2, tolerance: 2);
    }

    [Fact]
    public void A_drag_moves_the_map_with_the_pointer_and_never_beyond_the_fog()
    {
        var before = View.MapScrolling;
        _game.Host.Drag(new(600, 300), new(560, 330), frames: 2);
        Assert.Equal(before + new Vector2(-40, 30), View.MapScrolling);

        // Ten drags of 800 by 400 pixels pull the map far past its limit, towards its top left
        // corner.
        for (var drag = 0; drag < 10; drag++)
        {
            _game.Host.Drag(new(300, 150), new(1100, 550));
        }

        // At the limit the area's first cell lies five cells in from the screen's top left corner.
        // Subtracting the area's origin makes this hold wherever the area lies in the world.
        Assert.Equal(MapControl.PixelsOf(new GridCell(5 - Hero.Area.X, 5 - Hero.Area.Y)), View.MapScrolling);
    }

    [Fact]
    public void A_right_drag_ends_even_when_it_is_released_over_the_bar()
    {
        _game.Host.Press(600, 300, PointerButton.Secondary);
        // The release lands on the bar instead of the map, yet it must end the drag, or the move
        // that follows would scroll on.
        _game.Host.Release(640, 680, PointerButton.Secondary);
        var released = View.MapScrolling;

        _game.Host.MoveTo(500, 200);

        Assert.Equal(released, View.MapScrolling);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_jump_arrives_with_the_screen_clear_whether_or_not_it_meets_another_fade(bool meetsAnotherFade)
    {
        var farAway = Hero.Area.MapObjects.Single(item => item.Id == "DungeonStairs").Position;
        if (meetsAnotherFade)
        {
            _game.Page.TurntoWhite(1);
        }

        View.CenterToObject(farAway, CenterAnimationId.Default);
        // Without another fade the camera has not moved yet, since it waits for the jump's own
        // fade. If a fade is already running, the view is at the target as soon as the call
        // returns.
        Assert.Equal(meetsAnotherFade, View.IsOnScreen(farAway, extraScreens: 0));

        _game.WaitForScene(AppState.Game);
        Assert.True(View.IsOnScreen(farAway, extraScreens: 0));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, -2, true)]
    [InlineData(0, 4, false)]
    [InlineData(-8, 0, false)]
    [InlineData(0, -5, false)]
    public void A_cell_under_the_bottom_bar_or_by_an_edge_is_not_in_the_middle_of_the_view(
        int x, int y, bool isInMiddle)
    {
        // The hero is centred without animation, so x and y count cells from the centre. The range
        // is lopsided because of the bar: four rows down is already outside.
        View.CenterToObject(Hero.Position, CenterAnimationId.None);
        _game.Host.Step();

        Assert.Equal(isInMiddle, View.IsInMiddleOfView(Hero.Position + new GridCell(x, y)));
    }

    [Fact]
    public void A_long_jump_to_the_edge_of_the_area_stops_within_the_fog()
    {
        var (area, corner) = (Hero.Area, new GridCell(Hero.Area.X, Hero.Area.Y));
        // Scrolling by minus the far corner brings the bottom right end of the area to the
        // screen's origin, so the way back to the first cell is long enough for a fade.
        View.ScrollTo(MapControl.PixelsOf(corner + new GridCell(area.Width, area.Height)) * -1);

        View.CenterToObject(corner, CenterAnimationId.Default);
        Assert.Equal(PresentationStateId.FadeAndCenter, PresentationData.State);
        _game.WaitForScene(AppState.Game);

        // Centring on the corner cell would show more than the fog allows, so the scroll stops at
        // the same five-cell margin that limits a drag.
        Assert.Equal(MapControl.PixelsOf(new GridCell(5, 5) - corner).X, View.MapScrolling.X);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(5, 8)]
    public void A_health_bar_is_made_with_two_segments_beyond_its_characters_life(int life, int pieces)
    {
        Hero.Life = life;
        // The hero is already on the map, so this makes his bar a second time; the check for a
        // single first piece shows that it is not filed twice.
        View.OnCreateMapObject(Hero);

        var layer = View.QuadTreePresentation.DrawLayers[(int)MapLayerId.Healthbars];
        Assert.Equal(pieces, Hero.HealthBarPresentators.Length);
        Assert.All(Hero.HealthBarPresentators, piece => Assert.Contains(piece, layer));
        Assert.Single(layer, piece => piece == Hero.HealthBarPresentators[0]);
    }

    [Fact]
    public void A_health_bar_grows_with_its_heros_life()
    {
        (Hero.Life, Hero.Health) = (20, 3);
        _game.Host.Step();

        var layer = View.QuadTreePresentation.DrawLayers[(int)MapLayerId.Healthbars];
        // The leading piece is not a life segment, so it is skipped before the colours are
        // compared.
        var segments = layer.Where(piece => piece.IsDrawn && Hero.HealthBarPresentators.Contains(piece)).Skip(1);
        // With 3 health of 20 life, the first 3 segments have the healthy colour and the other 17
        // the injured one.
        Assert.Equal(
            [
                .. Enumerable.Repeat(QuadTreePresentationList.GreenColorOnly, 3),
                .. Enumerable.Repeat(QuadTreePresentationList.GreenInjuredColorOnly, 17),
            ],
            segments.Select(segment => segment.Color));
    }

    [Fact]
    public void Conditions_fill_the_four_icon_slots_in_their_order_and_the_rest_go_unshown()
    {
        (Hero.ActionsRemaining, Hero.BlockMagicCharges, Hero.MovementPoolRemaining) = (3, 1, 2);
        Hero.RetaliationBlade = true;
        _game.Host.Step();

        // Four conditions are set, but one picture takes two of the four slots, so one condition
        // goes unshown.
        var icons = Hero.SpellIconPresentators.Cast<MapobjectPresentator>().Where(icon => icon.IsDrawn);
        Assert.Equal(
            ["heroism potio", "heroism potio", "PotionInvulnerable", "leatherBootsImg"],
            icons.Select(icon => Path.GetFileName(icon.TextureRef?.Name)));
    }

    [Fact]
    public void A_projectile_points_along_its_flight_and_is_drawn_until_it_is_destroyed()
    {
        var arrow = new Projectile
        {
            Image = "../Content/Icons/arrowNormal.png",
            StartPosition = Hero.Position,
            EndPosition = Hero.Position + new GridCell(0, 2),
        };

        View.CreateProjectile(arrow);
        _game.Host.Step();
        // The target is two rows further down, as y grows downwards on the grid, and straight down
        // is 180 degrees.
        Assert.Equal(180, Assert.IsType<MapobjectPresentator>(arrow.Presentator).RotationAngle, tolerance: 0.01f);
        Assert.True(_game.Host.Graphics.Drew("Content/Icons/arrowNormal"));

        View.DestroyProjectile(arrow);
        _game.Host.Step();
        Assert.False(_game.Host.Graphics.Drew("Content/Icons/arrowNormal"));
    }

    [Fact]
    public void A_face_keeps_its_time_while_a_stronger_one_shows()
    {
        (Hero.HurtTimer, Hero.HappyTimer) = (0.2f, 0.2f);
        var faces = new List<string?>();
        for (var frame = 0; frame < 20; frame++)
        {
            _game.Host.Step();
            faces.Add(Path.GetFileName(Hero.Drawable!.TextureRef?.Name));
        }

        // Both timers start at 0.2 seconds. If they ran down together, the happy face would be
        // over when the hurt one ends and would be missing here. Distinct keeps the order of first
        // appearance.
        Assert.Equal(["BarbarianHurt", "BarbarianHappy", "Barbarian"], faces.Distinct());
    }

    /// <summary>
    /// A living character wins over a closed chest. Dead, open and hidden things give way to loot
    /// or the floor, a disarmed trap wins over an open chest, and an armed trap alone gives no
    /// swelling, so nothing reveals it.
    /// </summary>
    [Theory]
    [InlineData("DungeonFloor Chest2Tiles Orc", "Orc")]
    [InlineData("Orc:dead Chest2Tiles:open GoldCoins DungeonFloor", "GoldCoins")]
    [InlineData("Chest2Tiles:open Orc:hidden DungeonFloor", "DungeonFloor")]
    [InlineData("Spear:disarmed Chest2Tiles:open DungeonFloor", "Spear")]
    [InlineData("Spear", null)]
    public void A_tap_swells_the_most_interesting_thing_on_its_cell(string objects, string? swelling)
    {
        var area = Hero.Area;
        var cell = PlainFloorNear(Hero);
        // Emptying the cell's own list removes its floor too, so the cell holds just what the case
        // names.
        AppSupportFunctions.TilesAt(cell, area)!.Clear();
        foreach (var entry in objects.Split(' '))
        {
            // An entry is an id with an optional state after a colon; without one the state is
            // empty and all four flags become false.
            var (id, state) = entry.Split(':') is [var name, var flag] ? (name, flag) : (entry, "");
            var item = AppSupportFunctions.CreateMapObjectFromTemplate(id, area, cell);
            (item.IsDead, item.IsOpen, item.IsHidden, item.IsDisarmed) =
                (state == "dead", state == "open", state == "hidden", state == "disarmed");
            View.OnCreateMapObject(item);
        }

        View.CreateScaleSignalOnTiles(cell, Hero);

        Assert.Equal(swelling, View.ScaleSignalAnimators.LastOrDefault()?.MapObject.Id);
        if (View.ScaleSignalAnimators is [.., var swell])
        {
            // The swelling thing must be last in its draw layer, so that it is drawn over its
            // neighbours there.
            Assert.Same(swell.MapObject.Presentator, swell.MapObject.Drawable!.DrawLayerRef![^1]);
        }
    }

    [Fact]
    public void Floating_texts_blinks_and_swells_end_by_themselves_however_many_there_are()
    {
        for (var text = 0; text < 30; text++)
        {
            View.PlayNewTextEffect("Miss!", Hero.Position);
        }

        View.SignalAlpha(Hero);
        View.CreateScaleSignalOnTiles(Hero.Position, Hero);
        _game.Host.Step(frames: 3);
        // After three frames the 30 texts are still there, so none has pushed out another.
        Assert.Equal(30, View.AnimatedTextEffectsPlaying.Count);
        Assert.True(Hero.Drawable is { Opacity: < 1, Scale: > 1 });

        _game.Host.Step(frames: 45);
        Assert.Empty(View.AnimatedTextEffectsPlaying);
        Assert.True(Hero.Drawable is { Opacity: 1, Scale: 1 });
    }

    private static GridCell PlainFloorNear(MapObject hero)
    {
        // The list pattern matches a cell with exactly one object, a floor; a null list fails it
        // too. First throws if none of the four neighbours qualifies.
        GridCell[] steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
        return steps.Select(step => hero.Position + step).First(cell =>
            AppSupportFunctions.TilesAt(cell, hero.Area) is [{ Type: MapObjectType.Floor }]);
    }
}
