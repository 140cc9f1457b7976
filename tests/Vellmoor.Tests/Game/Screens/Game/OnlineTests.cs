/*
 * Plays one side of a match of two over a recording transport, and checks what is sent, shown and
 * refused. Peer.Receive feeds in frames as if they came over the line, and Sent holds what the
 * game has sent itself. Most tests begin with Seated, in which both players have chosen a hero and
 * player 0 has the first turn, so localPlayer decides whether the test acts or looks on. Since
 * Sent is compared frame by frame, a packet too many fails as surely as a missing one.
 */
using Vellmoor.Game.Screens.Game;
using Vellmoor.Ui.Input;
using Vellmoor.Ui.Text;
using static Vellmoor.Tests.Game.Screens.Game.Mission;

namespace Vellmoor.Tests.Game.Screens.Game;

public sealed class OnlineTests
{
    /// <summary>In design pixels, how far in from the chat strip's right end its paper is whole.</summary>
    private const float ChatStripTornEnd = 16;

    private const string Hall = """
        ########
        #B.....#
        #W.....#
        ########
        """;

    /// <summary>Room to scroll the wizard to the top of the view, with the barbarian well below him.</summary>
    private const string Yard = """
        ##################
        #................#
        #.......W........#
        #................#
        #................#
        #................#
        #................#
        #................#
        #..B.............#
        #................#
        #................#
        ##################
        """;

    /// <summary>
    /// Reads the packet id from the four bytes at offset 4 and drops LoadGameCompleted, which would
    /// otherwise stand in every comparison. The query runs afresh whenever it is enumerated, so it
    /// also finds frames sent later.
    /// </summary>
    private static IEnumerable<byte[]> Sent => Peer.Sent.Where(frame =>
        (PacketId)BitConverter.ToInt32(frame, 4) != PacketId.LoadGameCompleted);

    [Fact]
    public void The_hero_choice_marks_taken_heroes_and_stays_until_all_have_chosen()
    {
        using var game = Online(Hall, localPlayer: 1);
        var page = game.Page;
        // The two bytes are the player and the index of the hero, so player 0 takes hero 0 here.
        Peer.Receive(Frames.Of(PacketId.SelectHero, (byte)0, (byte)0));
        game.WaitForRest();
        Assert.Equal("Choose your hero (1/2)", page.ChooseYourHeroText.Text);
        Assert.Equal("(!) This character has been selected by another player.", page.AlreadySelectedText.Text);

        // Waits until the panel has slid into place, so that the card is where the click goes.
        game.Host.RunUntil(() => page.CharacterSelectInner.Margin.Top == 0);
        game.Host.Click(page.HeroCards[2]);
        var health = page.Named<StackPanel>("HealthPanel").Children.Cast<Border>();
        // The green parts of the health bar are compared with the life of hero 2, which shows that
        // the click changed the hero on display.
        Assert.Equal(page.MultiplayerHeroDefs[2].Life, health.Count(part => part.Background == GameControl.GreenBrush));

        game.Click("SelectHeroButton");
        Assert.Equal([Frames.Of(PacketId.SelectHero, (byte)1, (byte)2)], Sent);
        // The player's own choice is handed back as a received frame, and with it both have
        // chosen, so the screen may close.
        Peer.Receive(Sent.Single());
        game.Host.RunUntil(() => !game.Shows("CharacterSelectScreen"), maxSeconds: 2);
    }

    [Fact]
    public void A_walk_is_sent_only_once_it_is_confirmed_and_the_key_ends_a_turn_as_the_hourglass_does()
    {
        using var game = Seated(localPlayer: 0);

        game.Host.PressKey(KeyCode.Space);
        game.WaitForRest();
        game.Tap(3, 1);
        // Covers both the Space key and the first tap, which only lays the path.
        Assert.Empty(Sent);
        game.Tap(3, 1);
        Assert.Equal([Frames.Of(PacketId.OnPlayerIssuedCommand, (byte)0, 3, 1, Hero.UniqueNetworkUid, 0)], Sent);

        // The rival's end of turn brings in turn 1, and the frame that E then sends carries that
        // number.
        Peer.Receive(Frames.Of(PacketId.PlayerEndTurn, (byte)1, Session.HeroRefs[1].UniqueNetworkUid, 0));
        game.Host.RunUntil(() => Session.Turn == 1 && Peer.CanAct);
        game.Host.PressKey(KeyCode.E);
        Assert.Equal(Frames.Of(PacketId.PlayerEndTurn, (byte)0, Hero.UniqueNetworkUid, 1), Sent.Last());
    }

    [Fact]
    public void Out_of_turn_a_player_can_advance_a_dialogue_and_nothing_else()
    {
        using var game = Seated(localPlayer: 1);

        // The local player's own hero is tapped twice, then a free cell: the clicks that would
        // select and walk if it were his turn.
        game.Tap(1, 2);
        game.Tap(1, 2);
        game.Tap(3, 2);
        game.Click("stoneHourglass");
        Array.ForEach([KeyCode.E, KeyCode.Alpha1], game.Host.PressKey);
        BeginDialogue();
        game.Host.RunUntil(() => Session.Morthain.Text == "Fools.");
        // Tap returns only once the state is None again, so getting past this line shows that the
        // click advanced the dialogue.
        game.Tap(3, 2);

        Assert.Empty(Sent);
        Assert.Empty(Session.Data.SelectedHeroes);
        Assert.False(game.Page.IsSelectingSpellTarget || game.Page.IsDotPathShown);
    }

    [Fact]
    public void A_typed_line_is_sent_once_and_an_abandoned_one_never()
    {
        using var game = Seated(localPlayer: 0);

        (string, KeyCode)[] lines = [("never", KeyCode.Escape), ("", KeyCode.Return), ("hail", KeyCode.Return)];
        // Three ways to close the line: Escape drops the words, Return on an empty line sends
        // nothing, and only Return after "hail" sends a frame.
        foreach (var (line, lastKey) in lines)
        {
            game.Host.PressKey(KeyCode.Return);
            Assert.True(game.Shows("MultiplayerSpeechPanel"));
            game.Host.Type(line);
            game.Host.PressKey(lastKey);
            // The Escape that closes the line must not open the pause panel as well.
            Assert.False(game.Shows("MultiplayerSpeechPanel") || game.Shows("pauseGrid"));
        }

        game.Click("ChatIcon");
        game.Host.Type("well met");
        game.Host.PressKey(KeyCode.Return);
        Assert.Equal([Frames.Of(PacketId.Chat, (byte)0, "hail"), Frames.Of(PacketId.Chat, (byte)0, "well met")], Sent);
    }

    // A line that did not fit wrapped to a second row that hung under the strip, and its first row ran on under the
    // strip's torn end, which hid the cursor.
    [Theory]
    [InlineData("Return", 800, 480, 'W')]
    [InlineData("Return", 1280, 720, 'H')]
    [InlineData("Return", 2560, 1440, 'W')]
    [InlineData("ChatIcon", 800, 480, 'W')]
    [InlineData("ChatIcon", 1280, 720, 'H')]
    public void A_long_typed_line_keeps_its_end_and_the_cursor_on_the_strip_and_is_sent_whole(
        string opener, int width, int height, char letter)
    {
        using var game = Seated(localPlayer: 0);
        game.Host.Resize(width, height);
        var page = game.Page;
        // Return and the icon open different strips, each with a text block of its own.
        var (strip, line) = opener == "Return"
            ? ((FrameworkElement)page.MultiplayerSpeechPanel, page.ChatEnterRightMessage)
            : (page.MultiplayerSpeechBorder, page.MultiplayerSpeechText);
        // Exactly as long as the typer allows; the ending differs from the rest, so it can be
        // recognised.
        var typed = new string(letter, InputTextTyper.MaxLength - 3) + "end";

        TypeChatLine(game, opener, typed);

        // The strip's width less its torn end, in design pixels, is scaled and added to a left
        // edge already in screen pixels.
        var paperEnds = strip.ScreenCoordinates.X + (strip.Width - ChatStripTornEnd) * Application.Current.ScaleFactor;
        var cursor = page.ChatMessageUnderscore;
        // The line opened by Return has a cursor element of its own behind the text; for the other
        // strip the text block itself is measured.
        var lastDrawn = opener == "Return" ? cursor.ScreenCoordinates : line.ScreenCoordinates;
        Assert.DoesNotContain('\n', line.StringBuilder.ToString());
        // Only the end of the line has to be on show, whereas the frame sent below must hold all
        // of it.
        Assert.EndsWith("end", line.Text);
        Assert.True(line.ScreenCoordinates.X + line.FormatedWidth <= paperEnds, $"The line ends past {paperEnds}.");
        Assert.True(lastDrawn.X + lastDrawn.Width <= paperEnds, $"{lastDrawn} ends past {paperEnds}.");

        game.Host.PressKey(KeyCode.Return);
        Assert.Equal([Frames.Of(PacketId.Chat, (byte)0, typed)], Sent);
    }

    // Elsewhere a backslash and an n stand for a line break, which broke a typed line into two rows on its strip.
    [Theory]
    [InlineData("Return")]
    [InlineData("ChatIcon")]
    public void A_typed_backslash_and_n_stay_on_the_strip_as_typed(string opener)
    {
        using var game = Seated(localPlayer: 0);
        var page = game.Page;
        var line = opener == "Return" ? page.ChatEnterRightMessage : page.MultiplayerSpeechText;
        // A verbatim string, so the backslash and the n are two characters and not a line break.
        const string typed = @"hail\nwell met";

        TypeChatLine(game, opener, typed);

        Assert.Equal(typed, line.Text);
        Assert.DoesNotContain('\n', line.StringBuilder.ToString());
        game.Host.PressKey(KeyCode.Return);
        Assert.Equal([Frames.Of(PacketId.Chat, (byte)0, typed)], Sent);
    }

    [Fact]
    public void The_words_of_a_hero_out_of_view_are_pinned_inside_the_screen()
    {
        // Thirty cells lie between the heroes, so the wizard in column 31 is out of view even at
        // this width.
        using var game = Seated(localPlayer: 0, "B" + new string('.', 30) + "W");
        game.Host.Resize(2560, 1080);
        Peer.Receive(Frames.Of(PacketId.Chat, (byte)1, "Over here!"));
        game.WaitForRest();

        var bubble = Assert.Single(game.Page.HeroTalkOutsideScreen.Children, child => child.IsVisible());
        // The speaker is off to the right, so the bubble's right edge rests 15 pixels inside that
        // side of the screen.
        Assert.Equal(2560 - 15, bubble.ScreenCoordinates.X + bubble.ScreenCoordinates.Width, tolerance: 1);
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(-40, false)]
    [InlineData(-120, false)]
    [InlineData(-120, true)]
    public void Words_of_a_hero_at_the_top_of_the_view_stay_inside_it_and_clear_of_the_bars(int top, bool hasLeft)
    {
        using var game = Seated(localPlayer: 0, Yard);
        var scale = Application.Current.ScaleFactor;
        // How far the map must move to put the top of the wizard's cell at the given design pixel,
        // half-way across the screen. The 35 matches PointOf, which aims that far inside a cell:
        // with top 20, the point belongs at 55 times the scale.
        var shift = new System.Numerics.Vector2(Screen.Width / 2, (top + 35) * scale) - game.PointOf(8, 2);
        // The map follows the pointer, so a drag by the shift moves the wizard by as much. It
        // starts on empty floor, away from both heroes.
        game.Host.Drag(game.PointOf(12, 6), game.PointOf(12, 6) + shift);
        game.WaitForRest();

        // A player's leaving is announced in words at his hero too, so both frames lead to a
        // bubble.
        Peer.Receive(hasLeft ? Frames.Of(PacketId.PlayerLeftGame, (byte)1) : Frames.Of(PacketId.Chat, (byte)1, "Hi"));
        game.Host.RunUntil(() => WordsOf(game, Session.HeroRefs[1]) is not null);
        // A few frames more, so that the place read is the one where the bubble has settled.
        game.Host.Step(3);

        var words = WordsOf(game, Session.HeroRefs[1])!.Value;
        Assert.True(words is { X: >= 0, Y: >= 0 } && words.X + words.Width <= Screen.Width
            && words.Y + words.Height <= Screen.Height);
        var pauseButton = global::Vellmoor.Game.App.Singleton.MainPage.MainMenuButton;
        UIElement[] bars = [game.Page.TopLeftInterfaceInfoGrid, game.Page.TurnNotice, pauseButton];
        // Bars that are not on show cannot be covered, so they are left out.
        Assert.DoesNotContain(bars, bar => bar.IsVisible() && Overlap(bar.ScreenCoordinates, words));
    }

    [Theory]
    [InlineData(Hall, 1280, 720)]
    [InlineData(Hall, 1024, 768)]
    [InlineData("B..............................W", 1280, 720)]
    [InlineData("B..............................W", 2560, 1440)]
    public void A_line_of_one_long_word_is_broken_inside_its_bubble_and_the_bubble_stays_on_the_screen(
        string grid, int width, int height)
    {
        using var game = Seated(localPlayer: 0, grid);
        game.Host.Resize(width, height);
        // A word without a space gives the layout nowhere to break, so it has to split the word
        // itself.
        Peer.Receive(Frames.Of(PacketId.Chat, (byte)1, new string('w', 987)));
        game.Host.RunUntil(() => WordsOf(game, Session.HeroRefs[1]) is not null);
        game.Host.Step(3);

        var bubble = WordsOf(game, Session.HeroRefs[1])!.Value;
        Assert.True(bubble is { X: >= 0, Y: >= 0 } && bubble.X + bubble.Width <= width
            && bubble.Y + bubble.Height <= height, $"The bubble is at {bubble}.");
        var words = SpokenBy(game, Session.HeroRefs[1]);
        Assert.True(words.FormatedWidth <= words.ActualWidth, $"{words.FormatedWidth} in {words.ActualWidth}");
        var graphics = game.Host.Graphics;
        // Looks at the letters as drawn, through the vertices of the font's batches, so text
        // running off the right side is found even where the bubble's own measures look right.
        var letters = graphics.Batches.Where(batch => batch.State.Texture == CustomFont.FontNoShadow.Texture)
            .SelectMany(batch => graphics.VerticesOf(batch).ToArray());
        Assert.DoesNotContain(letters, corner => corner.Position.X > width);
    }

    [Fact]
    public void A_player_is_told_whose_turn_it_is_who_has_left_and_when_time_runs_short()
    {
        using var game = Seated(localPlayer: 1);
        var (notice, rival) = (game.Page.TurnNoticeText, Session.HeroRefs[0]);
        Assert.True(game.Shows("TurnNotice"));
        Assert.Equal($"Waiting for {rival.DisplayName}", notice.Text);

        // The rival leaves in his own turn, which hands the turn to the player who stays.
        Peer.Receive(Frames.Of(PacketId.PlayerLeftGame, (byte)0));
        game.Host.RunUntil(() => notice.Text == "Your turn", maxSeconds: 2);
        // Looks for the bubble whose first text speaks of leaving; its layout is a border around a
        // grid with the text as first child.
        Assert.Contains(
            game.Page.HeroTalkOutsideScreen.Children.Cast<Border>().Where(bubble => bubble.IsVisible()),
            bubble => bubble.Child is Grid { Children: [TextBlock words, ..] } && words.Text!.Contains("left"));

        game.Host.RunUntil(() => notice.Text == "Your turn ends in 1");
        // Nothing may go out while a second is still left; the turn then ends by itself, and its
        // frame must follow within 1.1 seconds.
        Assert.Empty(Sent);
        game.Host.RunUntil(Sent.Any, maxSeconds: 1.1f);
    }

    [Fact]
    public void A_lost_connection_is_announced_and_leads_to_the_menu_even_in_mid_sentence()
    {
        using var game = Online(Hall, localPlayer: 0);
        game.Host.PressKey(KeyCode.Return);
        game.Host.Type("Is anyone th");

        // A new transport with no connection made takes the place of the working one. Peer cannot
        // be used after this, as its cast would fail.
        AppData.NetworkScript = new NetworkScriptCustomServer();
        game.Click("ConnectionMessageButton");

        game.Host.RunUntil(() => AppData.State == AppState.MainMenu, maxSeconds: 5);
        // A typer still bound to the chat line would go on taking the keys pressed in the menu.
        Assert.Null(Application.Current.InputTextTyper.TextBind);
    }

    [Fact]
    public void A_turn_that_begins_with_ones_own_hero_far_off_fetches_him_into_view()
    {
        using var game = Seated(localPlayer: 0, "B" + new string('.', 30) + "W");
        var (view, rival) = (game.Page.MapControl, Session.HeroRefs[1]);
        game.Host.PressKey(KeyCode.E);
        // Makes sure that the player's own hero is out of view first, or the last wait could pass
        // without the camera having moved.
        game.Host.RunUntil(() => view.IsInMiddleOfView(rival.Position) && !view.IsOnScreen(Hero.Position, 0));

        Peer.Receive(Frames.Of(PacketId.PlayerEndTurn, (byte)1, rival.UniqueNetworkUid, 0));
        game.Host.RunUntil(() => Session.Turn == 1 && Peer.CanAct);
        game.Host.RunUntil(() => view.IsInMiddleOfView(Hero.Position), maxSeconds: 3);
    }

    [Fact]
    public void A_turn_that_begins_with_the_rival_rolling_the_skull_of_fate_fetches_ones_own_hero_after_the_roll()
    {
        using var game = Seated(localPlayer: 0, "B" + new string('.', 30) + "W");
        var (view, rival) = (game.Page.MapControl, Session.HeroRefs[1]);
        game.Host.PressKey(KeyCode.E);
        game.Host.RunUntil(() => view.IsInMiddleOfView(rival.Position) && !view.IsOnScreen(Hero.Position, 0));

        // The wizard comes at the next turn's start and summons the rival.
        Session.Turn = 14;
        // The game's next two draws repeat those tried here, the second giving 1, the rival's
        // index in the party. This holds only while these are the first draws of the turn's start;
        // the check on InterventionHeroes below shows if they no longer are.
        Session.Random = SeedWhere(dice => dice.Next(0, 9) == 0 && dice.Next(0, 2) == 1);
        Peer.Receive(Frames.Of(PacketId.PlayerEndTurn, (byte)1, rival.UniqueNetworkUid, 14));
        game.Host.RunUntil(() => Session.State == InGameStateId.MorthainInterventionRollSkull);
        Assert.Same(rival, Session.Morthain.InterventionHeroes.Single());
        // Leaves one fate in the table, so the roll cannot lead to anything else.
        Session.Morthain.IntervetionTable.RemoveAll(fate => fate != MorthainInterventionId.Lose1Health);

        // The rival's roll comes over the line, as he is not the local player.
        Peer.Receive(Frames.Of(PacketId.RollSkull, (byte)1, rival.UniqueNetworkUid, Session.Turn));
        game.Host.RunUntil(() => Session.State == InGameStateId.None && Peer.CanAct);
        game.Host.RunUntil(() => view.IsInMiddleOfView(Hero.Position), maxSeconds: 3);
    }

    [Fact]
    public void Space_centres_the_view_on_the_hero_whose_turn_it_is_though_he_is_another_players()
    {
        using var game = Seated(localPlayer: 0, "B" + new string('.', 30) + "W");
        var (view, rival) = (game.Page.MapControl, Session.HeroRefs[1]);
        game.Host.PressKey(KeyCode.E);
        // The camera must have come to rest, or its movement could carry on after the view is set
        // by hand.
        game.Host.RunUntil(() => Session.HeroTurnRef == rival && !view.CameraIsBlending);
        // Placed without animation on the player's own hero, so the rival is out of view before
        // Space is pressed.
        view.CenterToObject(Hero, CenterAnimationId.None);
        game.Host.Step();
        Assert.False(view.IsOnScreen(rival.Position, 0));

        game.Host.PressKey(KeyCode.Space);
        game.Host.RunUntil(() => view.IsInMiddleOfView(rival.Position) && !view.CameraIsBlending, maxSeconds: 3);
        Assert.False(view.IsOnScreen(Hero.Position, 0));
    }

    [Fact]
    public void Behind_a_lost_connection_the_turn_clock_stands_still_and_no_key_ends_the_turn()
    {
        using var game = Seated(localPlayer: 0);
        Peer.IsLineUp = false;

        // Reckoned from the game's own clock; the limit of 30 seconds leaves room to get there.
        var later = Time.SinceStart + 25;
        game.Host.RunUntil(() => Time.SinceStart > later, maxSeconds: 30);
        game.Host.PressKey(KeyCode.E);
        game.WaitForRest();

        Assert.True(game.Shows("OnlineConnectionStatusScreen"));
        // The notice counts a turn's last seconds down, so the plain words show that no countdown
        // has begun.
        Assert.Equal("Your turn", game.Page.TurnNoticeText.Text);
        Assert.Equal(0, Session.Turn);
        Assert.Empty(Sent);
    }

    /// <summary>Opens the chat line by Return or by the chat icon, and types into it.</summary>
    private static void TypeChatLine(Mission game, string opener, string typed)
    {
        if (opener == "Return")
        {
            game.Host.PressKey(KeyCode.Return);
        }
        else
        {
            game.Click(opener);
        }

        game.Host.Type(typed);
        // Two frames, so that the text is laid out and drawn before its place is read.
        game.Host.Step(2);
    }

    /// <summary>Where the words of a hero are shown: over him on the map, or at the edge of the view.</summary>
    private static ScreenCoordinates? WordsOf(Mission game, MapObject speaker)
    {
        // The words over the hero come first. Otherwise the first visible bubble at the edge is
        // taken without asking whose it is, so the answer is reliable only while one hero speaks;
        // with no bubble it is null.
        if (game.Page.MapControl.UnitInterfaceActivePool.TryGetValue(speaker, out var panel)
            && panel.Named<Grid>("Speech") is { Visibility: Visibility.Visible } speech)
        {
            return speech.Children[0].ScreenCoordinates;
        }

        return game.Page.HeroTalkOutsideScreen.Children.FirstOrDefault(child => child.IsVisible())?.ScreenCoordinates;
    }

    /// <summary>
    /// Call it only once words are shown: without a visible panel over the speaker, Single throws
    /// unless exactly one bubble is visible at the edge.
    /// </summary>
    private static TextBlock SpokenBy(Mission game, MapObject speaker) =>
        game.Page.MapControl.UnitInterfaceActivePool.TryGetValue(speaker, out var panel) && panel.IsVisible()
            ? panel.SpeechText
            : (TextBlock)((Grid)game.Page.HeroTalkOutsideScreen.Children.Cast<Border>()
                .Single(bubble => bubble.IsVisible()).Child!).Children[0];

    /// <summary>
    /// Rectangles that only touch do not overlap: with spans 0 to 10 and 10 to 20, 10 &lt; 10 is
    /// false.
    /// </summary>
    private static bool Overlap(ScreenCoordinates a, ScreenCoordinates b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Tries the seeds 0 to 999 in order, each with a fresh generator, and throws if none fits. The
    /// result is built anew from the seed found, so the draws used up in the trial are still to
    /// come.
    /// </summary>
    private static CustomRandom SeedWhere(Func<CustomRandom, bool> isWanted) =>
        new(Enumerable.Range(0, 1000).First(seed => isWanted(new CustomRandom(seed))));

    /// <summary>
    /// Brings a match to its first turn. Both choices, the local player's included, arrive as
    /// received frames, so Sent is still empty of them when a test begins. Player 0 gets hero 0 and
    /// player 1 hero 2, so a grid of one's own needs a B and a W.
    /// </summary>
    private static Mission Seated(byte localPlayer, string grid = Hall)
    {
        var game = Online(grid, localPlayer);
        Peer.Receive(Frames.Of(PacketId.SelectHero, (byte)0, (byte)0));
        Peer.Receive(Frames.Of(PacketId.SelectHero, (byte)1, (byte)2));
        game.Host.RunUntil(() => !game.Shows("CharacterSelectScreen"));
        game.WaitForRest();
        return game;
    }
}
