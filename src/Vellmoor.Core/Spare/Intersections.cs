/*
 * Decides what a ray or the pointer hits. TestIntersection is plain geometry and stands apart from
 * the rest. RayCastTopMostObject collects the colliders under the pointer, keeps those whose owner
 * has the wanted component, and may drop those whose texture shows nothing around the hit. The
 * front-most is then chosen by the camera's sorting layers, not by distance.
 */
using System.Numerics;
using Vellmoor.Engine.Graphics;

namespace Vellmoor.Core.Spare;

using Vector2 = System.Numerics.Vector2;

/// <summary>Finds what a ray or a pointer really touches.</summary>
public static class Intersections
{
    public const float epsilon = 0.0001f;

    /// <summary>
    /// Alpha must lie above this; a pixel at exactly this value does not count.
    /// </summary>
    private const float FaintestVisibleAlpha = 0.05f;
    private const int SampleWidth = 4;
    private const int SampleHeight = 5;
    private const string TextureFormat = "RGBA32";

    /// <summary>Tests a ray against the front of a triangle, by the method of Möller and Trumbore.</summary>
    public static bool TestIntersection(
        Vector3 a, Vector3 b, Vector3 c, Vector3 origin, Vector3 direction, out float distance, out Vector2 barycentric)
    {
        distance = float.PositiveInfinity;
        barycentric = Vector2.Zero;
        var p = Vector3.Cross(direction, c - a);
        var q = Vector3.Cross(origin - a, b - a);
        var determinant = Vector3.Dot(b - a, p);
        var (u, v) = (Vector3.Dot(origin - a, p), Vector3.Dot(direction, q));
        // A triangle seen from behind has a negative determinant and one seen edge-on has about 0,
        // so the first test rejects both. As u and v are not yet divided, they are compared with
        // the determinant instead of 1: with determinant 4, u = 1 and v = 2 hit, and give (0.25,
        // 0.5).
        if (determinant < epsilon || u < 0 || v < 0 || u + v > determinant)
        {
            return false;
        }

        // Counted in lengths of the direction, so it is a true distance only for a unit vector,
        // and it is negative for a triangle behind the origin.
        distance = Vector3.Dot(c - a, q) / determinant;
        barycentric = new Vector2(u, v) / determinant;
        return true;
    }

    /// <summary>Whether any pixel shows near a texture coordinate, which counts from the bottom left.</summary>
    public static bool IsPixelAreaVisibleEnough(Texture? texture, Vector2 coordinate)
    {
        if (texture?.ReadPixels() is not { } image)
        {
            return false;
        }

        // The block reaches from 2 pixels left to 1 right, and 2 down to 2 up. At X = 0.5 and
        // width 64, the pixel is 32 and columns 30 to 33 are read.
        var left = (int)(coordinate.X * image.Width) - SampleWidth / 2;
        var bottom = (int)(coordinate.Y * image.Height) - SampleHeight / 2;
        // Positions outside the image are skipped, so a block wholly outside shows nothing. Rows
        // are flipped because the image counts them from the top.
        var alphas =
            from y in Enumerable.Range(bottom, SampleHeight)
            from x in Enumerable.Range(left, SampleWidth)
            where x >= 0 && x < image.Width && y >= 0 && y < image.Height
            select image.GetPixel(x, image.Height - 1 - y).A;
        return alphas.Any(alpha => alpha > FaintestVisibleAlpha);
    }

    /// <summary>Whether the texture on an object's mesh shows anything near a texture coordinate.</summary>
    public static bool IsPixelAreaVisibleEnough(SceneObject target, Vector2 coordinate)
    {
        // An object without a mesh renderer, material or texture counts as invisible, so the alpha
        // test drops it.
        if (target.Find<MeshRenderer>()?.SharedMaterial is not { MainTexture: { } texture } material)
        {
            return false;
        }

        try
        {
            return IsPixelAreaVisibleEnough(texture, coordinate + material.TextureOffset);
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Log.Warning($"{texture.Name}, {TextureFormat}");
            return false;
        }
    }

    public static List<RaycastHit> RemoveFromListTransparentColliders(IEnumerable<RaycastHit> hits) =>
        [.. hits.Where(hit => IsPixelAreaVisibleEnough(hit.Collider.Owner, hit.TextureCoordinate))];

    /// <summary>The front-most object under the pointer that carries a <typeparamref name="T"/>.</summary>
    public static SceneObject? RayCastTopMostObject<T>(
        Camera camera, Vector2 pointer, out RaycastHit hit, bool alphaTest)
        where T : SceneComponent
    {
        hit = default;
        if (camera.Owner.Find<SortingLayers>() is not { } layers)
        {
            Log.Warning("Camera must have sorting layers");
            return null;
        }

        // Filtering by component first spares reading the textures of other objects, and keeps
        // those from hiding a match behind them.
        var hits = Collider.RaycastAll(camera, pointer).FindAll(found => found.Collider.Owner.Find<T>() is not null);
        hits = alphaTest ? RemoveFromListTransparentColliders(hits) : hits;
        if (hits.Count == 0)
        {
            return null;
        }

        // Aggregate throws on an empty list, which the check above rules out. On a tie the earlier
        // hit stays.
        hit = hits.Aggregate((front, next) =>
            layers.IsLeftColliderInFrontOfRightCollider(next.Collider, front.Collider) ? next : front);
        return hit.Collider.Owner;
    }
}
