namespace Vellmoor.Ui.Animators;

/// <summary>A displayed number that rolls towards its target, faster and faster.</summary>
public sealed class NumberCounter
{
    private const float Acceleration = 7;

    public int NumberNext;
    public float Number;

    /// <summary>The last step, in units per frame.</summary>
    public float Speed = 1;

    public void Update(float elapsedTime, float elapsedTimeStart)
    {
        var remaining = NumberNext - Number;
        if (remaining == 0)
        {
            return;
        }

        Speed += Acceleration * elapsedTime;
        if (Speed < Math.Abs(remaining))
        {
            Number += Math.Sign(remaining) * Speed;
        }
        else
        {
            Number = NumberNext;
            Speed = 1;
        }
    }
}
