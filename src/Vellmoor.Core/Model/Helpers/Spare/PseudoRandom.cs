namespace Vellmoor.Core.Model;

/// <summary>Spreads luck evenly, with exactly one good roll in each run. Nothing uses it yet.</summary>
public sealed class PseudoRandom
{
    private int _goodTry;

    /// <summary>How many rolls of each run fail before the good one can come.</summary>
    public int MinTries { get; private set; }

    /// <summary>The length of a run.</summary>
    public int MaxTries { get; private set; }

    public int TriesPerformed { get; private set; }

    public void Seed(int minTries, int maxTries)
    {
        MinTries = minTries;
        MaxTries = maxTries;
        StartRun();
    }

    public bool Roll()
    {
        var isGood = TriesPerformed++ == _goodTry;
        if (TriesPerformed == MaxTries)
        {
            StartRun();
        }

        return isGood;
    }

    private void StartRun()
    {
        TriesPerformed = 0;
        _goodTry = AppHelpers.Random.Next(MinTries, MaxTries);
    }
}
