namespace Vellmoor.Core.Model;

/// <summary>Reveals a text character by character, then waits long enough for it to be read.</summary>
public sealed class TextTyper
{
    private const float DefaultSecondsPerCharacter = 0.025f;
    private const float BaseReadingSeconds = 1;
    private const float ReadingSecondsPerCharacter = 0.02f;

    /// <summary>The completed words, each with the blank or line break that follows it.</summary>
    public string CurrentLine = "";

    public string CurrentWord = "";
    public string? TextToType;
    public int CharacterIndex;
    public bool IsCompleted;

    /// <summary>The seconds that each character takes.</summary>
    public float Speed;

    public float Scale;
    public float LastTimeTyped;
    public float TimeFinished;

    private float mWaitToReadTimer;
    private bool mWaitToReadStarted;

    public string TextTyped => CurrentLine + CurrentWord;

    public void Start(string text, bool useDelay) => Start(text, DefaultSecondsPerCharacter, 1, useDelay);

    public void Start(string text, float speed = DefaultSecondsPerCharacter, float scale = 1, bool useDelay = true)
    {
        CurrentLine = "";
        CurrentWord = "";
        TextToType = text;
        CharacterIndex = 0;
        IsCompleted = false;
        Speed = speed;
        Scale = scale;
        LastTimeTyped = 0;
        mWaitToReadStarted = text.Length == 0;
        mWaitToReadTimer = useDelay ? BaseReadingSeconds + ReadingSecondsPerCharacter * text.Length : 0;
    }

    public void Update(float elapsed, float now)
    {
        if (mWaitToReadStarted)
        {
            mWaitToReadTimer -= elapsed;
            IsCompleted |= mWaitToReadTimer <= 0;
        }
        else if (!IsCompleted && TextToType is not null && now - LastTimeTyped >= Speed)
        {
            TypeCharacter(TextToType, now);
        }
    }

    private static bool IsSeparator(char character) => character is ' ' or '\n';

    private void TypeCharacter(string text, float now)
    {
        // A separator went into the line together with the word before it, unless it opens the text.
        if (CharacterIndex == 0 || !IsSeparator(text[CharacterIndex]))
        {
            CurrentWord += text[CharacterIndex];
        }

        CharacterIndex++;
        LastTimeTyped = now;
        if (CharacterIndex == text.Length)
        {
            TimeFinished = now;
            mWaitToReadStarted = true;
            CommitWord();
        }
        else if (IsSeparator(text[CharacterIndex]))
        {
            CommitWord();
            CurrentLine += text[CharacterIndex];
        }
    }

    private void CommitWord()
    {
        CurrentLine += CurrentWord;
        CurrentWord = "";
    }
}
