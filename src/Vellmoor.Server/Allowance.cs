namespace Vellmoor.Server;

/// <summary>What is left of one client's budget. It fills up again with time, to the burst at most.</summary>
internal sealed class Allowance(SendBudget budget, TimeProvider time)
{
    private double _frames = budget.FrameBurst;
    private double _bytes = budget.ByteBurst;
    private long _filledAt = time.GetTimestamp();

    /// <summary>Takes a frame of <paramref name="length"/> bytes out of what is left.</summary>
    /// <exception cref="BadFrameException">Too little is left for it.</exception>
    public void Spend(int length)
    {
        var now = time.GetTimestamp();
        var seconds = time.GetElapsedTime(_filledAt, now).TotalSeconds;
        _filledAt = now;
        _frames = Math.Min(budget.FrameBurst, _frames + seconds * budget.FramesPerSecond) - 1;
        _bytes = Math.Min(budget.ByteBurst, _bytes + seconds * budget.BytesPerSecond) - length;
        if (_frames < 0 || _bytes < 0)
        {
            throw new BadFrameException("it sent frames faster than a game can");
        }
    }
}
