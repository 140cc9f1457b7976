namespace Vellmoor.Core.Model;

/// <summary>Something that spends moves as it walks.</summary>
public interface IMovesRemaining
{
    int MovesRemainingProperty { get; set; }
}
