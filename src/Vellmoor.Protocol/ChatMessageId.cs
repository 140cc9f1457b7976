namespace Vellmoor.Protocol;

/// <summary>The audience of a chat line; no packet kind carries it yet.</summary>
public enum ChatMessageId : byte
{
    Area,
    SpecificPerson,
    Guild,
}
