namespace Vellmoor.Engine.Scenes;

/// <summary>An orthographic view of the world, along z and centred on its object.</summary>
public sealed class Camera : SceneComponent
{
    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The camera that the scene is drawn through.</summary>
    public static Camera? Main => SceneManager.Find<Camera>();

    public float PixelsPerUnit => Screen.Height / (2 * OrthographicSize);

    public Vector2 WorldToScreen(Vector3 point) =>
        Screen.Centre + (point - Transform.Position).AsVector2() * PixelsPerUnit;

    /// <summary>The point of the camera's own plane that shows at a pixel.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel) =>
        Transform.Position + new Vector3((pixel - Screen.Centre) / PixelsPerUnit, 0);
}
