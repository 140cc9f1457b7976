/*
 * Checks how clicks, drags, holds and keys turn into walks, aims, tooltips and ended turns. A
 * first click on a free cell lays a path and a second one walks it, so IsDotPathShown tells
 * whether a click on the map was taken. Aims work in a similar way through IsSelectingSpellTarget,
 * opened from the belt or its number key and closed by the last target, by cancelling or by ending
 * the turn. Dots, outline and spell range are read from the static lists of
 * QuadTreePresentationList.
 */
using Vellmoor.Game.MapView;
using static Vellmoor.Tests.Game.Screens.Game.Mission;

namespace Vellmoor.Tests.Game.Screens.Game;

public sealed class MapInputTests
{
    private const string Corridor = """
        ###########
        #B........#
        ###########
        """;

    private const string Ambush = """
        ######
        #.o..#
        #oB.W#
        ######
        """;

    [Fact]
    public void The_first_click_lays_dots_that_turn_red_beyond_the_moves_and_the_second_walks()
    {
        using var game = Campaign(Corridor);
        var map = game.Page.MapControl;

        game.Tap(9, 1);
        Assert.Equal(new GridCell(1, 1), Hero.Position);
        // The way from column 1 to column 9 has eight cells: six green dots within the moves, one
        // red dot and the red cross at the end.
        Assert.Equal(
            [
                .. Enumerable.Repeat(map.MovementDotOverlayGreenDotTexture, 6), map.MovementDotOverlayRedDotTexture,
                map.MovementDotOverlayRedXTexture,
            ],
            QuadTreePresentationList.MovementOverlayLayerDots.Select(dot => dot.TextureRef));

        game.Tap(9, 1);
        // The walk stops where the moves run out, at 1 + 6 = 7, and not at the clicked cell.
        Assert.Equal(new GridCell(7, 1), Hero.Position);
        Assert.False(game.Page.IsDotPathShown);
    }

    [Fact]
    public void A_path_without_cells_is_one_green_cross()
    {
        using var game = Campaign(Corridor);
        // A null path still marks its target, here column 9, and nothing on the way to it.
        game.Page.CreateDotPath(null, Hero, new GridCell(9, 1));

        var cross = Assert.Single(QuadTreePresentationList.MovementOverlayLayerDots);
        Assert.Same(game.Page.MapControl.MovementDotOverlayGreenXTexture, cross.TextureRef);
        Assert.Equal(9 * AppConstants.GridWidth, cross.X);
    }

    [Fact]
    public void The_outline_surrounds_the_walking_range_and_only_what_is_within_reach_glows()
    {
        using var game = Campaign("""
            ###########
            #B..$....$#
            ###########
            """);
        var outline = QuadTreePresentationList.MovementOverlayLayer;

        game.Host.RunUntil(() => outline.Count > 0);
        // The range is seven cells in a row, the hero's own and six more. Each has an edge above
        // and below, and one edge closes each end: 16 in all.
        Assert.Equal(2 * 7 + 2, outline.Count);
        Assert.Equal(7 * AppConstants.GridWidth, outline.Max(edge => edge.X));
        Assert.True(ObjectAt(4, 1).Drawable?.IsHighlighted);
        Assert.False(ObjectAt(9, 1).Drawable?.IsHighlighted);
    }

    [Fact]
    public void A_drag_is_no_click_and_ends_even_on_the_hourglass()
    {
        using var game = Campaign(Corridor);
        var (x, y, _, _) = game.Page.stoneHourglass.ScreenCoordinates;

        game.Host.Drag(game.PointOf(3, 1), game.PointOf(4, 1));
        // The release falls on the hourglass, where it must end the drag without ending the turn.
        game.Host.Drag(game.PointOf(3, 1), new(x + 50, y + 50));
        game.WaitForRest();
        var scroll = game.Page.MapControl.MapScrolling;
        // No button is held during this move, so a drag that had not ended would show as a changed
        // scroll.
        game.Host.MoveTo(500, 300);

        Assert.Equal((false, 0, scroll), (game.Page.IsDotPathShown, Session.Turn, game.Page.MapControl.MapScrolling));
    }

    [Fact]
    public void A_click_finds_its_cell_after_the_camera_has_moved_under_a_still_pointer()
    {
        using var game = Campaign(Corridor);
        var pointer = game.PointOf(3, 1);
        game.Host.MoveTo(pointer.X, pointer.Y);
        // The map slides left by one cell, which puts column 4 where column 3 was. The tap
        // therefore lands on the pixels where the pointer already rests.
        game.Page.MapControl.MapScrolling.X -= AppConstants.GridWidth;

        game.Tap(4, 1);

        Assert.Equal(new GridCell(4, 1), game.Page.DotPathEndPoint);
    }

    [Fact]
    public void A_power_asks_for_each_target_refuses_bad_ones_and_is_cast_on_the_last()
    {
        using var game = Campaign(Ambush);
        var holder = Hero.Items[0];
        holder.Object.GetComponent<SpecialPowerComponent>()!.MaxTargets = 2;

        game.Host.Click(game.Page.BeltIcons[0]);
        Assert.NotEmpty(QuadTreePresentationList.SpellOverlayLayer);
        (int X, int Y, string Answer)[] picks =
        [
            (3, 2, "This target is not valid!"), (2, 1, "Select second target!"),
            (2, 1, "This target has already been selected."),
        ];
        // The order matters: (3, 2) is empty floor, (2, 1) is taken as the first target, and only
        // for that reason is it refused the second time.
        foreach (var (x, y, answer) in picks)
        {
            game.Tap(x, y);
            Assert.Equal(answer, Hero.DialogueText);
        }

        // The refusals have left the aim open, so the other monster completes the pair and the
        // power is cast.
        game.Tap(1, 2);
        Assert.Equal((1, false), (holder.Stack, game.Shows("CancelActionButton")));
    }

    [Theory]
    [InlineData("cancel button")]
    [InlineData("escape")]
    [InlineData("end of turn")]
    public void An_aim_is_given_up_by(string way)
    {
        using var game = Campaign(Ambush);
        game.Host.PressKey(KeyCode.Alpha1);
        Assert.True(game.Page.IsSelectingSpellTarget);

        if (way == "cancel button")
        {
            game.Click("CancelActionButton");
        }
        else
        {
            game.Host.PressKey(way == "escape" ? KeyCode.Escape : KeyCode.E);
        }

        game.WaitForRest();
        // The pause panel is checked too, as the Escape that ends an aim must not also open it.
        Assert.False(game.Page.IsSelectingSpellTarget || game.Shows("CancelActionButton") || game.Shows("pauseGrid"));
    }

    [Fact]
    public void Holding_on_a_power_or_a_monster_explains_it_and_does_nothing_else()
    {
        using var game = Campaign(Ambush);
        var (x, y, _, _) = game.Page.BeltIcons[0].ScreenCoordinates;

        foreach (var point in new[] { new(x + 30, y + 30), game.PointOf(2, 1) })
        {
            game.Host.Press(point.X, point.Y);
            Assert.False(game.Shows("Tooltip"));
            game.Host.RunUntil(() => game.Shows("Tooltip"), maxSeconds: 1);
            game.Host.Release(point.X, point.Y);
            // Also lets the tooltip go, since the next round begins by checking that none is
            // shown.
            game.WaitForRest();
        }

        // Neither release counted as a click: no aim was opened and the action is unspent.
        Assert.Equal((false, 1), (game.Page.IsSelectingSpellTarget, Hero.ActionsRemaining));
    }

    // Such a hold once searched remains beside the hero, since only a tooltip that showed kept its release from a tap.
    [Theory]
    [InlineData('b')]
    [InlineData('C')]
    public void Holding_on_what_has_no_tooltip_does_nothing_where_a_tap_acts_on_it(char letter)
    {
        const float HoldSeconds = 1.5f;
        using var game = Campaign($"""
            #####
            #B{letter}.#
            #####
            """);
        var target = ObjectAt(2, 1);
        var point = game.PointOf(2, 1);

        game.Host.Press(point.X, point.Y);
        // Rounded up, so the hold lasts at least 1.5 seconds at any frame length.
        game.Host.Step((int)MathF.Ceiling(HoldSeconds / game.Host.SecondsPerFrame));
        Assert.False(game.Shows("Tooltip"));
        game.Host.Release(point.X, point.Y);
        game.WaitForRest();
        Assert.False(target.IsBroken || target.IsOpen);

        // A plain tap on the same target does act, which shows that the hold had something to set
        // off.
        game.Tap(2, 1);
        Assert.True(target.IsBroken || target.IsOpen);
    }

    // The frame that reads a press lasted as long as the wait before it, and once counted as time held: after a stall
    // of a third of a second a click of 83 ms was a hold, and so at 5 frames a second was one read two frames apart.
    [Theory]
    [InlineData("map", 1f / 60, 1f / 3, 5)]
    [InlineData("map", 1f / 5, 1f / 5, 2)]
    [InlineData("belt", 1f / 60, 1f / 3, 5)]
    public void A_quick_click_acts_however_long_the_frame_that_read_its_press(
        string onto, float secondsPerFrame, float stallSeconds, int framesToRelease)
    {
        using var game = Campaign(Ambush);
        var (x, y, _, _) = game.Page.BeltIcons[0].ScreenCoordinates;
        var point = onto == "belt" ? new(x + 30, y + 30) : game.PointOf(4, 1);
        game.Host.MoveTo(point.X, point.Y);

        // The long frame applies only to the press; the normal length is set again before the
        // button is held on.
        game.Host.SecondsPerFrame = stallSeconds;
        game.Host.Press(point.X, point.Y);
        game.Host.SecondsPerFrame = secondsPerFrame;
        // The release is the last of the counted frames, so 5 means four steps and the release: 5
        // / 60 of a second, or 83 ms.
        game.Host.Step(framesToRelease - 1);
        game.Host.Release(point.X, point.Y);

        Assert.True(onto == "belt" ? game.Page.IsSelectingSpellTarget : game.Page.IsDotPathShown);
    }

    [Fact]
    public void With_no_turn_hero_keys_and_belt_do_nothing_and_a_click_on_a_hero_hands_over_the_turn()
    {
        using var game = Campaign(Ambush);
        Session.HeroTurnRef = null;

        game.Host.Click(game.Page.BeltIcons[0]);
        Array.ForEach([KeyCode.Alpha1, KeyCode.Alpha7, KeyCode.Space, KeyCode.E], game.Host.PressKey);
        game.WaitForRest();
        Assert.Equal((false, 0), (game.Page.IsSelectingSpellTarget, Session.Turn));

        // The wizard's cell. The click works though no hero has the turn.
        game.Tap(4, 2);
        Assert.Equal("Wizard", Session.HeroTurnRef?.Id);
    }
}
