namespace Vellmoor.Playtest.Seeds;

/// <summary>How the run of one seed ended.</summary>
public enum Outcome
{
    Won,
    Lost,

    /// <summary>A run that nobody can win came to its end.</summary>
    Clean,

    Stuck,

    /// <summary>The peers of a match came to see different games.</summary>
    Desync,

    Fault,
}

/// <summary>The outcome of one seed, and a few words on it.</summary>
public sealed record Report(Outcome Outcome, string Detail)
{
    public bool IsDefect => Outcome >= Outcome.Stuck;

    /// <summary>Runs a seed, and turns whatever it throws into a report.</summary>
    public static Report Of(Func<Report> run)
    {
        try
        {
            return run();
        }
        catch (Exception error) when (error is Bot.StuckException or TimeoutException)
        {
            return new Report(Outcome.Stuck, error.Message);
        }
        catch (Exception error)
        {
            Console.Error.WriteLine(error);
            return new Report(Outcome.Fault, error.Message.ReplaceLineEndings(" "));
        }
    }

    /// <summary>Reads what <see cref="ToString"/> wrote.</summary>
    public static Report Parse(string line)
    {
        var parts = line.Split(", ", 2);
        return new Report(Enum.Parse<Outcome>(parts[0], ignoreCase: true), parts[1]);
    }

    public override string ToString() => $"{Outcome.ToString().ToLowerInvariant()}, {Detail}";
}
