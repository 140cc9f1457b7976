namespace Vellmoor.Engine.Input;

// Events wait in a queue and are handed over in order, one press or release to a frame. However quick a click is,
// the game sees the pointer arrive, the press and the release, each in a frame of its own.
public static partial class InputState
{
    private static readonly Queue<InputEvent> _queue = new();

    /// <summary>Whether events still wait for a later frame.</summary>
    public static bool HasPendingEvents => _queue.Count > 0;

    /// <summary>For hosts, on the main thread.</summary>
    public static void Post(InputEvent inputEvent) => _queue.Enqueue(inputEvent);

    internal static void BeginFrame()
    {
        _buttons.BeginFrame();
        _keys.BeginFrame();
        Wheel = 0;
        TypedText = "";
        AgeTouches();

        var lastPosition = PointerPosition;
        while (_queue.TryPeek(out var next))
        {
            if (next is InputEvent.Button button && button.Position != lastPosition)
            {
                PointerPosition = button.Position;
                return;
            }

            if (ApplyAndTellIfFrameIsFull(_queue.Dequeue()))
            {
                return;
            }
        }
    }

    private static bool ApplyAndTellIfFrameIsFull(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case InputEvent.Move move:
                PointerPosition = move.Position;
                return false;
            case InputEvent.Wheel wheel:
                Wheel += wheel.Notches;
                return false;
            case InputEvent.Character character when !char.IsControl(character.Value):
                TypedText += character.Value;
                TouchKeyboard.Current?.Type(character.Value);
                return false;
            case InputEvent.Button button:
                PointerPosition = button.Position;
                return _buttons.Set((int)button.Which, button.IsDown);
            case InputEvent.Key key:
                return ApplyKey(key);
            case InputEvent.Finger finger:
                ApplyTouch(finger.Touch);
                return finger.Touch.Phase is TouchPhase.Began or TouchPhase.Ended;
            default:
                return false;
        }
    }

    private static bool ApplyKey(InputEvent.Key key)
    {
        if (key is { IsDown: true, Code: KeyCode.Backspace or KeyCode.Return })
        {
            TypedText += (char)key.Code;
        }

        // An open keyboard keeps its keys, so the Escape that cancels a line does not also open a menu.
        if (key.IsDown && TouchKeyboard.Current is { } keyboard)
        {
            keyboard.Press(key.Code);
            return !keyboard.IsActive;
        }

        return _keys.Set((int)key.Code, key.IsDown);
    }

    private static void ApplyTouch(Touch touch)
    {
        var index = _touches.FindIndex(known => known.FingerId == touch.FingerId);
        if (index < 0)
        {
            _touches.Add(touch);
        }
        else
        {
            var known = _touches[index];
            _touches[index] = touch with { Delta = known.Delta + touch.Position - known.Position };
        }

        PointerPosition = _touches[0].Position;
    }

    private static void AgeTouches()
    {
        _touches.RemoveAll(touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < _touches.Count; i++)
        {
            _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
        }
    }
}
