/*
 * Feeds a frame's pointer and key state to the current Application, called from Update with the
 * pointer first. The two fields carry touch and position into the next frame, where they yield the
 * press, the release and the starting point of a move.
 */
namespace Vellmoor.Game;

public sealed partial class GameScript
{
    /// <summary>In the engine's pixels, from the bottom left.</summary>
    private System.Numerics.Vector2 lastMousePosition;

    private bool hadTouchLastFrame;

    /// <summary>The first finger acts as the primary button, and silences the real buttons.</summary>
    private void RoutePointer()
    {
        var hasTouch = InputState.Touches.Count > 0;
        // The buttons stay silent for one frame after the last finger lifts, so that the touch can
        // end in a release. Touch that runs none, held, held, none gives a press in the second
        // frame and a release in the fourth.
        var usesButtons = !hasTouch && !hadTouchLastFrame;
        var position = hasTouch ? InputState.Touches[0].Position : InputState.PointerPosition;
        Application.Current.ProccessMouseInput(
            position.X,
            Screen.Height - position.Y,
            lastMousePosition.X,
            Screen.Height - lastMousePosition.Y,
            leftButtonDown: usesButtons ? InputState.WentDown(PointerButton.Primary) : !hadTouchLastFrame,
            leftButtonUp: usesButtons ? InputState.WentUp(PointerButton.Primary) : !hasTouch,
            rightDown: usesButtons && InputState.WentDown(PointerButton.Secondary),
            rightUp: usesButtons && InputState.WentUp(PointerButton.Secondary),
            doubleLeftUp: false);
        hadTouchLastFrame = hasTouch;
        lastMousePosition = position;
    }

    private static void RouteKeys()
    {
        // Key code 0 is skipped. A key that went both up and down within a frame is reported as
        // released first.
        for (var key = (KeyCode)1; (int)key <= InputState.LastKeyCode; key++)
        {
            if (InputState.WentUp(key))
            {
                Application.Current.ProccessOnKeyUp(key);
            }

            if (InputState.WentDown(key))
            {
                Application.Current.ProccessOnKeyDown(key);
            }
        }
    }
}
