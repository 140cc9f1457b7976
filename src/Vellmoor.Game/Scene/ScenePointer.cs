namespace Vellmoor.Game.Scene;

/// <summary>The primary button and the first finger, which scenes treat alike.</summary>
internal static class ScenePointer
{
    public static bool WentDown =>
        InputState.WentDown(PointerButton.Primary) || InputState.Touches is [{ Phase: TouchPhase.Began }, ..];

    public static bool IsHeld =>
        InputState.IsHeld(PointerButton.Primary) || InputState.Touches is [{ Phase: not TouchPhase.Ended }, ..];
}
