using System.Diagnostics;
using System.Net;

namespace Vellmoor.Tests.Server;

/// <summary>The master server as its operator starts it, in a process of its own.</summary>
public sealed class ServerProcessTests
{
    /// <summary>Clients who call while the flood stands, and who are refused.</summary>
    private const int Latecomers = 10;

    /// <summary>
    /// A flood of strangers who never log in, at a limit of 256 open files; and one of clients who each send all but
    /// the last byte of a long frame, in a heap of 48 MiB.
    /// </summary>
    public static TheoryData<string, int, bool> Floods => new()
    {
        { "ulimit -n 256 &&", 300, false },
        { "DOTNET_GCHeapHardLimit=0x3000000", 3000, true },
    };

    [Theory]
    [MemberData(nameof(Floods))]
    public async Task A_flood_past_what_the_process_has_is_refused_and_a_pair_is_matched_after_it(
        string limit, int clients, bool isFrameBegun)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var caps = $"--max-connections {clients} --max-per-address {clients}";
        using var server = Start($"{limit} exec dotnet Vellmoor.Server.dll --port 0 {caps}");
        try
        {
            var endPoint = IPEndPoint.Parse((await ReadLineAsync(server, "Listening on ")).Split(' ')[2]);
            await FloodAsync(server, endPoint, clients, isFrameBegun);

            Assert.False(server.HasExited);
            var pair = await Task.WhenAll(PlayAsync(endPoint), PlayAsync(endPoint));
            Assert.All(pair, peer => peer.Dispose());
        }
        finally
        {
            server.Kill();
        }
    }

    /// <summary>Fills the server with clients, sees latecomers refused, and lets the flood go.</summary>
    private static async Task FloodAsync(Process server, IPEndPoint endPoint, int clients, bool isFrameBegun)
    {
        var begun = Frames.Of(PacketId.Chat, (byte)0, new string('a', 16_000))[..^1];
        List<TestPeer> flood = [];
        try
        {
            while (flood.Count < clients)
            {
                flood.Add(new TestPeer(await TestPeer.OpenAsync(endPoint, from: null)));
            }

            // Every frame begins only once all have been let in, when the heap still holds little.
            foreach (var peer in isFrameBegun ? flood : [])
            {
                await peer.TrySendAsync(Frames.Of(PacketId.LoginDetails, "Flood"), begun);
            }

            await ReadLineAsync(server, "Refused ");
            for (var latecomer = 0; latecomer < Latecomers; latecomer++)
            {
                using var peer = new TestPeer(await TestPeer.OpenAsync(endPoint, from: null));
                await peer.ExpectClosedAsync();
            }
        }
        finally
        {
            flood.ForEach(peer => peer.Dispose());
        }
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
        for (var calling = Stopwatch.StartNew(); calling.Elapsed < TestPeer.Patience;)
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

        throw new TimeoutException($"Still refused after {TestPeer.Patience.TotalSeconds} seconds.");
    }
}
