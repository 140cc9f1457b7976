using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.Scene;

/// <summary>Hands one scene's camera settings to the <see cref="CameraScrollZoom"/> when the scene starts.</summary>
public sealed class CameraScrollZoomAndSceneStartSettings : SceneSingleton<CameraScrollZoomAndSceneStartSettings>
{
    public DataSettings Settings = new();

    protected override void Start() => CameraScrollZoom.Required.ApplyNewSettings(Settings);

    /// <summary>What the camera may do. A zoom is half the view's height in world units: less magnifies.</summary>
    public sealed class DataSettings
    {
        public bool CanScroll;
        public bool CanZoom;
        public Vector2 ScrollPosition;
        public float MaximumZoom = 8;
        public float MinimumZoom = 4;
        public float StartingZoom = 7;
        public Vector2 WorldBoundsMin;
        public Vector2 WorldBoundsMax;
    }
}
