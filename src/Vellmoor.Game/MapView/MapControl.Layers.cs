/*
 * Connects the page's named canvases to the code that paints them, and loads the pictures this
 * needs. PlugInLayers gives each listed canvas a callback that draws one layer of the current quad
 * tree, while the overlays and the fog get callbacks of their own. PreloadPictures fills the atlas
 * table, which is indexed by layer number, and loads pictures that would otherwise be first needed
 * during play. The overlay pools and textures are created with the control itself.
 */
namespace Vellmoor.Game.MapView;

// What each canvas of the page draws, and the pictures that the layers share.
public sealed partial class MapControl
{
    private const int OverlayPoolSize = 150;
    private const string MovementOutline = @"..\Content\Images\pathDotsShared.png";
    private const string SpellOutline = @"..\Content\Images\spellDotsShared.png";

    // The in-game page takes its overlays from these pools.
    public readonly MapobjectPresentator[] MovementDotOverlays = CreateOverlayPool();
    public readonly MapobjectPresentator[] MovementOverlays = CreateOverlayPool();
    public readonly MapobjectPresentator[] SpellOverlays = CreateOverlayPool();

    public readonly Texture? MovementOverlayTextures = Load(MovementOutline);
    public readonly Texture? SpellOverlayTextures = Load(SpellOutline);
    public readonly Texture? MovementDotOverlayGreenDotTexture = Load(@"..\Content\Images\pathDotGreen.png");
    public readonly Texture? MovementDotOverlayGreenXTexture = Load(@"..\Content\Images\pathGreenX.png");
    public readonly Texture? MovementDotOverlayRedDotTexture = Load(@"..\Content\Images\pathDot.png");
    public readonly Texture? MovementDotOverlayRedXTexture = Load(@"..\Content\Images\pathRedX.png");

    /// <summary>The left, right, top and bottom edge of an outline. The last is the top one turned round.</summary>
    public readonly TextureCoordinate[] MovementOverlayTextureCoordinates =
        [new(0, 0, 0.5f, 0.5f), new(0.5f, 0.5f, 1, 1), new(0, 0.5f, 0.5f, 1), new(0.5f, 1, 0, 0.5f)];

    /// <summary>
    /// Each name is looked up in the page by PlugInLayers, so renaming a canvas there means
    /// changing it here. The order of the entries decides only the order of hooking up.
    /// </summary>
    private static readonly (string Canvas, MapLayerId Layer)[] _layerCanvases =
    [
        ("FloorLayer", MapLayerId.Floor),
        ("FloorAtlasLayer", MapLayerId.FloorAtlas),
        ("GroundDebrisLayer", MapLayerId.GroundDebris),
        ("WallLayer", MapLayerId.Wall),
        ("SpecialBeforeUnits", MapLayerId.SpecialBeforeUnits),
        ("SpecialLayer", MapLayerId.Special),
        ("LootGoldLayer", MapLayerId.LootGold),
        ("LootLayer", MapLayerId.Loot),
        ("UnitsLayer", MapLayerId.Units),
        ("ShieldsLayer", MapLayerId.Shields),
        ("WeaponsLayer", MapLayerId.Weapons),
        ("SpecialAfterUnits", MapLayerId.SpecialAfterUnits),
        ("EffectsLayer", MapLayerId.Effects),
        ("HealthbarLayer", MapLayerId.Healthbars),
        ("EditLayer", MapLayerId.Edit),
    ];

    /// <summary>
    /// PreloadPictures stores each picture under its layer's number, so a layer can have one atlas;
    /// a second entry for the same layer would replace the first.
    /// </summary>
    private static readonly (MapLayerId Layer, string Picture)[] _atlases =
    [
        (MapLayerId.FloorAtlas, @"..\Content\Images\Tilesets\blueGrayDungeonTilesetFloor.png"),
        (MapLayerId.MovementOverlayCanvas, MovementOutline),
        (MapLayerId.SpellOverlayCanvas, SpellOutline),
        (MapLayerId.GroundDebris, @"..\Content\Images\Enviroment\debrisShared.png"),
        (MapLayerId.Wall, @"..\Content\Images\Tilesets\blueGrayDungeonTilesetWalls.png"),
        (MapLayerId.LootGold, @"..\Content\Images\goldCoins.png"),
    ];

    /// <summary>What may turn up in the middle of a fight, when loading its pictures would show as a stutter.</summary>
    private static readonly string[] _preloadedTemplates =
    [
        "GoldCoins", "PotionLifeDeath", "FortuneTeller", "GolumnGold", "FoolGold", "MorthainGratitudePickup",
        "ElixirOfLife", "Skeleton",
    ];

    /// <summary>
    /// Stays null until the first draw that finds an updated area, and is then kept until the area
    /// changes.
    /// </summary>
    private FogOfWar? _fog;

    private static Texture? Load(string path) => PresentatorHelpers.LoadTexture(path);

    /// <summary>
    /// The lambda runs once per slot, so the pool holds 150 separate presentators rather than one
    /// shared instance.
    /// </summary>
    private static MapobjectPresentator[] CreateOverlayPool() =>
        [.. Enumerable.Range(0, OverlayPoolSize).Select(_ => new MapobjectPresentator { Visible = true })];

    private static void PreloadPictures()
    {
        Load(Projectile.SpellBoltImage);
        Load(Projectile.ArrowImage);
        foreach (var templateId in _preloadedTemplates)
        {
            // The object is made only to find out which pictures its template uses; it is not kept
            // here or added to the quad tree.
            PresentatorHelpers.LoadTexturesForMapobject(
                AppSupportFunctions.CreateMapObjectFromTemplate(templateId, null, GridCell.Zero));
        }

        foreach (var (layer, picture) in _atlases)
        {
            QuadTreePresentationList.DrawLayerAtlas[(int)layer] = Load(picture);
        }

        // Health bars have no picture in the table above, so their layer gets the painter's white
        // texture instead.
        QuadTreePresentationList.DrawLayerAtlas[(int)MapLayerId.Healthbars] = Painter.WhiteTexture;
    }

    /// <summary>
    /// Three layers share a single canvas, so the order of these calls is their drawing order:
    /// dots, movement outlines, then spell outlines. They come from static lists and not from the
    /// area's quad tree.
    /// </summary>
    private static void DrawOverlays()
    {
        LayerPainter.DrawLayer(MapLayerId.MovementOverlayDots, QuadTreePresentationList.MovementOverlayLayerDots);
        LayerPainter.DrawLayer(MapLayerId.MovementOverlayCanvas, QuadTreePresentationList.MovementOverlayLayer);
        LayerPainter.DrawLayer(MapLayerId.SpellOverlayCanvas, QuadTreePresentationList.SpellOverlayLayer);
    }

    private void DrawFog()
    {
        // With no fog yet, the right side is null and differs from the area, so the first fog is
        // built here too. Later draws reuse it until another area is updated. If no area is set,
        // the last fog, if there is one, is still drawn.
        if (LastMapUpdated is { } area && area != _fog?.lastMapAreaVerticesCreated)
        {
            _fog = new FogOfWar(area);
        }

        _fog?.DrawFogofWar(Screen.Width, Screen.Height);
    }

    private void PlugInLayers()
    {
        QuadTreePresentationList.Reset();
        foreach (var (canvas, layer) in _layerCanvases)
        {
            // The callback reads QuadTreePresentation at each draw, not now, so the new tree that
            // OnMapAreaActivated puts there is picked up without plugging in again. The layer is
            // captured separately for each pass of the loop.
            Named<Canvas>(canvas).CustomDraw = () => LayerPainter.DrawLayer(layer, QuadTreePresentation);
        }

        Named<Canvas>("MovementOverlayCanvas").CustomDraw = DrawOverlays;
        var fogLayer = Named<Canvas>("FogLayer");
        fogLayer.CustomDraw = DrawFog;
        fogLayer.IsCustomDrawOnly = true;
    }
}
