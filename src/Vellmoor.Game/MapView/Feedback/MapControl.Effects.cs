/*
 * Moves projectiles along their path and lays status markers over characters. CreateProjectile
 * puts a drawable into the tree and stores it on the projectile, UpdateProjectiles then works out
 * its place from the clock, and DestroyProjectile takes it out of the tree again. The markers are
 * two drawables owned by this control, which UpdateStatusMarkers fits over whichever object it is
 * given while that object's timer is running.
 */
namespace Vellmoor.Game.MapView;

// Projectiles, and the markers shown over a character who cheats death or resists a spell.
public sealed partial class MapControl
{
    /// <summary>A projectile's picture points up, a quarter turn short of the angle 0.</summary>
    private const float ProjectileTurn = 90;

    /// <summary>
    /// The timers count up, so a marker shows while its timer is below this, and setting the timer
    /// to 0 starts it afresh.
    /// </summary>
    private const float StatusMarkerSeconds = 1;
    private const float StatusMarkerShrink = 0.2f;

    private MapobjectPresentator DeathCheatPresentator { get; } =
        new() { TextureRef = Load(@"..\Content\Images\Special\reaper head.png") };

    private MapobjectPresentator MagicResistPresentator { get; } =
        new() { TextureRef = Load(@"..\Content\Images\Special\sheld.png") };

    public void CreateProjectile(Projectile projectile)
    {
        var (across, down) = projectile.EndPosition - projectile.StartPosition;
        var drawable = MapobjectPresentator.OfTiles(1, 1, Load(projectile.Image));
        // The tag has to be set before the drawable is added, since Add chooses the layer by it.
        drawable.Tag = projectile;
        drawable.Visible = true;
        // Flight to the right has the angle 0 and needs the full 90 to tip the picture over;
        // straight down is 90 + 90 = 180, as y grows downwards.
        drawable.RotationAngle = float.RadiansToDegrees(MathF.Atan2(down, across)) + ProjectileTurn;
        (drawable.X, drawable.Y) = PixelsOf(projectile.StartPosition);
        projectile.Presentator = drawable;
        QuadTreePresentation.Add(drawable);
    }

    public void DestroyProjectile(Projectile projectile)
    {
        if (projectile.Presentator is MapobjectPresentator drawable)
        {
            // A second removal does nothing, because Remove clears the drawable's DrawLayerRef.
            QuadTreePresentation.Remove(drawable);
        }
    }

    internal void UpdateStatusMarkers(MapObject mapObject, MapobjectPresentator drawable, float timeElapsed)
    {
        UpdateStatusMarker(DeathCheatPresentator, drawable, ref mapObject.DeathCheatTimer, timeElapsed);
        UpdateStatusMarker(MagicResistPresentator, drawable, ref mapObject.MagicResistCheatTimer, timeElapsed);
    }

    private static void UpdateStatusMarker(
        MapobjectPresentator marker, MapobjectPresentator over, ref float secondsShown, float timeElapsed)
    {
        if (secondsShown < StatusMarkerSeconds)
        {
            // The timer is passed by reference, so this advances the map object's own field.
            secondsShown += timeElapsed;
            (marker.X, marker.Y, marker.Width, marker.Height) = (over.X, over.Y, over.Width, over.Height);
            marker.Scale = MainPage.GameControl.StarScaleAnimator.Scale - StatusMarkerShrink;
            marker.Visible = true;
        }
    }

    private static void UpdateProjectiles(float timeElapsedStart)
    {
        if (AppData.Session is not { } session)
        {
            return;
        }

        foreach (var projectile in session.Data.Projectiles)
        {
            if (projectile.Presentator is { } drawable)
            {
                var flown = timeElapsedStart - projectile.TimeCreated;
                // Progress stays within 0 and 1: 0.3 seconds into a flight of 0.6 gives 0.5.
                // Testing for the end first also spares a flight of zero length the division.
                var progress = flown >= projectile.TimeLength ? 1 : Math.Max(flown / projectile.TimeLength, 0);
                // The place is computed from the start each time, not added up, so uneven frames
                // can't bend or shorten the path.
                var flight = PixelsOf(projectile.EndPosition - projectile.StartPosition);
                (drawable.X, drawable.Y) = PixelsOf(projectile.StartPosition) + flight * progress;
            }
        }
    }
}
