/*
 * Fills, fades in and places the one tooltip that all screens share. A Populate method writes the
 * subject into the character or the general panel, stores the hotspot and raises IsTooltipVisible.
 * UpdateTooltip then measures the panel, fits the background to it and places the whole. It reads
 * the flag but does not clear it. The hotspot and measured sizes are in screen units and are
 * converted to design units before they are used for layout.
 */
namespace Vellmoor.Game;

// The tooltip shows for as long as a page asks for it anew in every frame.
public sealed partial class MainPage
{
    private const float TooltipFadeSpeed = 5;

    /// <summary>How many cells above an object the camera aims, to leave room for its tooltip.</summary>
    private const int TooltipHeadroom = 2;

    public bool IsTooltipVisible, TooltipVisibilityLastFrame;

    /// <summary>The screen point above which the tooltip stands.</summary>
    private Point TooltilPositionHotspot;

    public Grid Tooltip => field ??= Named<Grid>(nameof(Tooltip));
    public StackPanel CharacterTooltipInfo => field ??= Named<StackPanel>(nameof(CharacterTooltipInfo));
    public StackPanel GeneralTooltipInfo => field ??= Named<StackPanel>(nameof(GeneralTooltipInfo));

    private Grid TooltipBackgroundGrid => field ??= Named<Grid>(nameof(TooltipBackgroundGrid));

    /// <summary>Seven captions, and then their seven values.</summary>
    private Canvas TooltipStats => field ??= Named<Canvas>(nameof(TooltipStats));

    public void ShowTooltipFromGridPosition(GridCell cell, MapArea area, bool navigateToArea)
    {
        // The first object on the cell that passes HasTooltip is taken. If there are no tiles or
        // no match, the tooltip and the camera are left alone.
        if (AppSupportFunctions.TilesAt(cell, area)?.Find(HasTooltip) is not { } mapObject)
        {
            return;
        }

        var map = GameControl.MapControl;
        var scale = Application.Current.ScaleFactor;
        // The hotspot is the middle of the cell's top edge, so a cell at X 3 counts as 3.5 grid
        // widths. Scrolling is added before scaling, as it is in map units.
        PopulateTooltipFrom(
            mapObject,
            (map.MapScrolling.X + (cell.X + 0.5f) * AppConstants.GridWidth) * scale,
            (map.MapScrolling.Y + cell.Y * AppConstants.GridHeight) * scale);

        // An object in row 7 makes the camera aim at row 5.
        var aim = new GridCell(mapObject.Position.X, mapObject.Position.Y - TooltipHeadroom);
        // Comparing with the cell that the camera is already heading for keeps repeated calls from
        // starting the same move again.
        if (navigateToArea && map.CameraEndCell != aim)
        {
            map.CenterToObject(aim, CenterAnimationId.Fast);
        }
    }

    public void PopulateTooltipFrom(MapObject mapObject, float x, float y)
    {
        var isCharacter = mapObject.Type == MapObjectType.Character;
        FillTooltip(isCharacter ? CharacterTooltipInfo : GeneralTooltipInfo, mapObject, new Point(x, y));
        if (isCharacter)
        {
            var values = StatsOf(mapObject);
            // Value 0 goes to child 7 and value 6 to child 13. The offset is the number of values,
            // so a new value needs a new caption as well.
            for (var i = 0; i < values.Length; i++)
            {
                ((TextBlock)TooltipStats.Children[values.Length + i]).Text = values[i];
            }
        }
    }

    public void PopulateTooltipFrom(GameObject gameObject, float x, float y) =>
        FillTooltip(GeneralTooltipInfo, gameObject, new Point(x, y));

    /// <summary>
    /// Every condition must hold, so a dead character or a pickup already searched gets no tooltip.
    /// </summary>
    private static bool HasTooltip(MapObject mapObject) => mapObject is
    {
        Presentator: not null, IsHidden: false, IsDead: false, IsBroken: false, HasSearched: false, IsOpen: false,
        Type: MapObjectType.Character or MapObjectType.Pickup or MapObjectType.ActivatePickup or MapObjectType.Trap,
    };

    /// <summary>
    /// The order must match the captions, since values are assigned by position. A Mind or Defense
    /// of 0 reads "None" instead of a chance on the dice.
    /// </summary>
    private static string[] StatsOf(MapObject character) =>
    [
        $"{character.Attack} ({character.DamageType})",
        character.DamageType == DamageType.Magical ? "N/A" : $"{character.AttackPower}/{AppConstants.AttackDiceSides}",
        character.Mind == 0 ? "None" : $"{character.Mind}/{AppConstants.MagicResistanceDiceSides}",
        $"{character.Defense}",
        character.Defense == 0 ? "None" : $"{character.DefensePower}/{AppConstants.DefenceDiceSides}",
        Helper.Counted(character.Movement, "square", "squares"),
        Helper.Counted(character.Life, "point", "points"),
    ];

    /// <summary>Either info panel begins with a grid of the name and the icon, and ends with the description.</summary>
    private static (TextBlock Name, Border Icon, TextBlock Description) PartsOf(StackPanel info)
    {
        // The parts are found by position and cast, so reordering these children in the mark-up
        // breaks this at run time.
        var heading = (Grid)info.Children[0];
        return ((TextBlock)heading.Children[0], (Border)heading.Children[1], (TextBlock)info.Children[^1]);
    }

    private void FillTooltip(StackPanel info, GameObject subject, Point hotspot)
    {
        IsTooltipVisible = true;
        TooltilPositionHotspot = hotspot;
        // StretchTooltipBackground later tells from this visibility which panel to measure, so
        // just one of the two may be shown.
        CharacterTooltipInfo.SetVisible(info == CharacterTooltipInfo);
        GeneralTooltipInfo.SetVisible(info == GeneralTooltipInfo);

        var (name, icon, description) = PartsOf(info);
        name.Text = subject.DisplayName;
        description.Text = $"\"{subject.Description}\"";
        // The test is on the description itself, because the text above has quotation marks even
        // when there is nothing between them.
        description.SetVisible(!string.IsNullOrEmpty(subject.Description));
        if (icon.Background is ImageBrush brush)
        {
            PresentatorHelpers.LoadImage(brush, subject.Image);
        }
    }

    private void UpdateTooltip(float elapsedTime)
    {
        Tooltip.SetVisible(IsTooltipVisible);
        // At 5 a second the tooltip is opaque after 0.2 seconds. Hiding resets the opacity to 0 at
        // once, so the next one fades in from the start.
        Tooltip.Opacity = IsTooltipVisible ? Math.Min(1, Tooltip.Opacity + TooltipFadeSpeed * elapsedTime) : 0;
        if (IsTooltipVisible)
        {
            // The texts may have changed in this frame, so sizes are worked out again before the
            // background reads ActualHeight.
            Application.Current.CalculateAllSizes(Tooltip, 1, false);
            PlaceTooltip(StretchTooltipBackground());
        }
    }

    /// <summary>Fits the middle of the three strips to the info panel, and gives the height of all three.</summary>
    private float StretchTooltipBackground()
    {
        var strips = TooltipBackgroundGrid.Children;
        var (top, middle, bottom) = ((Image)strips[0], (Image)strips[1], (Image)strips[2]);
        var info = CharacterTooltipInfo.Visibility == Visibility.Visible ? CharacterTooltipInfo : GeneralTooltipInfo;
        // With a reverse factor of 0.5, a measured height of 300 becomes 150 design units.
        middle.Height = info.ActualHeight * Application.Current.ScaleFactorReverse;
        bottom.Margin = new Thickness(0, top.Height + middle.Height, 0, 0);
        return top.Height + middle.Height + bottom.Height;
    }

    /// <summary>Centres it above the hotspot, or else below the cell, and keeps it on the screen.</summary>
    private void PlaceTooltip(float height)
    {
        var toDesign = Application.Current.ScaleFactorReverse;
        var (x, y) = (TooltilPositionHotspot.X * toDesign, TooltilPositionHotspot.Y * toDesign);
        // For x 50 and a width of 300 the left edge would be -100 and becomes 0. The outer Max
        // lets the left edge win if both limits cannot be met.
        Tooltip.Left = Math.Max(0, Math.Min(x - Tooltip.Width / 2, ActualWidth * toDesign - Tooltip.Width));
        var below = Math.Min(y + AppConstants.GridHeight, Application.DesignHeight - height);
        // With a height of 250, y 400 gives a top of 150. At y 100 there is no room above, so it
        // goes one grid height lower than y, or higher if it would run off the bottom.
        Tooltip.Top = y >= height ? y - height : below;
    }

    /// <summary>
    /// Multiplies the present sizes, so calls add up: 1.2 applied twice gives 1.44. LoadSettings
    /// calls it at most once, from the constructor.
    /// </summary>
    private void ScaleTooltip(float factor)
    {
        foreach (var (name, _, description) in new[] { PartsOf(GeneralTooltipInfo), PartsOf(CharacterTooltipInfo) })
        {
            name.FontSize *= factor;
            (name.Parent as Grid)?.Height *= factor;
            description.FontSize *= factor;
        }

        TooltipStats.Height *= factor;
        foreach (var text in TooltipStats.Children.OfType<TextBlock>())
        {
            text.Left *= factor;
            text.Top *= factor;
            text.FontSize *= factor;
        }
    }
}
