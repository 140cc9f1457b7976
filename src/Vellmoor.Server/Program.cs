/*
 * Turns the command line into a ServerOptions and runs a MasterServer with it until the stop token
 * is cancelled. Main takes the default of each switch from one ServerOptions and copies the parsed
 * values over that same record, so settings without a switch keep their defaults. ServeAsync owns
 * the server while it runs and supplies the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vellmoor.Server;

internal static class Program
{
    private const int MostConnections = 1_000_000;

    private static Task<int> Main(string[] args)
    {
        var defaults = new ServerOptions();
        var listen = new Option<IPAddress>("--listen")
        {
            Description = "The address to listen on; 0.0.0.0 lets other machines in.",
            HelpName = "address",
            DefaultValueFactory = _ => defaults.Address,
            CustomParser = ParseAddress,
        };
        // The range starts at 0, which asks for any free port.
        var port = NumberOption.Create(
            "--port", "The TCP port.", defaults.Port, IPEndPoint.MinPort, IPEndPoint.MaxPort);
        var players = NumberOption.Create(
            "--players", "The players in a match.", defaults.Players, ServerOptions.MinPlayers, Wire.MaxPlayers);

        var maxConnections = NumberOption.Create(
            "--max-connections",
            "The clients served at once; fewer if the limit on open files allows no more.",
            defaults.MaxConnections,
            1,
            MostConnections);
        var maxPerAddress = NumberOption.Create(
            "--max-per-address",
            "The clients served at once from one address.",
            defaults.MaxConnectionsPerAddress,
            1,
            MostConnections);

        var command = new RootCommand("Matches Vellmoor players and relays their frames.")
        {
            listen,
            port,
            players,
            maxConnections,
            maxPerAddress,
        };

        // The command line library cancels this token on Ctrl+C and on SIGTERM.
        command.SetAction((parsed, stop) => ServeAsync(
            defaults with
            {
                Address = parsed.GetRequiredValue(listen),
                Port = parsed.GetValue(port),
                Players = parsed.GetValue(players),
                MaxConnections = parsed.GetValue(maxConnections),
                MaxConnectionsPerAddress = parsed.GetValue(maxPerAddress),
            },
            stop));
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> ServeAsync(ServerOptions options, CancellationToken stop)
    {
        try
        {
            // Created inside the try, so that a SocketException from the constructor, as from the
            // run, ends in one line on standard error and exit code 1. Other exceptions pass
            // through to the command line library.
            using var server = new MasterServer(options, Console.WriteLine);
            await server.RunAsync(stop);
            return 0;
        }
        catch (SocketException error)
        {
            Console.Error.WriteLine($"Cannot listen on {options.Address} port {options.Port}: {error.Message}");
            return 1;
        }
    }

    /// <summary>
    /// The added error makes the library report it instead of running the action, so the null left
    /// by a failed parse does not reach ServeAsync.
    /// </summary>
    private static IPAddress? ParseAddress(ArgumentResult result)
    {
        if (!IPAddress.TryParse(result.Tokens[0].Value, out var address))
        {
            result.AddError($"--listen takes an IP address, not '{result.Tokens[0].Value}'.");
        }

        return address;
    }
}
