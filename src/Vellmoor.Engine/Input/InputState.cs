namespace Vellmoor.Engine.Input;

/// <summary>The pointer, keys and touches as this frame sees them. Positions are pixels from the bottom left.</summary>
public static partial class InputState
{
    /// <summary>The highest key code there is.</summary>
    public const int LastKeyCode = 318;

    private static readonly Switches _buttons = new(Enum.GetValues<PointerButton>().Length);
    private static readonly Switches _keys = new(LastKeyCode + 1);
    private static readonly List<Touch> _touches = [];

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Notches the wheel turned in this frame, positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The fingers on the screen, the earliest first.</summary>
    public static IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The characters typed in this frame, with '\b' for Backspace and '\r' for Enter.</summary>
    public static string TypedText { get; private set; } = "";

    public static bool IsHeld(PointerButton button) => _buttons.IsHeld((int)button);

    public static bool WentDown(PointerButton button) => _buttons.WentDown((int)button);

    public static bool WentUp(PointerButton button) => _buttons.WentUp((int)button);

    public static bool IsHeld(KeyCode key) => _keys.IsHeld((int)key);

    public static bool WentDown(KeyCode key) => _keys.WentDown((int)key);

    public static bool WentUp(KeyCode key) => _keys.WentUp((int)key);

    internal static void Reset()
    {
        _queue.Clear();
        _buttons.Reset();
        _keys.Reset();
        _touches.Clear();
        PointerPosition = default;
        TouchKeyboard.Current = null;
        BeginFrame();
    }
}
