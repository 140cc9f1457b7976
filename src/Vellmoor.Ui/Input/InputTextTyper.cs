namespace Vellmoor.Ui.Input;

/// <summary>Mirrors one typed line into a text block. While it does, keys do not reach the pages.</summary>
public sealed class InputTextTyper
{
    public const int MaxLength = 60;

    private const float BlinkSeconds = 0.5f;

    public float CountdownToUnderscoreBlink;

    /// <summary>Whether a page should show its typing cursor just now.</summary>
    public bool IsUnderscoreBlink;

    public string Text = "";

    private TouchKeyboard? touchKeyboard;

    public event OnBeginTextInput? BeginTextEvent;

    /// <summary>Raised for a cancelled entry too, which leaves the block empty.</summary>
    public event OnEndTextInput? EndTextEvent;

    /// <summary>The block being typed into, or null.</summary>
    public TextBlock? TextBind { get; private set; }

    public void BeginTextInput(TextBlock textblock)
    {
        End();
        IsUnderscoreBlink = false;
        CountdownToUnderscoreBlink = BlinkSeconds;
        TextBind = textblock;
        Text = textblock.Text ?? "";
        BeginTextEvent?.Invoke(textblock);
        touchKeyboard = TouchKeyboard.Open(MaxLength);
    }

    public void Update()
    {
        if (TextBind is null || touchKeyboard is null)
        {
            return;
        }

        CountdownToUnderscoreBlink -= Time.Elapsed;
        if (CountdownToUnderscoreBlink <= 0)
        {
            CountdownToUnderscoreBlink = BlinkSeconds;
            IsUnderscoreBlink = !IsUnderscoreBlink;
        }

        // Read even when the keyboard has just closed: the last letters and Enter may fall into one frame.
        TextBind.Text = Text = touchKeyboard.WasCancelled ? "" : touchKeyboard.Text;
        if (touchKeyboard.WasCancelled || touchKeyboard.IsDone)
        {
            End();
        }
    }

    public void End()
    {
        if (TextBind is not { } block)
        {
            return;
        }

        block.Text = Text;
        EndTextEvent?.Invoke(block);
        touchKeyboard?.Close();
        touchKeyboard = null;
        TextBind = null;
    }

    /// <summary>Reads this frame's typed characters, for a platform that has no keyboard to open.</summary>
    public void ProccessInputString()
    {
        foreach (var character in InputState.TypedText.TakeWhile(_ => TextBind is not null))
        {
            switch (character)
            {
                case '\r' or '\n':
                    End();
                    break;
                case '\b':
                    Text = Text[..Math.Max(0, Text.Length - 1)];
                    break;
                default:
                    Text = Text.Length < MaxLength ? Text + character : Text;
                    break;
            }
        }
    }
}
