/*
 * Turns SDL's events into the engine's input events. Listen registers OnEvent, which SDL then
 * calls with a pointer to each event. Text goes straight from there to InputState.Post, while
 * everything else passes through Translate, whose null means that the event is dropped. Positions
 * are converted by Stage, so they follow the bounds in force when the event arrives.
 */
using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>
/// Queues input as SDL receives it. Polling once a frame would miss a click or a key that is over within the frame.
/// </summary>
internal static unsafe class SdlInput
{
    private const byte LeftButton = 1;
    private const byte RightButton = 3;

    /// <summary>Marks the symbol of a key that types nothing; the rest of the symbol is the key's scan code.</summary>
    private const int ScanCodeFlag = 1 << 30;

    public static void Listen() => Sdl.AddEventWatch(&OnEvent, 0);

    [UnmanagedCallersOnly]
    private static int OnEvent(nint userData, SdlEvent* sdlEvent)
    {
        if (sdlEvent->Type == SdlEventType.TextInput)
        {
            // The text runs on past the struct's single Text byte, so it is read through SDL's own
            // pointer; a copy of the struct would cut it off. The loop goes by UTF-16 units, so a
            // character beyond U+FFFF is posted as two events.
            foreach (var character in Marshal.PtrToStringUTF8((nint)(&sdlEvent->Text)) ?? "")
            {
                InputState.Post(new InputEvent.Character(character));
            }
        }
        else if (Translate(*sdlEvent) is { } inputEvent)
        {
            InputState.Post(inputEvent);
        }

        return 0;
    }

    private static InputEvent? Translate(in SdlEvent e) => e.Type switch
    {
        SdlEventType.MouseMotion => new InputEvent.Move(Stage.ToEngine(e.X, e.Y)),
        SdlEventType.MouseWheel => new InputEvent.Wheel(e.WheelY),
        SdlEventType.MouseButtonDown or SdlEventType.MouseButtonUp when e.Button is LeftButton or RightButton =>
            new InputEvent.Button(
                e.Button == LeftButton ? PointerButton.Primary : PointerButton.Secondary,
                e.Type == SdlEventType.MouseButtonDown,
                Stage.ToEngine(e.X, e.Y)),
        SdlEventType.KeyDown or SdlEventType.KeyUp when ToKeyCode(e.KeySymbol) is var key and not KeyCode.None =>
            new InputEvent.Key(key, e.Type == SdlEventType.KeyDown),
        _ => null,
    };

    /// <summary>
    /// Symbols up to Delete are cast as they are. Above it the flag is subtracted: 1073741882
    /// leaves 58, hence F1, and a scan code of 90 gives Keypad1 + 1. A larger symbol without the
    /// flag turns negative and ends as None.
    /// </summary>
    private static KeyCode ToKeyCode(int symbol) => symbol <= (int)KeyCode.Delete
        ? (KeyCode)symbol
        : (symbol - ScanCodeFlag) switch
        {
            >= 58 and <= 69 and var scanCode => KeyCode.F1 + (scanCode - 58),
            72 => KeyCode.Pause,
            73 => KeyCode.Insert,
            74 => KeyCode.Home,
            75 => KeyCode.PageUp,
            77 => KeyCode.End,
            78 => KeyCode.PageDown,
            79 => KeyCode.RightArrow,
            80 => KeyCode.LeftArrow,
            81 => KeyCode.DownArrow,
            82 => KeyCode.UpArrow,
            86 => KeyCode.KeypadMinus,
            87 => KeyCode.KeypadPlus,
            88 => KeyCode.Return,
            >= 89 and <= 97 and var scanCode => KeyCode.Keypad1 + (scanCode - 89),
            98 => KeyCode.Keypad0,
            224 => KeyCode.LeftControl,
            225 => KeyCode.LeftShift,
            226 => KeyCode.LeftAlt,
            228 => KeyCode.RightControl,
            229 => KeyCode.RightShift,
            230 => KeyCode.RightAlt,
            _ => KeyCode.None,
        };
}
