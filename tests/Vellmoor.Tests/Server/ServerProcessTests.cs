using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vellmoor.Tests.Server;

/// <summary>The master server as its operator starts it, in a process of its own.</summary>
public sealed class ServerProcessTests
{
    private const int OpenFiles = 256;

    [Fact]
    public async Task Under_a_low_limit_on_open_files_a_flood_is_refused_and_a_pair_is_matched_after_it()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var server = Start($"ulimit -n {OpenFiles} && exec dotnet Vellmoor.Server.dll --port 0");
        var endPoint = IPEndPoint.Parse((await ReadLineAsync(server, "Listening on ")).Split(' ')[2]);
        List<Socket> flood = [];
        try
        {
            while (flood.Count < OpenFiles + 50)
            {
                flood.Add(await TestPeer.OpenAsync(endPoint, from: null));
            }

            await ReadLineAsync(server, "Refused ");
        }
        finally
        {
            flood.ForEach(socket => socket.Dispose());
        }

        Assert.False(server.HasExited);
        var pair = await Task.WhenAll(PlayAsync(endPoint), PlayAsync(endPoint));
        Assert.All(pair, peer => peer.Dispose());
        server.Kill();
    }

    private static Process Start(string command)
    {
        var start = new ProcessStartInfo("bash", ["-c", command])
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
        };
        return Process.Start(start)!;
    }

    /// <summary>Returns the next line of the server's log that begins with <paramref name="start"/>.</summary>
    private static async Task<string> ReadLineAsync(Process server, string start)
    {
        while (await server.StandardOutput.ReadLineAsync().WaitAsync(TestPeer.Patience) is { } line)
        {
            if (line.StartsWith(start, StringComparison.Ordinal))
            {
                return line;
            }
        }

        throw new IOException($"The server ended without a line that begins with \"{start}\".");
    }

    /// <summary>Calls until the server has let the flood go and greets it, and is seated.</summary>
    private static async Task<TestPeer> PlayAsync(IPEndPoint server)
    {
        while (true)
        {
            var peer = new TestPeer(await TestPeer.OpenAsync(server, from: null));
            try
            {
                await peer.ExpectAsync(Frames.Of(PacketId.ConnectedAccepted));
                await peer.LogInAsync();
                await peer.SendAsync(Frames.Of(PacketId.FindGame));
                Assert.Equal(PacketId.StartGame, (PacketId)BitConverter.ToInt32(await peer.ReceiveAsync(), 4));
                return peer;
            }
            catch (IOException)
            {
                // Refused while the server was still closing the flood's connections.
                peer.Dispose();
            }
        }
    }
}
