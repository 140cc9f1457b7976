namespace Vellmoor.Server;

/// <summary>The players of one game, who all receive its frames in the same order.</summary>
internal sealed class Match(uint number, Client[] players, int rulesSeed, int levelSeed)
{
    /// <summary>Lets one frame through at a time. It starts shut, so that nothing overtakes the start frames.</summary>
    private readonly SemaphoreSlim _gate = new(0, 1);

    public uint Number => number;

    public async ValueTask StartAsync()
    {
        foreach (var (index, player) in players.Index())
        {
            await player.SendAsync(ServerFrames.StartGame(number, rulesSeed, levelSeed, players.Length, index));
        }

        _gate.Release();
    }

    public async ValueTask RelayAsync(PacketData packet, Client? except)
    {
        await _gate.WaitAsync();
        foreach (var player in players)
        {
            if (player != except)
            {
                await player.SendAsync(packet);
            }
        }

        _gate.Release();
    }

    public ValueTask AnnounceLeavingAsync(byte playerIndex) =>
        RelayAsync(ServerFrames.PlayerLeftGame(playerIndex), except: players[playerIndex]);

    public override string ToString() =>
        $"match {number} with seeds {rulesSeed} and {levelSeed}: {string.Join<Client>(", ", players)}";
}
