/*
 * Plays an online match from the local peer's side, with a recording transport in place of a
 * network. The constructor installs the transport and delivers the start of the game, after which
 * Load brings in the level and Begin settles both heroes. Tests then hand frames to Play, or call
 * the transport as the local player would, and look at the session, the frames in Sent and the
 * host's warnings. Load must come before Begin's choices, and Load empties Sent, so a test sees
 * just the frames that it caused itself.
 */
namespace Vellmoor.Tests.Core.Net;

/// <summary>The local peer is player 1, the wizard; the test speaks for player 0, the barbarian, who begins.</summary>
public sealed class OnlineMatchTests
{
    private const byte Rival = 0;
    private const byte Me = 1;
    private const byte BarbarianCard = 0;
    private const byte WizardCard = 2;

    private readonly RecordingTransport _net = new();
    /// <summary>
    /// The heroes stand at (1, 1) and (1, 2), counted from the top left corner. ConfirmsMoves is on
    /// to show that a rival's single tap still moves their hero at once.
    /// </summary>
    private readonly Scenario _game = Scenario.Prepare("""
        #########
        #B......#
        #W......#
        #D......#
        #########
        """, new() { ConfirmsMoves = true });

    public OnlineMatchTests()
    {
        AppData.NetworkScript = _net;
        _net.Receive(Frames.Of(PacketId.StartGame, 0u, 11, 22, (byte)2, Me));
        _game.Step();
    }

    /// <summary>
    /// Looked up anew each time, because a choice or change of hero can put another object in the
    /// list.
    /// </summary>
    private MapObject RivalHero => _game.Session.HeroRefs[Rival];

    private MapObject MyHero => _game.Session.HeroRefs[Me];

    private int Turn => _game.Session.Turn;

    [Fact]
    public void Frames_wait_for_the_level_and_nobody_acts_before_all_have_chosen()
    {
        // The rival takes the wizard first, so the local wish for the same card must not count.
        // Load, further down, also proves that these early frames caused nothing to be sent.
        _net.Receive(Choice(Rival, WizardCard), Frames.Of(PacketId.Chat, Rival, "Hail!"), Choice(Me, WizardCard));
        _game.Step(10);
        Load();
        Assert.Equal(["Wizard", "Wizard"], _game.Session.HeroRefs.Select(hero => hero.Id));
        Assert.Equal([true, false], _net.Players.Select(player => player.HasSelectedHero));

        // The tap is consumed but moves nobody, since the local player still has no hero of their
        // own.
        Play(Tap(3, 1));
        Assert.Equal(new GridCell(1, 1), RivalHero.Position);

        // Left without a choice, the local peer picks the free card by itself. The hero changes
        // only once that frame comes back through Play.
        _game.RunUntil(() => _net.Sent.Count > 0);
        Assert.Equal(Choice(Me, BarbarianCard), Assert.Single(_net.Sent));
        Play(_net.Sent[0]);
        Assert.Equal("Barbarian", MyHero.Id);
    }

    [Fact]
    public void A_burst_of_frames_is_played_one_by_one_whatever_the_local_options()
    {
        Begin();
        // All four frames are built before the first is played, so they carry the same turn
        // number. The second tap starts from where the first one ends: (1, 1), (3, 1), (3, 2).
        Play(Tap(3, 1), Tap(3, 2), Frames.Of(PacketId.Chat, Rival, "Your go."), EndTurn(Rival, Turn));

        Assert.Equal(new GridCell(3, 2), RivalHero.Position);
        Assert.Equal("Your go.", _game.LastWordsOf(RivalHero));
        Assert.True(_net.CanAct);
        Assert.Empty(_game.Host.Warnings);
    }

    [Fact]
    public void A_local_action_is_sent_only_when_the_game_waits_for_it()
    {
        Begin();
        var elixir = _game.Give("spellElixirLife", MyHero);
        // It is still the rival's turn, so these three calls must leave no trace, even after the
        // turn passes to the local player.
        _net.ActOnTile(new GridCell(2, 2));
        _net.EndTurn();
        _net.RollSkull();
        Play(EndTurn(Rival, Turn));
        Assert.Empty(_net.Sent);

        _net.ActOnTile(new GridCell(3, 2));
        // The first walk is not yet played out when this second tap comes, so it is ignored rather
        // than queued. The hero stops at (3, 2) and one command is sent.
        _net.ActOnTile(new GridCell(4, 2));
        Play();
        _net.CastSpell(elixir, []);

        var uid = MyHero.UniqueNetworkUid;
        Assert.Equal(new GridCell(3, 2), MyHero.Position);
        Assert.Equal(
            [
                Frames.Of(PacketId.OnPlayerIssuedCommand, Me, 3, 2, uid, Turn),
                Frames.Of(PacketId.CastSpell, Me, uid, (byte)0, (byte)0, Turn),
            ],
            _net.Sent);
    }

    [Fact]
    public void A_remote_spell_is_cast_from_the_named_item()
    {
        Begin();
        _game.Give("spellFirebolt");
        _game.Give("spellElixirLife");
        RivalHero.Health = 1;
        // The byte after the hero's id is the item's place in the pack: 1 is the elixir, given
        // second, which lifts health from 1 to 5.
        Play(Frames.Of(PacketId.CastSpell, Rival, RivalHero.UniqueNetworkUid, (byte)1, (byte)0, Turn));
        Assert.Equal(5, RivalHero.Health);
    }

    [Fact]
    public void An_idle_player_ends_the_turn_once_and_a_frame_of_the_next_turn_waits_for_it()
    {
        Begin();
        var (turn, myEnd) = (Turn, EndTurn(Me, Turn));
        // Both players end a turn under the same number. The second frame is therefore early: it
        // has to wait while the local player idles, and then ends the rival's next turn.
        _net.Receive(EndTurn(Rival, turn), EndTurn(Rival, turn + 1));
        _game.RunUntil(() => Turn > turn && _net.CanAct);
        Assert.Equal(myEnd, Assert.Single(_net.Sent));
    }

    [Fact]
    public void Frames_that_change_nothing_neither_hold_the_turn_nor_its_clock()
    {
        Begin();
        Play(EndTurn(Rival, Turn));
        var (rivalHero, myEnd) = (RivalHero, EndTurn(Me, Turn));
        byte[][] idle =
        [
            Choice(Rival, BarbarianCard),
            Choice(Rival, 3),
            Choice(Rival, WizardCard),
            Choice(Me, 3),
            Frames.Of(PacketId.ChangeCharacter, Rival),
        ];

        // On a machine of five frames a second, ten such frames a second are two in each.
        _game.Host.SecondsPerFrame = 0.2f;
        var start = Time.UnscaledSinceStart;
        for (var frame = 0; _net.Sent.Count == 0 && frame < 300; frame++)
        {
            Assert.True(_net.CanAct, $"the player could not act {frame} frames into the turn");
            // Two frames go in at each step, running round the list of five: 0 and 1, then 2 and
            // 3, then 4 and 0.
            _net.Receive(idle[2 * frame % idle.Length], idle[(2 * frame + 1) % idle.Length]);
            _game.Step();
        }

        Assert.Equal(myEnd, Assert.Single(_net.Sent));
        // At 0.2 seconds a frame the limit of 20 seconds takes about 100 steps; the loop's 300
        // steps would be 60 seconds. Idle frames that restarted the clock would keep the turn from
        // ending.
        Assert.InRange(Time.UnscaledSinceStart - start, 20, 20.5);
        Assert.Same(rivalHero, RivalHero);
    }

    [Fact]
    public void Choices_that_come_too_late_hold_up_no_other()
    {
        Load();
        var late = Enumerable.Range(0, 100).Select(i => Choice(Rival, (byte)(i % 4)));
        // That makes 103 frames for ten steps, so useless choices cannot cost a step each. The
        // local barbarian comes after the rival's and loses, which leaves the wizard.
        _net.Receive([Choice(Rival, BarbarianCard), .. late, Choice(Me, BarbarianCard), Choice(Me, WizardCard)]);

        _game.Step(10);
        Assert.Empty(_net.Packets);
        Assert.Equal(["Barbarian", "Wizard"], _game.Session.HeroRefs.Select(hero => hero.Id));
    }

    [Fact]
    public void A_hero_is_changed_only_where_the_game_allows_it_and_waits_for_its_player()
    {
        Begin();
        var change = Frames.Of(PacketId.ChangeCharacter, Rival);
        Play(change);
        Assert.Equal("Barbarian", RivalHero.Id);

        _game.Session.AllowChangeCharacter = true;
        Play(change);
        var changed = RivalHero.Id;
        Assert.NotEqual("Barbarian", changed);

        // The rival's turn is over by the time the second frame is read, so it is refused although
        // changes are allowed. With the first refusal that makes two warnings.
        Play(EndTurn(Rival, Turn), change);
        Assert.Equal(changed, RivalHero.Id);
        Assert.Equal(2, _game.Host.Warnings.Count());
    }

    [Fact]
    public void A_leaver_stays_in_play_until_the_game_next_waits_for_them()
    {
        Begin();
        Play(Tap(2, 1), EndTurn(Rival, Turn), Frames.Of(PacketId.PlayerLeftGame, Rival));
        Assert.Equal(new GridCell(2, 1), RivalHero.Position);
        Assert.False(RivalHero.IsDead);

        // Ending the local turn makes the game wait for the rival, and only then does their hero
        // die and the turn come back.
        _net.EndTurn();
        _game.RunUntil(() => _net.CanAct);
        Assert.True(RivalHero.IsDead);
    }

    [Fact]
    public void The_skull_of_fate_rolls_itself_for_a_leaver()
    {
        Begin();
        AppSupportFunctions.BeginMorthainIntervention(RivalHero, MorthainInterventionId.None);
        _game.Session.Data.DialogueSpeeches.Add(new() { Text = "Roll!" });
        _game.RunUntil(() => _game.State == InGameStateId.MorthainInterventionRollSkull);
        _net.Receive(Frames.Of(PacketId.PlayerLeftGame, Rival));
        _game.RunUntil(() => _net.CanAct);
        // The roll happens on this peer without a frame being sent in the leaver's name.
        Assert.Empty(_net.Sent);
    }

    [Fact]
    public void Bad_frames_are_dropped_and_logged_and_the_next_good_one_is_played()
    {
        Begin();
        Play(Tap(2, 1));
        var (hero, uid) = (RivalHero, RivalHero.UniqueNetworkUid);
        // Each entry must cost exactly one warning. Among them are a frame that is too short, a
        // hero that is not the sender's, a player 2 where only 0 and 1 play, a turn already past
        // and a card beyond 3.
        byte[][] bad =
        [
            Frames.Of(PacketId.OnPlayerIssuedCommand, Rival, 5),
            Frames.Of(PacketId.OnPlayerIssuedCommand, Rival, 5, 2, MyHero.UniqueNetworkUid, Turn),
            Frames.Of(PacketId.OnPlayerIssuedCommand, Me, 5, 1, uid, Turn),
            Frames.Of(PacketId.CastSpell, Rival, uid, (byte)9, (byte)0, Turn),
            Frames.Of(PacketId.CastSpell, Rival, uid, (byte)0, (byte)200, Turn),
            Frames.Of(PacketId.RollSkull, Rival, uid, Turn),
            Frames.Of(PacketId.ChangeCharacter, Rival),
            Frames.Of(PacketId.Chat, (byte)2, "Who am I?"),
            Frames.Of(PacketId.PlayerLeftGame, (byte)2),
            Frames.Of(PacketId.StartGame, 0u, 1, 2, (byte)2, (byte)2),
            EndTurn(Rival, Turn - 1),
            Choice(Rival, 4),
        ];

        Play([.. bad, Tap(3, 1)]);

        Assert.Equal(bad.Length, _game.Host.Warnings.Count());
        Assert.Same(hero, _game.TurnHero);
        Assert.Equal((new GridCell(3, 1), new GridCell(1, 2)), (hero.Position, MyHero.Position));
    }

    [Fact]
    public void Frames_for_turns_beyond_the_next_are_dropped_and_few_wait_for_the_next()
    {
        Begin();
        var uid = RivalHero.UniqueNetworkUid;
        // The largest possible turn number and the nearest one too far ahead are both tried, as
        // only the current turn and the next are accepted.
        var farAhead = Enumerable.Range(0, 500).Select(i => EndTurn(Rival, i % 2 == 0 ? int.MaxValue : Turn + 2));
        var nextTurn = Enumerable.Range(0, 100).Select(_ => Frames.Of(PacketId.RollSkull, Rival, uid, Turn + 1));

        _net.Receive([.. farAhead, .. nextTurn, Tap(3, 1)]);
        // Play would not do here: it waits for an empty queue, and frames held for the next turn
        // stay in it.
        _game.RunUntil(() => RivalHero.Position == new GridCell(3, 1)).RunUntilIdle().Step();

        const int MostHeldForNextTurn = 32;
        var held = _net.Packets.Count;
        Assert.InRange(held, 1, MostHeldForNextTurn);
        // If 32 are held, for example, 568 are dropped: the 500 from too far ahead and 68 of the
        // next turn's.
        Assert.Equal(600 - held, _game.Host.Warnings.Count());
        Assert.All(_game.Host.Warnings, warning => Assert.StartsWith("Dropped a", warning));
    }

    private static byte[] Choice(byte player, byte card) => Frames.Of(PacketId.SelectHero, player, card);

    /// <summary>
    /// Reads the hero and the turn at the moment of the call, so build the frame before anything
    /// that changes either.
    /// </summary>
    private byte[] Tap(int x, int y) =>
        Frames.Of(PacketId.OnPlayerIssuedCommand, Rival, x, y, RivalHero.UniqueNetworkUid, Turn);

    private byte[] EndTurn(byte player, int turn) =>
        Frames.Of(PacketId.PlayerEndTurn, player, _game.Session.HeroRefs[player].UniqueNetworkUid, turn);

    private void Load()
    {
        AppFunctionsManager.LoadXmlGame(GameSessionModeId.Multiplayer);
        Play();
        Assert.Equal(Frames.Of(PacketId.LoadGameCompleted), Assert.Single(_net.Sent));
        _net.Sent.Clear();
    }

    private void Begin()
    {
        Load();
        Play(Choice(Rival, BarbarianCard), Choice(Me, WizardCard));

        // A walk spends an action, and the tests want several in a turn.
        RivalHero.ActionsRemaining = MyHero.ActionsRemaining = 3;
    }

    /// <summary>
    /// Returns once the queue is empty and the game has come to rest. A frame that must wait for a
    /// later turn would keep it from finishing.
    /// </summary>
    private void Play(params byte[][] frames)
    {
        _net.Receive(frames);
        _game.RunUntil(() => _net.Packets.Count == 0).RunUntilIdle().Step();
    }
}
