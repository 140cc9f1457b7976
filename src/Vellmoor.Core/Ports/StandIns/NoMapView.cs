/*
 * Answers the rules' map calls without drawing. Camera moves, effects and drawable calls do
 * nothing, both visibility questions answer true, and the two properties hand back what was last
 * stored. As CreateProjectile is empty, a projectile gets no drawable here.
 */
namespace Vellmoor.Core;

/// <summary>The map view of a game without a screen.</summary>
public class NoMapView : IMapView
{
    public GridCell MouseGridPosition { get; set; }

    public MapArea? LastMapUpdated { get; set; }

    public virtual void ClearMapObjects() { }

    public virtual void OnMapAreaActivated(MapArea mapArea) { }

    public virtual void OnCreateMapObject(MapObject mapObject) { }

    public virtual void RemoveMapObject(MapObject mapObject) { }

    public virtual void SetDrawOrderAs(MapObject mapObject, bool firstTrueOrLastFalse) { }

    public virtual void CenterToObject(MapObject mapObject, CenterAnimationId animationType) { }

    public virtual void CenterToObject(GridCell cell, CenterAnimationId animationType) { }

    public virtual bool IsOnScreen(GridCell cell, float extraScreens) => true;

    public virtual bool IsInMiddleOfView(GridCell cell) => true;

    /// <summary>
    /// Goes through the virtual CenterToObject, so a subclass that overrides it sees this call too.
    /// The list must not be empty, as cells[0] would throw.
    /// </summary>
    public virtual void CenterToCells(IReadOnlyList<GridCell> cells) =>
        CenterToObject(cells[0], CenterAnimationId.None);

    public virtual void PlayNewTextEffect(string text, GridCell cell) { }

    public virtual void SignalAlpha(MapObject mapObject) { }

    public virtual void CreateScaleSignalOnTiles(GridCell cell, MapObject hero) { }

    public virtual void CreateProjectile(Projectile projectile) { }

    public virtual void DestroyProjectile(Projectile projectile) { }

    public virtual void SetShieldPicture(MapObject defender, bool withArrow) { }
}
