using System.Diagnostics;
using Vellmoor.Core.Net;
using Vellmoor.Playtest.Bot;
using Vellmoor.Playtest.Hosting;
using Vellmoor.Playtest.Seeds;

namespace Vellmoor.Playtest.Matches;

/// <summary>One player of a match, from the title menu to the end panel, by pointer and keys alone.</summary>
internal sealed partial class Peer(HeadlessHost host, Invitation invitation)
{
    private static readonly TimeSpan _longestWait = TimeSpan.FromSeconds(90);

    private readonly RulesState _state = new();
    private readonly List<TurnRecord> _turns = [];
    private int _recordedTurn = -1;
    private int? _index;

    private static NetworkScript Network => AppData.NetworkScript;

    private static GameSession Session => AppData.Game;

    private static MainPage Page => App.Singleton.MainPage;

    private static bool IsWaitingForAnother =>
        Network.AwaitedPlayer is { HasDisconnected: false } player && player != Network.MyPlayer;

    public static PeerLog Play(Invitation invitation)
    {
        // No two peers' clocks agree, and so neither does anything that is drawn from a clock.
        using var host = new HeadlessHost(invitation.Seed * 10 + invitation.Slot);
        var peer = new Peer(host, invitation);
        var report = Report.Of(peer.Play);
        if (report.IsDefect)
        {
            // The others would wait for this player's move.
            Network.Disconnect();
        }

        return new PeerLog(peer._index, report, peer._turns);
    }

    private Report Play()
    {
        var persona = Join();
        if (persona.Farewell == Farewell.BeforeChoosing)
        {
            return Leave(persona);
        }

        host.FrameEnded += Watch;
        ChooseHero(persona.FavouriteHero);
        var player = new MissionPlayer(host) { Trace = invitation.IsTraced ? Console.Error.WriteLine : null };
        while (!MissionPlayer.IsOver)
        {
            if (IsTimeToLeave(persona))
            {
                return Leave(persona);
            }

            PassTheTime();
            WaitWhile(() => IsWaitingForAnother, "another player's move");
            player.Step();
        }

        _turns.Add(_state.Record("the end"));
        var party = string.Join(' ', Session.HeroRefs.Select(hero => $"{hero.Id} {hero.Health}"));
        return new Report(MissionPlayer.IsWon ? Outcome.Won : Outcome.Lost, $"turn {Session.Turn}, health: {party}");
    }

    /// <summary>The frame in which a turn begins applies no player's action, so it ends alike on every peer.</summary>
    private void Watch()
    {
        if (Session.Turn != _recordedTurn && Network.HaveAllPlayersSelectedHero())
        {
            _recordedTurn = Session.Turn;
            _turns.Add(_state.Record($"turn {Session.Turn}"));
        }

        // Between honest peers no frame is dropped or lost.
        if (host.Warnings.FirstOrDefault() is { } warning)
        {
            throw new InvalidOperationException($"turn {Session.Turn}: {warning}");
        }
    }

    /// <summary>
    /// Waits for the network at the pace of a real window. Frames run flat out would use up the game's patience with
    /// an idle player in no time.
    /// </summary>
    private void WaitWhile(Func<bool> isWaiting, string what)
    {
        var clock = Stopwatch.StartNew();
        while (isWaiting())
        {
            if (clock.Elapsed > _longestWait)
            {
                throw new StuckException($"waiting for {what} in turn {AppData.Session?.Turn}");
            }

            var nextFrame = clock.Elapsed + TimeSpan.FromSeconds(host.SecondsPerFrame);
            while (Network.Packets.Count == 0 && clock.Elapsed < nextFrame)
            {
                Thread.Sleep(1);
            }

            host.Step();
        }
    }
}
