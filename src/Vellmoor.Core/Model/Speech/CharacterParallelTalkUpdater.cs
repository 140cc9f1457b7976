namespace Vellmoor.Core.Model;

/// <summary>Keeps a speech bubble over a character for a while, without stopping the game.</summary>
public sealed class CharacterParallelTalkUpdater : IComponentUpdate
{
    public MapObject? Character;
    public string? Text;

    /// <summary>The seconds for which the bubble still shows.</summary>
    public float Timer = 1;

    /// <summary>Whether the command queue is updating it each frame.</summary>
    public bool IsUpdating;

    public void Update(float elapsed, float now)
    {
        Timer -= elapsed;
        if (Timer > 0)
        {
            Character?.DialogueText = Text;
            return;
        }

        IsUpdating = false;
        AppFunctionsManager.RemoveComponentUpdate(this);
        Character?.DialogueText = null;
    }
}
