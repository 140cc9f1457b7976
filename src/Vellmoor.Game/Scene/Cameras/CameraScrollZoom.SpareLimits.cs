/*
 * Works out the nearest camera centre that keeps the view within the world's bounds, widened by
 * the paddings. Both axes refresh their limit fields from Settings before using them, so values
 * written to those fields from outside do not last. They depend on the camera's current size and
 * not on the zoom it is heading for.
 */
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.Scene;

// Operations that nothing calls yet: keeping the view inside the world's bounds.
public sealed partial class CameraScrollZoom
{
    private const int BoundsDecimals = 3;
    private const int PositionDecimals = 2;

    public float WorldPaddingTop, WorldPaddingBottom, WorldPaddingLeft, WorldPaddingRight;
    public float AbsoluteCameraLimitLeftX, AbsoluteCameraLimitRightX;
    public float AbsoluteCameraLimitTopY, AbsoluteCameraLimitBottomY;

    public Vector2 CapScrollingPosition(Vector2 currentPosition) =>
        ApplyCameraLimitsVertical(ApplyCameraLimitsHorizontal(currentPosition));

    public Vector2 ApplyCameraLimitsHorizontal(Vector2 position)
    {
        AbsoluteCameraLimitLeftX = MathF.Round(Settings.WorldBoundsMin.X, BoundsDecimals) - WorldPaddingLeft;
        AbsoluteCameraLimitRightX = MathF.Round(Settings.WorldBoundsMax.X, BoundsDecimals) + WorldPaddingRight;
        // The camera's size is half the view's height, so the aspect ratio gives half its width: 4
        // at 1920 by 1080 is about 7.11.
        var halfWidth = Camera.OrthographicSize * Screen.Width / Screen.Height;
        // With limits 0 and 20 and a half view of 7, a centre of 2 becomes 7. With limits 0 and 10
        // the view does not fit and the result is 5; that case also keeps Math.Clamp from throwing
        // on a minimum above its maximum.
        var x = KeepInside(position.X, halfWidth, AbsoluteCameraLimitLeftX, AbsoluteCameraLimitRightX);
        return position with { X = MathF.Round(x, PositionDecimals, MidpointRounding.AwayFromZero) };
    }

    public Vector2 ApplyCameraLimitsVertical(Vector2 position)
    {
        AbsoluteCameraLimitBottomY = MathF.Round(Settings.WorldBoundsMin.Y, BoundsDecimals) - WorldPaddingBottom;
        AbsoluteCameraLimitTopY = MathF.Round(Settings.WorldBoundsMax.Y, BoundsDecimals) + WorldPaddingTop;
        var y = KeepInside(position.Y, Camera.OrthographicSize, AbsoluteCameraLimitBottomY, AbsoluteCameraLimitTopY);
        return position with { Y = y };
    }

    /// <summary>A view that is larger than the world is centred on it.</summary>
    private static float KeepInside(float centre, float halfView, float min, float max) =>
        min + halfView >= max - halfView ? (min + max) / 2 : Math.Clamp(centre, min + halfView, max - halfView);
}
