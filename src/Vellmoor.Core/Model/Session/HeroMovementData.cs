namespace Vellmoor.Core.Model;

/// <summary>The walk of one hero while the party moves together.</summary>
public sealed class HeroMovementData
{
    public required MapObject Hero;
    public List<GridCell> Path = [];
    public int WaypointIndex;
    public GridCell MovementAnimationStartPoint;
    public GridCell MovementAnimationEndPoint;
    public float MovementAnimationBlend;
    public bool MovementAnimationIsEndAction;
}
