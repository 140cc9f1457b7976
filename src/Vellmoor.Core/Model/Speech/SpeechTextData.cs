namespace Vellmoor.Core.Model;

/// <summary>One line of a dialogue, with the name of its speaker.</summary>
public sealed class SpeechTextData
{
    public string? MapObjectName;
    public string Text = "";
}
