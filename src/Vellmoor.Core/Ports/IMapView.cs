namespace Vellmoor.Core;

/// <summary>What the rules ask of the map view. All of it is display: none of it changes what happens.</summary>
public interface IMapView
{
    /// <summary>The cell under the pointer. The rules put it on a hero when the camera jumps to one.</summary>
    GridCell MouseGridPosition { get; set; }

    /// <summary>The area that the view last updated. A level load sets it before it activates the area.</summary>
    MapArea? LastMapUpdated { get; set; }

    /// <summary>Hides and forgets the unit panels of the previous map.</summary>
    void ClearMapObjects();

    /// <summary>Builds a new drawing tree and the drawables of all the area's objects, the dead lowest.</summary>
    void OnMapAreaActivated(MapArea mapArea);

    /// <summary>Creates and shows the drawables of an object that has just been added to an area.</summary>
    void OnCreateMapObject(MapObject mapObject);

    /// <summary>Takes all the object's drawables out of the drawing tree. An object with none is ignored.</summary>
    void RemoveMapObject(MapObject mapObject);

    /// <summary>
    /// Moves all the object's drawables to the front of their lists (true: drawn first, under the others) or to the
    /// end (false: on top). An object with none is ignored.
    /// </summary>
    void SetDrawOrderAs(MapObject mapObject, bool firstTrueOrLastFalse);

    /// <summary>Starts a camera move, which runs by itself, to the object.</summary>
    void CenterToObject(MapObject mapObject, CenterAnimationId animationType);

    /// <summary>Starts a camera move, which runs by itself, to the cell.</summary>
    void CenterToObject(GridCell cell, CenterAnimationId animationType);

    /// <summary>
    /// Whether the cell is in view at the present scroll, with the view widened on each side by
    /// <paramref name="extraScreens"/> times its own width and height.
    /// </summary>
    bool IsOnScreen(GridCell cell, float extraScreens);

    /// <summary>Whether the cell stands clear of the view's edges and of the bars along them.</summary>
    bool IsInMiddleOfView(GridCell cell);

    /// <summary>
    /// Centres the first cell at once, and brings as many of the others as it can clear of the bars and the edges too.
    /// </summary>
    void CenterToCells(IReadOnlyList<GridCell> cells);

    /// <summary>Shows a text near the cell that rises and fades by itself.</summary>
    void PlayNewTextEffect(string text, GridCell cell);

    /// <summary>Points an object out with one short pulse of its opacity.</summary>
    void SignalAlpha(MapObject mapObject);

    /// <summary>Answers a hero's tap with a short swell of the cell's most relevant object.</summary>
    void CreateScaleSignalOnTiles(GridCell cell, MapObject hero);

    /// <summary>Creates the projectile's drawable, stores it in its <c>Presentator</c> and flies it.</summary>
    void CreateProjectile(Projectile projectile);

    /// <summary>Removes the projectile's drawable. It may be asked more than once for one projectile.</summary>
    void DestroyProjectile(Projectile projectile);

    /// <summary>
    /// Gives the defender's shield drawable the picture with an arrow in it, or the plain one. The rules place the
    /// shield and show it.
    /// </summary>
    void SetShieldPicture(MapObject defender, bool withArrow);
}
