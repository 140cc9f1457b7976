namespace Vellmoor.Server;

/// <summary>The players of one game, who all receive its frames in the same order.</summary>
internal sealed class Match(uint number, Client[] players, int rulesSeed, int levelSeed)
{
    /// <summary>Lets one frame through at a time. It starts shut, so that nothing overtakes the start frames.</summary>
    private readonly SemaphoreSlim _gate = new(0, 1);

    /// <summary>The latest turn of a relayed frame. Read and written only inside the gate.</summary>
    private int _latestTurn;

    private volatile bool _hasSomeoneLeft;

    public uint Number => number;

    public void Start()
    {
        foreach (var (index, player) in players.Index())
        {
            player.Send(ServerFrames.StartGame(number, rulesSeed, levelSeed, players.Length, index));
        }

        _gate.Release();
    }

    /// <param name="turn">That of a frame sent in a turn, which is refused if the game cannot reach it next.</param>
    /// <exception cref="BadFrameException">The turn is further ahead.</exception>
    public async ValueTask RelayAsync(PacketData packet, Client? except, int? turn = null)
    {
        await _gate.WaitAsync();
        try
        {
            if (turn is { } frameTurn)
            {
                Pass(frameTurn);
            }

            // Queuing never waits, so a player who reads slowly holds up no other.
            foreach (var player in players)
            {
                if (player != except)
                {
                    player.Send(packet);
                }
            }
        }
        finally
        {
            _gate.Release();
        }
    }

    public ValueTask AnnounceLeavingAsync(byte playerIndex)
    {
        _hasSomeoneLeft = true;
        return RelayAsync(ServerFrames.PlayerLeftGame(playerIndex), except: players[playerIndex]);
    }

    public override string ToString() =>
        $"match {number} with seeds {rulesSeed} and {levelSeed}: {string.Join<Client>(", ", players)}";

    /// <summary>
    /// The players' games are in step, and a turn waits for a player to act, so no peer goes past the turn after the
    /// latest one relayed. Once someone has left, the others roll a skull of fate that it is summoned to, and so one
    /// turn may pass without a frame. A frame of an earlier turn is late, and its receivers drop it.
    /// </summary>
    private void Pass(int frameTurn)
    {
        var nextTurn = (long)_latestTurn + (_hasSomeoneLeft ? 2 : 1);
        if (frameTurn > nextTurn)
        {
            throw new BadFrameException($"it sent a frame for turn {frameTurn}, when the match could reach {nextTurn}");
        }

        _latestTurn = Math.Max(_latestTurn, frameTurn);
    }
}
