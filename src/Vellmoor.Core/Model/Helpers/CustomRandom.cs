namespace Vellmoor.Core.Model;

/// <summary>Knuth's subtractive generator. Peers rely on one seed giving the same numbers on every machine.</summary>
public class CustomRandom
{
    private const int MBIG = int.MaxValue;
    private const int MSEED = 161803398;

    /// <summary>The table is indexed from 1 up to this.</summary>
    private const int TableSize = 55;

    private readonly int[] SeedArray = new int[TableSize + 1];
    private int inext;
    private int inextp = 21;

    public CustomRandom()
        : this(Time.ClockSeed)
    {
    }

    public CustomRandom(int seed)
    {
        var mj = MSEED - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        var mk = 1;
        SeedArray[TableSize] = mj;
        for (var i = 1; i < TableSize; i++)
        {
            SeedArray[21 * i % TableSize] = mk;
            (mj, mk) = (mk, Wrap(mj - mk));
        }

        for (var round = 0; round < 4; round++)
        {
            for (var i = 1; i <= TableSize; i++)
            {
                SeedArray[i] = Wrap(SeedArray[i] - SeedArray[1 + (i + 30) % TableSize]);
            }
        }
    }

    /// <summary>Changes with every draw, and is the same for two generators that will go on alike.</summary>
    public int Fingerprint => SeedArray.Aggregate(inext, (sum, entry) => unchecked(sum * 31 + entry));

    public virtual int Next() => InternalSample();

    /// <summary>Draws from 0 up to, but not including, the maximum. An empty range still uses up a draw.</summary>
    public virtual int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(Sample() * maxValue);
    }

    /// <summary>Draws from the minimum up to, but not including, the maximum. An empty range still draws.</summary>
    public virtual int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        return minValue + (int)(Sample() * (maxValue - minValue));
    }

    public virtual void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (byte)InternalSample();
        }
    }

    public virtual double NextDouble() => Sample();

    protected virtual double Sample() => InternalSample() * (1.0 / MBIG);

    /// <summary>A sample fine enough for a range wider than the largest integer, made from two draws.</summary>
    protected double GetSampleForLargeRange()
    {
        var magnitude = InternalSample();
        var signed = InternalSample() % 2 == 0 ? -magnitude : magnitude;
        return (signed + (MBIG - 1.0)) / (2.0 * MBIG - 1);
    }

    private static int Wrap(int value) => value < 0 ? value + MBIG : value;

    private int InternalSample()
    {
        inext = inext % TableSize + 1;
        inextp = inextp % TableSize + 1;
        var difference = SeedArray[inext] - SeedArray[inextp];
        return SeedArray[inext] = difference == MBIG ? MBIG - 1 : Wrap(difference);
    }
}
