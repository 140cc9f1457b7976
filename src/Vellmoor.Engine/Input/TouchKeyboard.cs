namespace Vellmoor.Engine.Input;

/// <summary>One line of text entry on the real keyboard: Enter is done, Escape cancels and Backspace erases.</summary>
public sealed class TouchKeyboard
{
    private readonly int _maxLength;

    private TouchKeyboard(int maxLength) => _maxLength = maxLength;

    public string Text { get; private set; } = "";

    public bool IsActive => Current == this;

    public bool IsDone { get; private set; }

    public bool WasCancelled { get; private set; }

    internal static TouchKeyboard? Current { get; set; }

    /// <summary>Begins an empty line. Until it ends, no key press reaches the game.</summary>
    public static TouchKeyboard Open(int maxLength) => Current = new TouchKeyboard(maxLength);

    public void Close()
    {
        if (IsActive)
        {
            Current = null;
        }
    }

    internal void Type(char character)
    {
        if (Text.Length < _maxLength)
        {
            Text += character;
        }
    }

    internal void Press(KeyCode key)
    {
        switch (key)
        {
            case KeyCode.Backspace when Text.Length > 0:
                Text = Text[..^1];
                break;
            case KeyCode.Return:
                IsDone = true;
                Close();
                break;
            case KeyCode.Escape:
                WasCancelled = true;
                Close();
                break;
        }
    }
}
