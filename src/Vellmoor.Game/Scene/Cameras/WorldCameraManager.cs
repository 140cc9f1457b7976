using System.Numerics;

namespace Vellmoor.Game.Scene;

/// <summary>Holds the world camera, and remembers how it stood at first. It belongs on the camera's object.</summary>
public sealed class WorldCameraManager : SceneSingleton<WorldCameraManager>
{
    public required Camera CameraRef;
    public Vector3 DefaultPosition;
    public float DefaultOrhothgraphicSize;

    public void ResetToDefaultPosition()
    {
        Transform.Position = DefaultPosition;
        CameraRef.OrthographicSize = DefaultOrhothgraphicSize;
    }

    protected override void Awake()
    {
        base.Awake();
        DefaultPosition = CameraRef.Transform.Position;
        DefaultOrhothgraphicSize = CameraRef.OrthographicSize;
    }
}

/// <summary>Points its object's canvas at the world camera, which must come earlier in the scene.</summary>
public sealed class AssignCanvasSingletonCamera : SceneComponent
{
    protected override void Awake() => Owner.Get<SceneCanvas>().WorldCamera = WorldCameraManager.Required.CameraRef;
}
