namespace Vellmoor.Core.Model;

/// <summary>An arrow or a bolt in flight.</summary>
public sealed class Projectile
{
    public const string SpellBoltImage = "../Content/Effects/spellBolt.png";
    public const string ArrowImage = "../Content/Icons/arrowNormal.png";

    public readonly List<MapObject> BouncedTargets = [];

    public IMapDrawable? Presentator;
    public string Image = SpellBoltImage;

    public MapArea? MapAreaRef;
    public MapObject? Creator;
    public MapObject? Target;
    public GridCell StartPosition;
    public GridCell EndPosition;
    public Vector2 VisualPosition;

    /// <summary>The seconds since start at which it was launched.</summary>
    public float TimeCreated;

    /// <summary>The length of the flight in seconds.</summary>
    public float TimeLength;

    public bool AllowDiagonalBounce;
    public int MaxBounces;
    public int Bounces;
}
