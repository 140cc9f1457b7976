/*
 * Keeps the quad tree of drawables in step with the map objects. Activating an area replaces the
 * tree and then creates a drawable for each of its objects, characters also getting status icons,
 * a health bar and gear. Objects can also be added, removed or reordered singly, and those calls
 * work on whichever tree is current.
 */
namespace Vellmoor.Game.MapView;

// Giving map objects their drawables, and taking them away again.
public sealed partial class MapControl
{
    private const int StatusIconSlots = 4;
    private const float StatusIconTiles = 0.3f;

    /// <summary>Gear reaches into the neighbouring cells, so it is this many times a character's size.</summary>
    private const float GearSize = 2;

    public readonly Texture? ShieldWithArrowTexture = Load("../Content/Images/Weapons/shield2(2).png");
    public readonly Texture? ShieldNormalTexture = Load("../Content/Images/weaponMonsterShield.png");

    public void OnMapAreaActivated(MapArea mapArea)
    {
        PackagedResources.Preload(CustomFont.TextEffect.Texture);
        PackagedResources.Preload(CustomFont.FontNoShadowItalic.Texture);
        // The new tree must be in place and built to the area's bounds before anything is added,
        // since OnCreateMapObject adds to the current one.
        QuadTreePresentation = new QuadTreePresentationList();
        QuadTreePresentation.Build(mapArea.X, mapArea.Y, mapArea.Width, mapArea.Height);
        QuadTreePresentation.Add(DeathCheatPresentator);
        QuadTreePresentation.Add(MagicResistPresentator);
        foreach (var mapObject in mapArea.MapObjects)
        {
            OnCreateMapObject(mapObject);
        }

        // A second pass, because a corpse needs its drawable before it can be moved. Going first
        // in the draw order puts it beneath what is drawn after it.
        foreach (var corpse in mapArea.MapObjects.Where(IsCorpse))
        {
            SetDrawOrderAs(corpse, firstTrueOrLastFalse: true);
        }
    }

    public void OnCreateMapObject(MapObject mapObject)
    {
        if (mapObject.EditorOnly && AppData.State != AppState.Editor)
        {
            return;
        }

        // Makes a repeated call replace the old drawable instead of leaving two in the tree.
        RemoveMapObject(mapObject);
        var (width, height) = mapObject.PictureSize;
        var drawable = MapobjectPresentator.OfTiles(width, height);
        drawable.Tag = mapObject;
        // Starts fully transparent, so the object stays unseen until its opacity is raised.
        drawable.Opacity = 0;
        mapObject.Presentator = drawable;
        mapObject.Initialized = true;
        if (mapObject.Type == MapObjectType.Character)
        {
            CreateCompanions(mapObject);
        }

        QuadTreePresentation.Add(drawable);
    }

    public void RemoveMapObject(MapObject mapObject)
    {
        if (mapObject.Drawable is { } drawable)
        {
            QuadTreePresentation.Remove(drawable);
        }
    }

    public void SetDrawOrderAs(MapObject mapObject, bool firstTrueOrLastFalse)
    {
        if (mapObject.Drawable is { } drawable)
        {
            QuadTreePresentation.SetDrawOrderAs(drawable, firstTrueOrLastFalse);
        }
    }

    /// <summary>
    /// The plain shield is the fallback only when the defender's own picture yields no texture.
    /// Without a shield drawable nothing is assigned, and no picture is loaded either.
    /// </summary>
    public void SetShieldPicture(MapObject defender, bool withArrow) =>
        defender.ShieldDrawable?.TextureRef =
            withArrow ? ShieldWithArrowTexture : Load(defender.PrimaryShield) ?? ShieldNormalTexture;

    private static bool IsCorpse(MapObject mapObject) => mapObject is { Type: MapObjectType.Character, IsDead: true };

    private static void CreateCompanions(MapObject character)
    {
        character.SpellIconPresentators =
        [
            .. Enumerable.Range(0, StatusIconSlots)
                .Select(_ => MapobjectPresentator.OfTiles(StatusIconTiles, StatusIconTiles)),
        ];
        character.HealthBarPresentators = QuadTreePresentationList.CreateHealthBar(character);
        // Gear that already exists is kept when the object is created again, whereas the icons and
        // the health bar above are made anew. A changed weapon picture is therefore not picked up
        // here.
        character.PrimaryWeaponPresentator ??= Gear(character.PrimaryWeapon);
        character.PrimaryWeaponAttackPresentator ??= Gear(character.PrimaryWeaponAttack);
        character.PrimaryShieldPresentator ??= Gear(character.PrimaryShield);

        // A character of 1 by 1 tiles gets gear of 2 by 2.
        MapobjectPresentator Gear(string picture) =>
            MapobjectPresentator.OfTiles(GearSize * character.Size.X, GearSize * character.Size.Y, Load(picture));
    }
}
