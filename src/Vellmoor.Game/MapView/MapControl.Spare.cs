namespace Vellmoor.Game.MapView;

// Steps that the map has no use for: it takes no keys, and its drawables follow regions and corpses by themselves.
public sealed partial class MapControl
{
    public void OnAppKeyDown(KeyCode key) { }

    public void OnAppKeyUp(KeyCode key) { }

    public void UpdateMapRegions(Map map, float timeElapsed, float timeElapsedStart) { }

    public void UpdateDeadObjects(Map map, float timeElapsed, float timeElapsedStart) { }
}
