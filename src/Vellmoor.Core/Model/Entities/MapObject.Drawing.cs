namespace Vellmoor.Core.Model;

public sealed partial class MapObject
{
    // How long a face shows after a blow, and for a mood such as joy or surprise.
    public const float HurtFaceSeconds = 0.75f;
    public const float MoodFaceSeconds = 1.2f;

    public readonly CharacterParallelTalkUpdater TalkUpdater = new();

    public IMapDrawable? Presentator;
    public IMapDrawable? PrimaryWeaponPresentator;
    public IMapDrawable? PrimaryWeaponAttackPresentator;
    public IMapDrawable? PrimaryShieldPresentator;
    public IMapDrawable[] SpellIconPresentators = [];
    public IMapDrawable[] HealthBarPresentators = [];

    /// <summary>Where the object is drawn, in design pixels.</summary>
    public Vector2 VisualPosition;

    public MapLayerId Layer;
    public Vector2 RenderSize;
    public Vector2 DrawOffset;
    public Vector2 PixelOffset;
    public Vector2 RenderHotIndex;
    public Vector2 RenderCenter = new(0.5f, 0.5f);
    public int RenderAngle;
    public bool IsNameBarVisible;

    public string? Tileset;
    public string? AtlasImage;

    /// <summary>The cell of the object's picture in its atlas, which is measured in tiles.</summary>
    public GridCell TileIndex;

    public int AtlasWidth;
    public int AtlasHeight;

    public string PrimaryWeapon = "../Content/Images/weaponBarbarianDefault.png";
    public string PrimaryWeaponAttack = "../Content/Images/weaponBarbarianAttackDefault.png";
    public string PrimaryShield = "../Content/Images/weaponMonsterShield.png";

    public string[] ImageVariations = [];
    public string? ImageTalk1;
    public string? ImageTalk2;
    public string? ImageBroken;
    public string? ImageOpen;
    public string? ImageHurt;
    public string? ImageSuprised;
    public string? ImageAttacking;
    public string? ImageCastSpell;
    public string? ImageDead;
    public string? ImageUsed;
    public string? ImageHappy;
    public string? ImageUnhappy;
    public string? ImageTriggered;
    public string? ImageDisabled;

    // The seconds for which each face still shows.
    public float UnhappyTimer;
    public float HappyTimer;
    public float SuprisedTimer;
    public float HurtTimer;
    public float AttackingTimer;

    // These two count up from 0 while their display plays. The largest float means that none does.
    public float DeathCheatTimer = float.MaxValue;
    public float MagicResistCheatTimer = float.MaxValue;

    /// <summary>The fade that is running, if any.</summary>
    public float? OpacityAnimation;

    /// <summary>Its own picture of the <see cref="Tileset"/>: "wall.png" and (0, 2) give "wall13.png".</summary>
    public string? TilesetImage =>
        Tileset?.Insert(Tileset.Length - Path.GetExtension(Tileset).Length, $"{TileIndex.X + 1}{TileIndex.Y + 1}");

    public void SetVisualPositionFromGridPosition() => SetVisualPositionFromGridPosition(Position.X, Position.Y);

    /// <summary>Draws the object at a place given in cells, which may lie between two of them.</summary>
    public void SetVisualPositionFromGridPosition(float x, float y)
    {
        VisualPosition = new Vector2(AppConstants.GridWidth * x, AppConstants.GridHeight * y);
        MarkForRedrawing(
            Presentator, PrimaryWeaponPresentator, PrimaryShieldPresentator, PrimaryWeaponAttackPresentator);
        MarkForRedrawing(SpellIconPresentators);
        MarkForRedrawing(HealthBarPresentators);
    }

    private static void MarkForRedrawing(params ReadOnlySpan<IMapDrawable?> drawables)
    {
        foreach (var drawable in drawables)
        {
            drawable?.RenderingHasChanged = true;
        }
    }
}
