namespace Vellmoor.Core.Script;

public sealed partial class ScriptComponent
{
    private const float TalkSeconds = 1f;
    private const float TalkSecondsPerLetter = 0.05f;
    private const float LongSpeechSeconds = 4f;
    private const float LongSpeechSecondsPerLetter = 0.07f;

    /// <summary>Shows a line in the character's speech bubble, in place of any other, while play goes on.</summary>
    public static void CharacterTalk(MapObject character, string text) =>
        ShowBubble(character, text, text.Length * TalkSecondsPerLetter + TalkSeconds);

    /// <summary>Like <see cref="CharacterTalk"/>, for a line that must not be missed.</summary>
    public static void CharacterTalkLongSpeech(MapObject character, string text) =>
        ShowBubble(character, text, text.Length * LongSpeechSecondsPerLetter + LongSpeechSeconds);

    private static void ShowBubble(MapObject character, string text, float seconds)
    {
        var bubble = character.TalkUpdater;
        if (!bubble.IsUpdating)
        {
            AppFunctionsManager.AddComponentUpdate(bubble);
        }

        bubble.IsUpdating = true;
        bubble.Character = character;
        bubble.Text = text;
        bubble.Timer = seconds;
    }
}
