/*
 * Plays small campaign missions on the in-game page and checks what the player sees: the turn
 * counter, panels, tutorial arrows and the layouts for different hardware. Each test builds its
 * own Mission from a text grid, acts through clicks, keys or direct changes to the session, lets
 * frames pass and then reads the page's controls. Tap and WaitForRest let everything settle, while
 * Step and RunUntil stop at a moment in between, such as half a fade. Where timing matters, the
 * test sets SecondsPerFrame itself, so that a number of frames is an exact span of time.
 */
using Vellmoor.Game.Screens.Game;
using static Vellmoor.Tests.Game.Screens.Game.Mission;

namespace Vellmoor.Tests.Game.Screens.Game;

public sealed class DisplayTests
{
    /// <summary>
    /// Cells count from zero at the top left, so B stands at (1, 1), W at (1, 2) and the + at (5,
    /// 1).
    /// </summary>
    private const string Room = """
        #######
        #B...+#
        #W.b.>#
        #######
        """;

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        using var game = Campaign(Room);
        game.Tap(2, 1);
        game.Host.PressKey(KeyCode.Alpha1);
        // Measured twice: first with the aim that Alpha1 opens still under way, then after Escape
        // has given it up.
        Assert.Equal(0, BytesAllocatedWhileIdle(game));

        game.Host.PressKey(KeyCode.Escape);
        Assert.Equal(0, BytesAllocatedWhileIdle(game));
    }

    [Fact]
    public void The_hourglass_ends_the_turn_and_its_number_turns_yellow_and_then_red()
    {
        using var game = Campaign(Room);
        var number = game.Page.GameHourglassTimeText;

        // The numbers lie on both sides of each limit: 41 is still white and 40 yellow, 16 still
        // yellow and 15 red.
        foreach (var (turnsLeft, brush) in new[]
        {
            (41, GameControl.WhiteBrush), (40, GameControl.YellowBrush), (16, GameControl.YellowBrush),
            (15, GameControl.RedBrush),
        })
        {
            // The extra one makes up for the turn that the click ends. On turn 0 with 41 wanted,
            // MaxTurns is 42, and after the click 42 - 1 leaves 41.
            Session.MaxTurns = Session.Turn + turnsLeft + 1;
            game.Click("stoneHourglass");
            game.WaitForRest();
            Assert.Equal(($"{turnsLeft}", brush), (number.Text, number.Foreground));
        }
    }

    [Theory]
    [InlineData(41, 1f, 0)]
    [InlineData(40, 0.5f, 9)]
    [InlineData(15, 0.5f, 12)]
    public void The_turns_left_blink_faster_as_they_run_out(int turnsLeft, float lowest, int blinksInSixSeconds)
    {
        using var game = Campaign(Room);
        var number = game.Page.GameHourglassTimeText;
        Session.MaxTurns = Session.Turn + turnsLeft;
        // 600 frames of 0.01 seconds make the six seconds over which blinks are counted.
        game.Host.SecondsPerFrame = 0.01f;
        var (dimmest, blinks, last) = (1f, 0, number.Opacity);
        for (var frame = 0; frame < 600; frame++)
        {
            game.Host.Step();
            // A blink counts only in the frame that arrives at the lowest opacity from above, so
            // staying there adds nothing. With a lowest of 1 no earlier value can be higher, and
            // the count stays 0.
            blinks += number.Opacity == lowest && last > lowest ? 1 : 0;
            (dimmest, last) = (Math.Min(dimmest, number.Opacity), number.Opacity);
        }

        Assert.Equal(lowest, dimmest);
        // One blink fewer is accepted, as the six seconds need not begin and end together with a
        // blink. For an expected 0 the range is -1 to 0, which only 0 can meet.
        Assert.InRange(blinks, blinksInSixSeconds - 1, blinksInSixSeconds);
    }

    [Fact]
    public void The_quest_stays_five_seconds_fades_in_half_a_second_and_gives_way_to_a_dialogue_at_once()
    {
        using var game = Campaign(Room);
        var quest = game.Page.QuestBorder;
        // At 0.05 seconds a frame, 98 frames are 4.9 seconds and the quest is still whole; 6 more
        // make 5.2, within the fade; 8 more make 5.6, past its end at 5.5.
        game.Host.SecondsPerFrame = 0.05f;
        game.Page.ShowHideQuest(true);
        game.Host.Step(98);
        Assert.Equal((true, 1f), (quest.IsVisible(), quest.Opacity));

        game.Host.Step(6);
        Assert.True(quest.IsVisible() && quest.Opacity < 1);
        game.Host.Step(8);
        Assert.False(quest.IsVisible());

        game.Page.ShowHideQuest(true);
        // Half a second into the second showing the quest is far from its own end, so only the
        // dialogue can have hidden it one frame later.
        game.Host.Step(10);
        BeginDialogue();
        game.Host.Step();
        Assert.False(quest.IsVisible());
    }

    [Fact]
    public void The_skull_of_fate_takes_the_place_of_the_map_until_it_is_clicked()
    {
        using var game = Campaign(Room);
        ScriptComponent.SummonSphereOfJudgement(Session.HeroRefs[1]);
        // With a single fate left in the table the outcome is known, whichever skull is clicked.
        Session.Morthain.IntervetionTable.RemoveAll(fate => fate != MorthainInterventionId.Lose1Health);

        game.Host.RunUntil(() => Session.State == InGameStateId.MorthainInterventionRollSkull);
        game.Click("SkullRollHighlight2");
        game.Host.RunUntil(() => game.Shows("SkullRollOpen"), maxSeconds: 1);
        Assert.Equal("Lose 1 health!", game.Page.SkullRollNumber.Text);
        Assert.True(game.Shows("sphereWizard") && !game.Shows("sphereBarbarian") && !game.Shows("LayerContainer"));

        game.WaitForRest();
        Assert.True(game.Shows("LayerContainer") && game.Shows("stoneHourglass") && !game.Shows("CrystalBallScene"));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_encyclopedia_can_be_dragged_to_its_last_word_and_no_further(int width, int height)
    {
        using var game = Campaign(Room);
        game.Click("OpenEncyclopediaIcon");
        // The panel slides in, and a left margin of 0 means that it has arrived.
        game.Host.RunUntil(() => game.Page.EncyclopediaGrid.Margin.Left == 0);
        game.Host.Resize(width, height);

        for (var stroke = 0; stroke < 6; stroke++)
        {
            // Each stroke pulls the text up by height - 200 pixels, 568 on a screen 768 high.
            // Strokes made after the end is reached must not move it further.
            game.Host.Drag(new(300, height - 100), new(300, 100));
        }

        var lastText = (TextBlock)((Panel)game.Page.StackedEncylcopediaCanvas.Children[^1]).Children[1];
        // The bottom of the last text must come to rest between 70 and 90 percent of the height,
        // about 538 to 691 pixels at 768. Lower would leave words out of reach, higher would mean
        // dragging past the end.
        Assert.InRange(lastText.ScreenCoordinates.Y + lastText.ActualHeight, 0.7f * height, 0.9f * height);
        // Compares the last word of the text with the end of what was laid out, so a text cut
        // short fails.
        Assert.EndsWith(lastText.Text!.Split(' ')[^1], lastText.StringBuilder.ToString());

        game.Click("CloseEncyclopediaButton");
        game.Host.RunUntil(() => !game.Page.IsEncyclopediaOpen, maxSeconds: 1);
    }

    [Theory]
    [InlineData("OpenEncyclopediaIcon", "EncyclopediaGrid")]
    [InlineData("MainMenuButton", "pauseGrid")]
    public void No_turn_ends_behind_an_open_panel_and_escape_closes_it(string button, string panel)
    {
        using var game = Campaign(Room);
        game.Click(button);
        game.Host.RunUntil(() => game.Page.BottomInterfacePanel.Opacity == 0);

        // Escape comes last, so that E and Alpha1 meet a panel that is still open.
        Array.ForEach([KeyCode.E, KeyCode.Alpha1, KeyCode.Escape], game.Host.PressKey);
        game.Host.RunUntil(() => !game.Shows(panel), maxSeconds: 2);
        game.WaitForRest();

        Assert.Equal((0, false), (Session.Turn, game.Page.IsSelectingSpellTarget));
    }

    // An Escape just after the encyclopedia's X used to close it a second time and leave the game unpaused, so that a
    // click aimed at Return to Game reached the map under it; one just after the pause panel's Encyclopedia opened the
    // panel again over it.
    [Theory]
    [InlineData("CloseEncyclopediaButton", true)]
    [InlineData("openEncyclopediaFromOptionsButton", false)]
    public void An_escape_while_a_panel_slides_out_is_for_the_one_that_stays(string lastClick, bool isPaused)
    {
        using var game = Campaign(Room);
        game.Click(lastClick == "CloseEncyclopediaButton" ? "OpenEncyclopediaIcon" : "MainMenuButton");
        game.Click(lastClick);
        game.Host.PressKey(KeyCode.Escape);
        var pausePanel = global::Vellmoor.Game.App.Singleton.MainPage.pauseGameBorder;
        // Waits until the encyclopedia is closed and the pause panel is either gone or fully in
        // place, so the check below does not read a panel in mid-slide.
        game.Host.RunUntil(
            () => !game.Page.IsEncyclopediaOpen && (!game.Shows("pauseGrid") || pausePanel.Margin.Right == 0),
            maxSeconds: 2);

        Assert.Equal(isPaused, game.Shows("pauseGrid"));
    }

    [Fact]
    public void The_tutorial_points_at_a_first_step_then_at_what_is_untried_and_then_shows_how_to_drag()
    {
        using var game = Campaign(Room);
        var arrow = game.Page.MapControl.ArrowHelper1;
        // Left is a column times the grid width, so this is column 3. The two taps then lay a path
        // to (4, 1) and walk it, which puts the hero beside the + in column 5.
        Assert.Equal((true, 3f * AppConstants.GridWidth), (arrow.IsVisible(), arrow.Left));

        game.Tap(4, 1);
        game.Tap(4, 1);
        Assert.Equal((true, 5f * AppConstants.GridWidth), (arrow.IsVisible(), arrow.Left));

        AppData.Checkpoint!.TutorialHasUsedOpenDoor = true;
        game.Host.Step();
        Assert.True(!arrow.IsVisible() && game.Shows("ArrowHelper"));

        game.Host.Drag(new(600, 300), new(550, 250));
        Assert.False(game.Shows("ArrowHelper"));
    }

    [Fact]
    public void The_disarm_lesson_leads_from_the_dwarfs_tools_to_the_last_trap_in_reading_order()
    {
        using var game = Campaign("^.D.^");
        AppData.Checkpoint!.TutorialHasUsedMoveFirsTime = true;
        // Both traps are uncovered, so the lesson has two to choose from; column 4 is the later
        // one in reading order.
        ObjectAt(0, 0).IsHidden = ObjectAt(4, 0).IsHidden = false;
        // Emptied first, so that the tools are the only item and Alpha1 picks them.
        Hero.Items.Clear();
        Hero.Items.Add(new ItemHolder(AppData.Templates.CreateGameObject("spellDisarmTrap")!, EquipedSlot.Belt));
        game.Host.Step(3);
        Assert.True(game.Shows("ArrowHelper"));

        game.Host.PressKey(KeyCode.Alpha1);

        var arrow = game.Page.MapControl.ArrowHelper1;
        Assert.Equal((true, 4f * AppConstants.GridWidth), (arrow.IsVisible(), arrow.Left));
    }

    [Theory]
    [InlineData("o.........B.", 0)]
    [InlineData(".B.........o", null)]
    public void The_lesson_arrow_looks_ten_cells_to_the_left_but_nine_to_the_right(string grid, int? column)
    {
        // In both grids the monster stands ten columns from the hero, at 0 against 10 and at 11
        // against 1, so only the direction differs.
        using var game = Campaign(grid);
        AppData.Checkpoint!.TutorialHasUsedMoveFirsTime = true;
        Array.Fill(Hero.MapAreaRef!.TilesDiscovered, true);
        game.Host.Step();

        var arrow = game.Page.MapControl.ArrowHelper1;
        // A null column times the width is null again, which matches an arrow that is not shown.
        Assert.Equal(column * AppConstants.GridWidth, arrow.IsVisible() ? (float?)arrow.Left : null);
    }

    [Theory]
    [InlineData("...\nBo.\n...", -1)]
    [InlineData(".B.\n.o.\n...", 1)]
    public void The_lesson_arrow_points_down_at_a_monster_unless_a_hero_stands_above_it_and_then_up(
        string grid, int side)
    {
        using var game = Campaign(grid);
        AppData.Checkpoint!.TutorialHasUsedMoveFirsTime = true;
        Array.Fill(Hero.MapAreaRef!.TilesDiscovered, true);
        game.Host.Step();

        var (arrow, orc) = (game.Page.MapControl.ArrowHelper1, ObjectAt(1, 1).VisualPosition);
        Assert.Equal((true, orc.X), (arrow.IsVisible(), arrow.Left));
        // Side -1 puts the arrow one cell above the orc and 1 one cell below it, where the hero
        // overhead leaves room.
        Assert.Equal(orc.Y + side * AppConstants.GridHeight, arrow.Top, tolerance: 5);
    }

    [Theory]
    [InlineData(HardwareSettings.PC, 1024, 768)]
    [InlineData(HardwareSettings.IPad, 1024, 768)]
    [InlineData(HardwareSettings.IPhone, 960, 640)]
    [InlineData(HardwareSettings.Xbox, 1280, 720)]
    public void In_every_layout_the_belt_and_the_hourglass_lie_on_the_bar_and_can_be_hit(
        HardwareSettings hardware, int width, int height)
    {
        using var game = Campaign("W.");
        var page = game.Page;
        page.MapControl.LoadSettings(hardware);
        page.LoadSettings(hardware);
        game.Host.Resize(width, height);
        // Starts an aim, since the cancel button has to be on show before it can be hit.
        game.Host.PressKey(KeyCode.Alpha1);
        game.Host.Step();

        var bar = page.mainMenuInterfaceBigBar.ScreenCoordinates;
        Assert.InRange(bar.X, 0, width - bar.Width);
        UIElement[] buttons = [page.BeltIcons[0], page.BeltIcons[2], page.CancelActionButton, page.stoneHourglass];
        Assert.All(buttons, button =>
        {
            var (x, y, across, down) = button.ScreenCoordinates;
            // Taking off the button's own width makes the whole button lie on the bar, not just
            // its left edge.
            Assert.InRange(x, bar.X, bar.X + bar.Width - across);
            // The hit test at the middle must return the button itself, so another element lying
            // over it fails.
            Assert.Same(button, Application.HitTest(page, x + across / 2, y + down / 2));
        });
    }

    private static long BytesAllocatedWhileIdle(Mission game)
    {
        // The hero's words must have gone, and 30 more frames have passed, before counting starts;
        // otherwise the end of a speech would be counted as idle work.
        game.Host.RunUntil(() => Hero.DialogueText is null);
        game.Host.Step(30);
        return Allocations.Of(() => game.Host.Step(100));
    }
}
