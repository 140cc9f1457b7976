/*
 * Turns pointer drags and held keys into a target, NewScrollingPosition, and eases
 * currentScrollingPosition towards it. Scroll runs once in each Update that allows scrolling, and
 * moves the drag on by one state at most. A press must first travel past a threshold, so that a
 * slightly shaky click does not move the view. Keys shift the same target whatever the drag's
 * state.
 */
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.Scene;

public sealed partial class CameraScrollZoom
{
    private const float ScrollFollowRate = 20;
    private const float DragThresholdPixels = 10;
    private const float KeyUnitsPerSecond = 10;

    private static readonly (KeyBindId Key, KeyBindId Alternative, Vector2 Direction)[] _scrollKeys =
    [
        (KeyBindId.ScrollDown, KeyBindId.AlternativeScrollDown, -Vector2.UnitY),
        (KeyBindId.ScrollRight, KeyBindId.AlternativeScrollRight, Vector2.UnitX),
        (KeyBindId.ScrollLeft, KeyBindId.AlternativeScrollLeft, -Vector2.UnitX),
        (KeyBindId.ScrollUp, KeyBindId.AlternativeScrollUp, Vector2.UnitY),
    ];

    public float ScrollingSpeed = ScrollFollowRate;
    public ScrollStateId State;
    public Vector2 MousePositionAtBeginScroll;

    /// <summary>
    /// Where the pointer was when the last drag step was taken; set on entering Scrolling, so that
    /// the first step has a valid start.
    /// </summary>
    private Vector2 lastSampledMousePosition;

    /// <summary>How far a drag has come.</summary>
    public enum ScrollStateId
    {
        WaitingForScrollInput,
        WaitingForSnapDistance,
        Scrolling,
    }

    /// <summary>Lets other code tell the release that ends a drag from a click.</summary>
    public bool IsOrWasScrollingThisOrLastFrame { get; private set; }

    private static bool IsPinching => InputState.Touches.Count == 2;

    private void Scroll()
    {
        State = State switch
        {
            ScrollStateId.WaitingForScrollInput => AwaitPress(),
            ScrollStateId.WaitingForSnapDistance => AwaitDrag(),
            _ => FollowDrag(),
        };

        foreach (var (key, alternative, direction) in _scrollKeys)
        {
            // Holding both keys of a pair counts once, while opposite directions cancel out.
            if (IsHeld(key) || IsHeld(alternative))
            {
                NewScrollingPosition += direction * KeyUnitsPerSecond * Time.Elapsed;
                ScrollingSpeed = ScrollFollowRate;
            }
        }

        // A frame of 0.02 seconds covers 0.4 of the remaining way. From 0.05 seconds on the cap
        // lands exactly on the target, where a larger share would overshoot it.
        var share = Math.Min(1, Time.Elapsed * ScrollingSpeed);
        currentScrollingPosition = Vector2.Lerp(currentScrollingPosition, NewScrollingPosition, share);
    }

    private ScrollStateId AwaitPress()
    {
        // Cleared here and not in FollowDrag: the frame of the release still reads true, and the
        // next one resets it.
        IsOrWasScrollingThisOrLastFrame = false;
        if (!ScenePointer.WentDown || IsPinching || SceneCanvas.IsPointerOverInterface)
        {
            return ScrollStateId.WaitingForScrollInput;
        }

        MousePositionAtBeginScroll = InputState.PointerPosition;
        return ScrollStateId.WaitingForSnapDistance;
    }

    private ScrollStateId AwaitDrag()
    {
        if (!ScenePointer.IsHeld || IsPinching)
        {
            return ScrollStateId.WaitingForScrollInput;
        }

        // Measured from the press and not from the last frame, so a slow drag adds up. Exactly 10
        // pixels still counts as no drag.
        if (Vector2.Distance(InputState.PointerPosition, MousePositionAtBeginScroll) <= DragThresholdPixels)
        {
            return ScrollStateId.WaitingForSnapDistance;
        }

        ScrollingSpeed = ScrollFollowRate;
        IsOrWasScrollingThisOrLastFrame = true;
        // Starting from here and not from the press leaves out the threshold's pixels, which would
        // otherwise make the view jump.
        lastSampledMousePosition = InputState.PointerPosition;
        return ScrollStateId.Scrolling;
    }

    private ScrollStateId FollowDrag()
    {
        if (!ScenePointer.IsHeld)
        {
            return ScrollStateId.WaitingForScrollInput;
        }

        var pixels = InputState.PointerPosition - lastSampledMousePosition;
        // The view is twice the zoom in height, so a pixel is worth zoom / (height / 2) units. At
        // zoom 7 and 1080 pixels, a drag of 108 pixels shifts the target by 1.4 units, against the
        // pointer.
        NewScrollingPosition -= pixels * CameraZoomNow / (Screen.Height / 2);
        lastSampledMousePosition = InputState.PointerPosition;
        return ScrollStateId.Scrolling;
    }
}
