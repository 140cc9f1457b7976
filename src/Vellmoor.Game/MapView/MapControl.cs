namespace Vellmoor.Game.MapView;

/// <summary>The page that shows the area being played, with one canvas for each layer of the map.</summary>
public sealed partial class MapControl : UserControl, IMapView
{
    /// <summary>The root of the active area's drawables.</summary>
    public QuadTreePresentationList QuadTreePresentation = new();

    public MapControl()
    {
        Application.LoadComponent(this, "/Vellmoor;component/Controls/MapControl.xaml");
        PreloadPictures();
        PlugInLayers();
        ListenForDrags();
        LoadSettings(AppData.SettingsId);
    }

    public MapArea? LastMapUpdated { get; set; }

    public Canvas LayoutRoot => field ??= Named<Canvas>(nameof(LayoutRoot));

    /// <summary>Holds everything that lives in map coordinates, and moves with the scroll.</summary>
    public Canvas LayerContainer => field ??= Named<Canvas>(nameof(LayerContainer));

    /// <summary>The glow under the character whose turn it is.</summary>
    public Image UnitTurnGlowImage => field ??= Named<Image>(nameof(UnitTurnGlowImage));

    /// <summary>The tutorial's arrow.</summary>
    public Image ArrowHelper1 => field ??= Named<Image>(nameof(ArrowHelper1));

    public Border GridHighlight => field ??= Named<Border>(nameof(GridHighlight));

    private Border GridhightTextBorder => field ??= Named<Border>(nameof(GridhightTextBorder));

    private TextBlock DebugText => field ??= Named<TextBlock>(nameof(DebugText));

    private static MainPage MainPage => App.Singleton.MainPage;

    /// <summary>A cell's top left corner in design pixels of the map.</summary>
    public static Vector2 PixelsOf(GridCell cell) =>
        new(cell.X * AppConstants.GridWidth, cell.Y * AppConstants.GridHeight);

    /// <summary>Sets the tile size for the hardware, and sizes to it whatever is measured in tiles.</summary>
    public void LoadSettings(HardwareSettings settings)
    {
        const float HighlightTiles = 1.2f;
        AppConstants.SetTileSize(settings switch
        {
            HardwareSettings.IPad => 72,
            HardwareSettings.IPhone => 82,
            _ => AppConstants.DefaultTileSize,
        });
        if (settings == HardwareSettings.IPhone)
        {
            ArrowHelper1.Width *= AppConstants.InterfaceScaleFactor;
            ArrowHelper1.Height *= AppConstants.InterfaceScaleFactor;
        }

        foreach (var overlay in MovementDotOverlays.Concat(MovementOverlays).Concat(SpellOverlays))
        {
            (overlay.Width, overlay.Height) = (AppConstants.GridWidth, AppConstants.GridHeight);
        }

        GridHighlight.Width = AppConstants.GridWidth * HighlightTiles;
        GridHighlight.Height = AppConstants.GridHeight * HighlightTiles;
    }

    public void UpdateVisuals(float timeElapsed, float timeElapsedStart)
    {
        if (LastMapUpdated is not { } area)
        {
            return;
        }

        PlaceTileHighlight();
        UpdateCamera(timeElapsed, timeElapsedStart);
        UpdateScaleSignals(timeElapsed);
        UpdateAlphaSignals(timeElapsed, timeElapsedStart);
        DebugText.SetVisible(AppData.State == AppState.Editor);
        (LayerContainer.Width, LayerContainer.Height) = PixelsOf(new GridCell(area.Width, area.Height));

        DeathCheatPresentator.Visible = MagicResistPresentator.Visible = false;
        QuadTreePresentation.Cull(MapScrolling.X, MapScrolling.Y, Screen.Width, Screen.Height);
        QuadTreePresentation.Update(this, timeElapsed);
        UpdateInterfaces();
        UpdateProjectiles(timeElapsedStart);
        UpdateTextEffects(timeElapsed);
    }

    private static void Place(UIElement element, Vector2 position) => (element.Left, element.Top) = position;

    private void PlaceTileHighlight()
    {
        const float HighlightShift = 0.3f;
        var corner = PixelsOf(MouseGridPosition);
        var label = GridhightTextBorder;
        Place(GridHighlight, corner + PixelsOf(new GridCell(1, 1)) * HighlightShift);
        Place(label, corner - new Vector2((label.ActualWidth - AppConstants.GridWidth) / 2, label.ActualHeight));
    }
}
