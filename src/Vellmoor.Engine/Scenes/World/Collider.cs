namespace Vellmoor.Engine.Scenes;

/// <summary>Where a ray met a collider. The texture coordinate runs from its bottom left to its top right.</summary>
public readonly record struct RaycastHit(Collider Collider, float Distance, Vector2 TextureCoordinate);

/// <summary>A square of one unit about its object, facing the camera, that rays can hit.</summary>
public sealed class Collider : SceneComponent
{
    /// <summary>Everything that a camera sees at a pixel, in no particular order.</summary>
    public static List<RaycastHit> RaycastAll(Camera camera, Vector2 pixel)
    {
        var origin = camera.ScreenToWorld(pixel);
        return
        [
            .. from collider in SceneManager.FindAll<Collider>()
               let offset = origin - collider.Transform.Position
               let coordinate = offset.AsVector2() / collider.Transform.Scale.AsVector2() + new Vector2(0.5f)
               where offset.Z <= 0 && coordinate is { X: >= 0 and <= 1, Y: >= 0 and <= 1 }
               select new RaycastHit(collider, -offset.Z, coordinate),
        ];
    }
}
