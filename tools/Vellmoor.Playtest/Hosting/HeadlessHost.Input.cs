/*
 * Turns pointer positions, keys and text into input events and runs frames until the game has
 * taken them in. The input methods end in Send, which posts its whole batch before the first step,
 * so a failure in Step surfaces from them.
 */
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Playtest.Hosting;

// Input as a player gives it, in pixels from the top left. Each call steps until the game has seen all of it.
public sealed partial class HeadlessHost
{
    public void MoveTo(float x, float y) => Send(new InputEvent.Move(At(x, y)));

    public void Press(float x, float y, PointerButton button = PointerButton.Primary) =>
        Send(new InputEvent.Button(button, IsDown: true, At(x, y)));

    public void Release(float x, float y, PointerButton button = PointerButton.Primary) =>
        Send(new InputEvent.Button(button, IsDown: false, At(x, y)));

    public void Click(float x, float y, PointerButton button = PointerButton.Primary)
    {
        Press(x, y, button);
        Release(x, y, button);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        Press(from.X, from.Y);
        for (var frame = 1; frame <= frames; frame++)
        {
            // Without the cast the integer division would give 0 until the last move. With 8
            // frames the moves fall at 1/8, 2/8 and so on up to the end point.
            var point = Vector2.Lerp(from, to, (float)frame / frames);
            MoveTo(point.X, point.Y);
        }

        Release(to.X, to.Y);
    }

    public void PressKey(KeyCode key) =>
        Send(new InputEvent.Key(key, IsDown: true), new InputEvent.Key(key, IsDown: false));

    public void Type(string text) => Send([.. text.Select(character => new InputEvent.Character(character))]);

    public void Resize(int width, int height)
    {
        Screen.Resize(width, height);
        Step();
    }

    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var inputEvent in events)
        {
            InputState.Post(inputEvent);
        }

        while (InputState.HasPendingEvents)
        {
            Step();
        }
    }

    /// <summary>
    /// Flips y to count from the bottom, by the current height: at height 768, y 100 becomes 668.
    /// </summary>
    private static Vector2 At(float x, float y) => new(x, Screen.Height - y);
}
