using Vellmoor.Protocol;

namespace Vellmoor.Core.Net;

// From the first connection to the loaded level.
public abstract partial class NetworkScript
{
    private const string AccountName = "GuestAccount";
    private const float MatchFadeSpeed = 4;

    /// <summary>Game seconds in which the server must accept a new connection, and then the login.</summary>
    private const float ConnectSeconds = 5;

    private const float LoginSeconds = 5;

    private MainMenuStatusId _menuStateWaited;
    private float _secondsWaited;

    public void LogIn()
    {
        Writer.Begin(PacketId.LoginDetails);
        Writer.Write(AccountName);
        EndAndSend();
    }

    /// <summary>Tells the server that the level is loaded, and lets the match's frames through from now on.</summary>
    public void ReportLevelLoaded(GameSession session)
    {
        _loadedSession = session;
        EndRest();
        foreach (var (player, hero) in Players.Zip(session.HeroRefs))
        {
            player.MapObject = hero;
        }

        ExchangeAliveBeep();
        BuildPacket(PacketId.LoadGameCompleted);
        Send();
    }

    private static Handling MoveMenuTo(MainMenuStatusId state)
    {
        Ports.Shell.MenuState = state;
        return Handling.Done;
    }

    private void ReportConnectionTrouble()
    {
        if (Status != NetworkStatusId.ConnectionFailed)
        {
            return;
        }

        if (Ports.Shell.MenuState == MainMenuStatusId.ConnectingToServer)
        {
            MoveMenuTo(MainMenuStatusId.ConnectionFailed);
        }
        else if (Ports.Shell.MenuState == MainMenuStatusId.LogingInToServer)
        {
            MoveMenuTo(MainMenuStatusId.LoginFailed);
        }
    }

    /// <summary>Gives a new connection the whole of its time to be accepted.</summary>
    protected void RestartServerDeadline() => _secondsWaited = 0;

    /// <summary>
    /// A server that never answers, such as another program at that port, fails as one that refuses the connection.
    /// </summary>
    private void KeepServerDeadline(float timeElapsed)
    {
        var state = Ports.Shell.MenuState;
        if (state != _menuStateWaited)
        {
            (_menuStateWaited, _secondsWaited) = (state, 0);
        }

        var patience = state switch
        {
            MainMenuStatusId.ConnectingToServer => ConnectSeconds,
            MainMenuStatusId.LogingInToServer => LoginSeconds,
            _ => float.PositiveInfinity,
        };
        _secondsWaited += timeElapsed;
        if (_secondsWaited >= patience)
        {
            Log.Warning($"The server gave no answer within {patience} seconds.");
            Disconnect();
            MoveMenuTo(MainMenuStatusId.ConnectionFailed);
        }
    }

    private Handling OnLoginReply() => MoveMenuTo(Reader.ReadFunctionResultId() == NetFunctionResultId.Succesfull
        ? MainMenuStatusId.LoginAccepted
        : MainMenuStatusId.LoginFailed);

    private Handling OnStartGame()
    {
        // The first field is the server's own number for the match.
        Reader.ReadUInt();
        return StartMatch(
            rulesSeed: Reader.ReadInt(),
            levelSeed: Reader.ReadInt(),
            playerCount: Reader.ReadByte(),
            myIndex: Reader.ReadByte());
    }

    private Handling OnStartGameIOS()
    {
        var (rulesSeed, levelSeed) = (Reader.ReadInt(), Reader.ReadInt());
        var ids = ReadList(Reader.ReadString);
        StartMatch(rulesSeed, levelSeed, ids.Length, Array.IndexOf(ids, GameCenterIOSMyPlayerId));
        foreach (var (player, id) in Players.Zip(ids))
        {
            player.IOSPlayerId = id;
        }

        return Handling.Done;
    }

    private Handling StartMatch(int rulesSeed, int levelSeed, int playerCount, int myIndex)
    {
        Require(playerCount <= Wire.MaxPlayers, "a dungeon has no room for so many players");
        Require(myIndex >= 0 && myIndex < playerCount, "the local player is not in the match");

        LastTimeSendPacketTimer = 0;
        RandomGeneratorId = rulesSeed;
        LevelGeneratorId = levelSeed;
        _loadedSession = null;
        Players.Clear();
        for (byte index = 0; index < playerCount; index++)
        {
            Players.Add(new GamePlayer { PlayerIndex = index, SelectedHeroIndex = NoHeroChosen });
        }

        MyPlayer = Players[myIndex];
        Ports.Shell.TurntoBlack(MatchFadeSpeed);
        PresentationData.State = PresentationStateId.FadeoutLoadXmlGameMultiplayer;
        return Handling.Done;
    }
}
