/*
 * Decides which map objects have a floating panel and hands the panels out. UpdateUnitPanel gives
 * an object a panel when it needs one and refreshes it, while UpdateInterfaces takes panels back
 * from objects that no longer do. Both ask NeedsPanel, so they agree on the rule. The dictionary
 * holds only panels in use; the canvas keeps the idle ones too, and a collapsed child counts as
 * free.
 */
namespace Vellmoor.Game.MapView;

// A map object holds a unit panel for as long as it has something to show in one.
public sealed partial class MapControl
{
    public readonly Dictionary<MapObject, UnitPanel> UnitInterfaceActivePool = [];

    private Canvas UnitInterfaces => field ??= Named<Canvas>(nameof(UnitInterfaces));

    /// <summary>Lets the page take over a speaker's bubble, so that the words do not show twice.</summary>
    public Predicate<MapObject> IsSpeechShownElsewhere { get; set; } = _ => false;

    /// <summary>
    /// Lets the page say how far its bars reach down over the view: the highest top, in design pixels, at which
    /// something between two lefts stands clear of them.
    /// </summary>
    public Func<float, float, float> BelowTopBars { get; set; } = (_, _) => 0;

    /// <summary>
    /// The first two patterns also rule out a missing area, drawable or draw layer, so the later
    /// tests can use the area without a null check.
    /// </summary>
    public bool ShouldUnitInterfaceBeVisible(MapObject mapObject) =>
        mapObject is { IsHidden: false, MapAreaRef: { } area }
        && mapObject.Drawable is { Culled: false, DrawLayerRef: not null }
        && AppData.State != AppState.Editor
        && !IsDoneWith(mapObject)
        && IsOfInterest(mapObject)
        && (mapObject.IsInSight || area.MapRef.FogofWarDisabled)
        && PresentatorHelpers.IsMapObjectOnScreen(
            mapObject, MapScrolling, Screen.Width, Screen.Height, LayerContainer.Scale);

    public void ClearMapObjects()
    {
        foreach (var panel in UnitInterfaceActivePool.Values)
        {
            panel.Hide();
        }

        // Only the links to the objects go; the hidden panels stay on the canvas for TakeFreePanel
        // to reuse.
        UnitInterfaceActivePool.Clear();
    }

    internal void UpdateUnitPanel(MapObject mapObject, float timeElapsed)
    {
        // Leaves a panel that is already assigned as it is; hiding and releasing it is the work of
        // UpdateInterfaces.
        if (!NeedsPanel(mapObject))
        {
            return;
        }

        if (!UnitInterfaceActivePool.TryGetValue(mapObject, out var panel))
        {
            UnitInterfaceActivePool[mapObject] = panel = TakeFreePanel();
        }

        // Show must come first: it sets the position afresh from the object, and KeepSpeechInView
        // then corrects that position. The reset also keeps one update's downward shift from
        // adding to the next.
        panel.Show(mapObject, timeElapsed);
        panel.KeepSpeechInView(MapScrolling, ViewSize, BelowTopBars);
    }

    private static bool IsDoneWith(MapObject mapObject) => mapObject
        is { Type: MapObjectType.BreakableTreasure, IsBroken: true }
        or { Type: MapObjectType.Searchable, HasSearched: true }
        or { Type: MapObjectType.Door, IsOpen: true }
        or { Type: MapObjectType.Character, IsDead: true }
        or { Type: MapObjectType.Character, IsExitedDungeon: true };

    private static bool IsOfInterest(MapObject mapObject) =>
        mapObject.InteractInfo is not null
        || mapObject.Information is not null
        || mapObject.Type is MapObjectType.BreakableTreasure or MapObjectType.Character or MapObjectType.Trap
            or MapObjectType.Pickup or MapObjectType.Door or MapObjectType.Searchable or MapObjectType.Chest
            or MapObjectType.Teleporter or MapObjectType.Trigger or MapObjectType.ActivatePickup;

    private bool NeedsPanel(MapObject mapObject) =>
        UnitPanel.HasAnythingToShow(mapObject) && ShouldUnitInterfaceBeVisible(mapObject)
        && !IsSpeechShownElsewhere(mapObject);

    private UnitPanel TakeFreePanel()
    {
        if (UnitInterfaces.Children.Find(child => child.Visibility == Visibility.Collapsed) is not UnitPanel panel)
        {
            panel = new UnitPanel();
            UnitInterfaces.Add(panel);
        }

        // Marks the panel as taken, or the next search would hand it out again.
        panel.Visibility = Visibility.Visible;
        return panel;
    }

    private void UpdateInterfaces()
    {
        foreach (var (mapObject, panel) in UnitInterfaceActivePool)
        {
            if (!NeedsPanel(mapObject))
            {
                panel.Hide();
                // In modern .NET, removing an entry does not invalidate a running enumeration of a
                // Dictionary; adding one here would make it throw.
                UnitInterfaceActivePool.Remove(mapObject);
            }
        }
    }
}
