namespace Vellmoor.Core.Rules.Turn;

/// <summary>Something that the command queue updates once per frame.</summary>
public interface IComponentUpdate
{
    void Update(float elapsedTime, float elapsedTimeStart);
}
