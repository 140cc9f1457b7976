using Vellmoor.Protocol;

namespace Vellmoor.Core.Net;

/// <summary>
/// The online client. Every peer runs the same rules from the same seeds, so only the players' actions travel; a
/// subclass carries the bytes.
/// </summary>
public abstract partial class NetworkScript
{
    /// <summary>
    /// The most frames that wait in <see cref="Packets"/> at once, held back ones included. While it is full the
    /// transport leaves the rest unread, so that a flood backs up to its sender instead of filling this game.
    /// </summary>
    public const int MaxWaitingFrames = 256;

    private const float AliveBeepSeconds = 5;
    private const byte NoHeroChosen = byte.MaxValue;

    /// <summary>The packet lock, which guards <see cref="Packets"/>; taken before the command-list lock.</summary>
    public readonly Lock LockObject = new();

    public readonly PacketWriter Writer = new();
    public readonly PacketReader Reader = new();

    /// <summary>Received frames that wait for the dispatcher, in the order of their arrival.</summary>
    public readonly List<PacketData> Packets = [];

    /// <summary>The match's participants; player i leads hero i of the session.</summary>
    public readonly List<GamePlayer> Players = [];

    public GamePlayer? MyPlayer;
    public string? GameCenterIOSMyPlayerId;
    public int RandomGeneratorId = Time.TickSeed;
    public int LevelGeneratorId = Time.TickSeed;

    /// <summary>Seconds for which the game has waited for the local player; every send starts it again.</summary>
    public float LastTimeSendPacketTimer;

    private readonly List<PacketData> RedoPackets = [];
    private float AliveBeepTimer;

    /// <summary>The heroes on offer, in the order of their cards. A hero choice travels as an index into it.</summary>
    public static IReadOnlyList<string> HeroCardIds { get; } =
        [HeroIds.Barbarian, HeroIds.Dwarf, HeroIds.Wizard, HeroIds.Ranger];

    public virtual NetworkStatusId Status => IsConnected() ? NetworkStatusId.Connected : NetworkStatusId.NotConnected;

    public abstract void Connect();

    /// <summary>Sends the frame that stands finished in <see cref="Writer"/>.</summary>
    public abstract void Send();

    public abstract void Disconnect();

    public abstract void FindGame(bool friendsOnly);

    /// <summary>Takes in one complete frame, on a platform that delivers whole packets.</summary>
    public abstract void ReceiveByteData(byte[] bytes);

    public abstract void ExchangeAliveBeep();

    public abstract bool IsConnected();

    public virtual void SendToServerOnly()
    {
    }

    /// <summary>Runs at the very end of a frame's rules, in every application state.</summary>
    public void Update(float timeElapsed, float timeElapsedStart)
    {
        lock (LockObject)
        {
            KeepAlive(timeElapsed);
            if (Ports.Shell.MenuState == MainMenuStatusId.DisconnectAndCloseNetwork)
            {
                Packets.Clear();
                return;
            }

            WatchForRest();
            ActForDepartedPlayer();
            ActForIdlePlayer(timeElapsed);
            DispatchPackets(timeElapsedStart);
            ReportConnectionTrouble();
            KeepServerDeadline(timeElapsed);
        }
    }

    public bool HaveAllPlayersSelectedHero() => Players.TrueForAll(p => p.HasDisconnected || p.HasSelectedHero);

    public bool IsHeroAvailableToSelect(byte heroIndex) =>
        !Players.Exists(p => p.HasSelectedHero && p.SelectedHeroIndex == heroIndex);

    /// <summary>Forgets the participants and their frames, so that nothing of one match reaches the next.</summary>
    protected void ForgetMatch()
    {
        lock (LockObject)
        {
            Players.Clear();
            MyPlayer = null;
            Packets.Clear();
            RedoPackets.Clear();
            _loadedSession = null;
        }
    }

    protected void BuildPacket(PacketId kind)
    {
        Writer.Begin(kind);
        Writer.End();
    }

    private void KeepAlive(float timeElapsed)
    {
        AliveBeepTimer += timeElapsed;
        if (AliveBeepTimer >= AliveBeepSeconds)
        {
            AliveBeepTimer = 0;
            ExchangeAliveBeep();
        }
    }
}
