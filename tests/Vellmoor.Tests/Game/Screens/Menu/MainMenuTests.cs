/*
 * Checks the main menu: save slots, links, the server connection and the step between menu panels,
 * with one test of the editor's room pattern at the end. Most tests hand RunningGame the files
 * that its data folder starts with, built by Checkpoint or Configuration, then click controls by
 * name. Results are read from the page, from AppData and from the files left in the folder. The
 * network tests use real loopback sockets, so they wait in real time for the socket and in game
 * time for the menu.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vellmoor.Game.Screens.Menu;
using Vellmoor.Tests.Server;

namespace Vellmoor.Tests.Game.Screens.Menu;

public sealed class MainMenuTests
{
    /// <summary>
    /// Stands for a save that cannot be read; the tests expect it to be set aside or passed over.
    /// </summary>
    private static readonly byte[] _rubbish = [3, 0, 0];

    [Fact]
    public void A_slot_shows_its_progress_and_is_deleted_only_after_a_yes()
    {
        // Slot 2's own file is unreadable, so the progress asserted for it has to come from its
        // village file.
        using var game = new RunningGame(
            ("checkpoint1.bin", Checkpoint(progress: 1)),
            ("checkpoint2.bin", _rubbish),
            ("checkpoint2.bin_village", Checkpoint(progress: 8)));
        Assert.Equal(95, game.Find<Image>("ProgressBarSlot2").Width);

        game.Click("PlayDemoText");
        game.Click("DeleteSaveSlot1");
        game.Click("NoDeleteSaveButton");
        game.Click("DeleteSaveSlot2");
        game.Click("YesDeleteTextButton");

        // Yes removed both files of slot 2, while No kept the file of slot 1.
        Assert.Equal(["checkpoint1.bin"], FilesOf(game));
        Assert.Equal((true, false), (game.Shows("DeleteSaveSlot1"), game.Shows("DeleteSaveSlot2")));
    }

    [Fact]
    public void A_new_campaign_sets_an_unreadable_one_aside()
    {
        using var game = new RunningGame(("checkpoint3.bin", _rubbish));
        game.Click("PlayDemoText");
        // These texts count from 0 while the files count from 1, so number 2 opens
        // checkpoint3.bin.
        game.Click("ContinueGameText2");
        game.WaitForScene(AppState.Cutscene);

        Assert.Equal(["checkpoint3.bin.damaged1"], FilesOf(game));
        Assert.Equal(MainMenu.GetSaveFilePathForIndex(3), AppData.CheckpointNewSave);
    }

    [Fact]
    public void A_slot_that_fails_to_load_returns_to_the_menu_and_starts_no_campaign()
    {
        using var game = new RunningGame(("checkpoint1.bin", Checkpoint(progress: 1)));
        // Overwritten only after the game has started with a good file, so the failure comes when
        // the slot is loaded.
        DataFolder.Write("checkpoint1.bin", _rubbish);
        // Plants a path for a new campaign in slot 2. The failed load must not act on it, hence no
        // session and no second file below.
        AppData.CheckpointNewSave = MainMenu.GetSaveFilePathForIndex(2);

        game.Click("PlayDemoText");
        game.Click("ContinueGameText0");
        game.WaitForScene(AppState.MainMenu);

        Assert.Equal(["checkpoint1.bin.damaged1"], FilesOf(game));
        Assert.Null(AppData.Session);
    }

    // The fourth mission's document is gone from the install, as Masterpiece leads there.
    [Fact]
    public void A_slot_at_a_mission_that_the_install_lacks_ends_the_game_in_the_box_and_is_kept_for_another_install()
    {
        var slot = Checkpoint(progress: 3, adventureId: "Lost.xml");
        using var game = new RunningGame(("checkpoint1.bin", slot), ("checkpoint1.bin_village", slot));
        PackagedResources.Override("Content/Adventures/Masterpiece", """<Adventure NextAdventure="Lost" />""");
        // The fatal error is the expected result and is read from the host below, so it must not
        // fail the run by itself.
        game.Host.FailOnError = false;

        game.Click("PlayDemoText");
        game.Click("ContinueGameText0");
        Assert.Throws<ContentException>(() => game.WaitForScene(AppState.Game));

        Assert.Equal(FatalError.ReinstallAdvice, game.Host.FatalError?.Advice);
        Assert.EndsWith("Content/Adventures/Lost", game.Host.FatalError?.Detail);
        // Neither name has gained a damaged suffix: the save is good and only the install lacks
        // the mission. Sorted because a directory listing promises no order.
        Assert.Equal(["checkpoint1.bin", "checkpoint1.bin_village"], FilesOf(game).Order());
    }

    [Fact]
    public void Only_a_link_with_a_web_address_shows_and_it_glows_until_it_is_followed()
    {
        // Covers three cases at once: a web address, an address with another scheme, and facebook,
        // which has no entry.
        using var game = new RunningGame(
            Configuration("""{ "website": "https://example.org/", "twitter": "file:///x" }"""));
        game.Click("CreditsButtonText");
        Assert.True(game.Find<Image>("quillfenLogo").IsHighlighted);

        game.Click("quillfenLogo");
        Assert.Equal([new Uri("https://example.org/")], game.Host.OpenedLinks);
        Assert.False(game.Find<Image>("quillfenLogo").IsHighlighted);
        Assert.False(game.Shows("twitterButton") || game.Shows("facebookButton"));
    }

    [Fact]
    public void A_failed_connection_is_shown_and_leaves_the_menu_usable()
    {
        using var deafPort = new Socket(SocketType.Stream, ProtocolType.Tcp);
        // Bound but never listening, so connections to it are refused. Port 0 lets the system pick
        // a free one, and the open socket keeps others from taking it.
        deafPort.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var port = Assert.IsType<IPEndPoint>(deafPort.LocalEndPoint).Port;
        using var game = new RunningGame(Configuration($$"""{ "masterServer": "127.0.0.1:{{port}}" }"""));

        game.Host.PressKey(KeyCode.F10);
        SpinWait.SpinUntil(() => AppData.NetworkScript.Status == NetworkStatusId.ConnectionFailed, 30_000);
        var status = game.Page.MainMenuControl.ConnectionMessageStatus;
        game.Host.RunUntil(() => status.IsVisible() && status.Text == "Failed to connect to server");
        game.Click("ConnectionMessageButton");
        game.Click("PlayDemoText");
        Assert.Equal(MainMenuStatusId.ContinueStartNewGame, game.Page.MenuState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_server_that_never_answers_fails_within_seconds_as_one_that_refuses(bool acceptsConnection)
    {
        using var silentServer = new TcpListener(IPAddress.Loopback, 0);
        // Listening is enough for the system to complete a connection, so even when nothing is
        // accepted the client is not refused but merely hears nothing.
        silentServer.Start();
        using var game = new RunningGame(Configuration($$"""{ "masterServer": "{{silentServer.LocalEndpoint}}" }"""));
        game.Host.PressKey(KeyCode.F10);
        using var accepted = acceptsConnection
            ? await silentServer.AcceptSocketAsync().WaitAsync(TestPeer.Patience)
            : null;
        if (accepted is not null)
        {
            // Takes the client one stage further before the silence: this case times the wait for
            // the login, the other the wait for the first answer.
            accepted.Send(Frames.Of(PacketId.ConnectedAccepted));

            // Game time runs far ahead of the socket here, so the frame must have arrived before the game plays on.
            SpinWait.SpinUntil(HasReceivedAFrame, TestPeer.Patience);
            game.Host.RunUntil(() => game.Page.MenuState == MainMenuStatusId.LogingInToServer);
        }

        var status = game.Page.MainMenuControl.ConnectionMessageStatus;
        var asked = Time.UnscaledSinceStart;
        game.Host.RunUntil(() => status.Text == "Failed to connect to server");

        // In seconds of unscaled game time. Less than 1 would mean that the game gave up without
        // waiting for an answer.
        Assert.InRange(Time.UnscaledSinceStart - asked, 1, 10);
        Assert.False(AppData.NetworkScript.IsConnected());
        if (accepted is not null)
        {
            using var stream = new NetworkStream(accepted);
            // Reading to the end finishes only once the client has closed its side; a connection
            // left open runs into the time limit and throws.
            await stream.CopyToAsync(Stream.Null).WaitAsync(TestPeer.Patience);
        }

        game.Click("ConnectionMessageButton");
        game.Click("PlayDemoText");
        Assert.Equal(MainMenuStatusId.ContinueStartNewGame, game.Page.MenuState);
    }

    /// <summary>
    /// Only counts the packets, under the lock, and takes none out, so the frame is still there for
    /// the game to handle.
    /// </summary>
    private static bool HasReceivedAFrame()
    {
        var net = AppData.NetworkScript;
        lock (net.LockObject)
        {
            return net.Packets.Count > 0;
        }
    }

    [Fact]
    public void The_map_types_replace_the_online_options_without_waiting_for_them_to_fade()
    {
        using var game = new RunningGame();
        var options = game.Find<Grid>("PlayCampaignMultiplayerOptions");
        var mapTypes = game.Find<Grid>("SelectMapTypePanel");
        game.Page.MenuState = MainMenuStatusId.SelectMultiplayerMode;
        game.Host.RunUntil(() => options.Opacity == 1);

        game.Page.MenuState = MainMenuStatusId.SelectMapType;
        // One step only: the options were fully opaque, so they must be hidden at once and not
        // fade out first.
        game.Host.Step();

        Assert.Equal((false, true), (options.IsVisible(), mapTypes.IsVisible()));
    }

    [Fact]
    public void Pattern_rooms_are_open_in_the_middle_and_closed_at_the_border()
    {
        // Nine tiles make a room of 3 by 3. Index 4 is its centre, and 1 and 3 are the middles of
        // the two sides that meet at tile 0.
        var (tiles, doors) = (new string[9], new string?[9]);
        EditorFunctions.GeneratePatternRoom(0, 0, 4, 4, tiles, doors);
        Assert.Equal(("DungeonWall", "DungeonWall", "DungeonFloor"), (tiles[1], tiles[3], tiles[4]));

        // The arrays are used again, so this inner room must also overwrite the walls that the
        // corner room left in them.
        EditorFunctions.GeneratePatternRoom(2, 1, 4, 4, tiles, doors);
        Assert.All(tiles.Zip(doors), cell => Assert.Equal(("DungeonFloor", null), cell));
    }

    private static (string, byte[]) Configuration(string json) =>
        (AppConfiguration.FileName, Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Bare names from the top of the data folder, so the tests compare its whole content and a
    /// stray file fails them.
    /// </summary>
    private static IEnumerable<string?> FilesOf(RunningGame game) =>
        Directory.GetFiles(game.Host.DataFolder).Select(Path.GetFileName);

    /// <summary>
    /// Writes a save with a single hero through the game's own SaveToDisk, so the bytes have the
    /// format that the menu reads.
    /// </summary>
    private static byte[] Checkpoint(int progress, string adventureId = "DefaultMultiplayerAdventure.xml")
    {
        var checkpoint = new CheckpointData { AdventureId = adventureId };
        checkpoint.ProgressMeter = progress;
        checkpoint.Heroes.Add(new CheckpointHeroData { Id = "Barbarian" });
        using var stream = new MemoryStream();
        checkpoint.SaveToDisk(stream);
        return stream.ToArray();
    }
}
