/*
 * Keeps a target and an eased value for both zoom and position, and writes the eased ones to the
 * camera in every Update. Input and ScrollTo move the targets, while ApplyNewSettings sets both at
 * once and so jumps. LateUpdate then adds the external forces on top and empties their lists. As
 * Update writes absolute values, those forces never build up from frame to frame.
 */
using System.Numerics;
using DataSettings = Vellmoor.Game.Scene.CameraScrollZoomAndSceneStartSettings.DataSettings;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.Scene;

/// <summary>Scrolls and zooms the world camera by touch, pointer, wheel and keys.</summary>
public sealed partial class CameraScrollZoom : SceneSingleton<CameraScrollZoom>
{
    private const float CameraDepth = -10;
    private const float ZoomFollowRate = 6;
    private const float ZoomPerPinchedPixel = 0.01f;

    /// <summary>A frame of the wheel or a zoom key changes the zoom by the screen's height over this.</summary>
    private const float ZoomStepDivisor = 1000;

    /// <summary>Added to the camera's size for this frame only, beyond any limit.</summary>
    public readonly List<float> ExternalNonCapedZoomForces = [];

    /// <summary>Added to the camera's position for this frame only.</summary>
    public readonly List<Vector3> ExternalNonCapedPositionForces = [];

    /// <summary>
    /// The eased zoom and the one it is heading for.
    /// </summary>
    public float CameraZoomNow, CameraZoomNext;
    public Vector2 NewScrollingPosition;
    public bool IsCameraScrollRoomTransition;
    public DataSettings Settings = new();

    private Vector2 currentScrollingPosition;

    private static Camera Camera => WorldCameraManager.Required.CameraRef;

    /// <summary>
    /// Keeps a reference to the settings, so later changes to that object take effect in the next
    /// Update.
    /// </summary>
    public void ApplyNewSettings(DataSettings settings)
    {
        Settings = settings;
        Camera.OrthographicSize = CameraZoomNow = CameraZoomNext = settings.StartingZoom;
        NewScrollingPosition = currentScrollingPosition = settings.ScrollPosition;
        Camera.Transform.Position = new Vector3(settings.ScrollPosition, Camera.Transform.Position.Z);
    }

    /// <summary>
    /// Moves only the targets; a null leaves its target alone. The next Update clamps the zoom, and
    /// puts the settings' own value back for whatever they do not allow to change.
    /// </summary>
    public void ScrollTo(Vector2? position = null, float? zoomLevel = null)
    {
        IsCameraScrollRoomTransition = false;
        CameraZoomNext = zoomLevel ?? CameraZoomNext;
        NewScrollingPosition = position ?? NewScrollingPosition;
    }

    protected override void Awake()
    {
        base.Awake();
        BindKeys();
    }

    /// <summary>
    /// Applies whatever Settings holds by now, so settings handed over before this Start are kept.
    /// </summary>
    protected override void Start() => ApplyNewSettings(Settings);

    protected override void Update()
    {
        if (Settings.CanZoom)
        {
            CameraZoomNext += ReadZoomChange();
            // Limits the target before easing, so that input beyond a limit does not pile up and
            // need undoing.
            Helper.Clamp(ref CameraZoomNext, Settings.MinimumZoom, Settings.MaximumZoom);
            CameraZoomNow = float.Lerp(CameraZoomNow, CameraZoomNext, Math.Min(1, Time.Elapsed * ZoomFollowRate));
        }
        else
        {
            CameraZoomNow = CameraZoomNext = Settings.StartingZoom;
        }

        if (Settings.CanScroll)
        {
            // Comes after the zoom, because a drag is scaled by this frame's CameraZoomNow.
            Scroll();
        }
        else
        {
            NewScrollingPosition = currentScrollingPosition = Settings.ScrollPosition;
        }

        Camera.OrthographicSize = CameraZoomNow;
        Camera.Transform.Position = new Vector3(currentScrollingPosition, CameraDepth);
    }

    /// <summary>
    /// Forces must be added before this runs to show in the same frame; later ones wait for the
    /// next.
    /// </summary>
    protected override void LateUpdate()
    {
        ExternalNonCapedZoomForces.ForEach(static force => Camera.OrthographicSize += force);
        ExternalNonCapedZoomForces.Clear();
        ExternalNonCapedPositionForces.ForEach(static force => Camera.Transform.Position += force);
        ExternalNonCapedPositionForces.Clear();
    }

    private float ReadZoomChange()
    {
        if (InputState.Touches is [var first, var second])
        {
            // Taking away the deltas gives the fingers' earlier distance. Spreading them from 200
            // to 250 pixels yields -0.5, and a smaller zoom magnifies.
            var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
            return (before - Vector2.Distance(first.Position, second.Position)) * ZoomPerPinchedPixel;
        }

        // Zooming in wins when both directions are asked for. On a screen 1080 pixels high a step
        // is 1.08.
        var direction = InputState.Wheel > 0 || IsHeld(KeyBindId.ZoomIn) ? -1
            : InputState.Wheel < 0 || IsHeld(KeyBindId.ZoomOut) ? 1
            : 0;
        return direction * Screen.Height / ZoomStepDivisor;
    }
}
