namespace Vellmoor.Core.Model;

/// <summary>A goal that a map sets, reached in a number of steps.</summary>
public sealed class Quest
{
    public string? Id;
    public string? Description;
    public int Counter;
    public int Steps = 1;
}
