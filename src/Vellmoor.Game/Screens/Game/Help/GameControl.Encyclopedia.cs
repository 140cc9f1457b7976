/*
 * Fills, measures, scrolls and slides the panel of advice entries. FillEncyclopedia writes the
 * templates into the panels that the canvas already holds, and OnFinishedLoading adds up their
 * heights, from which the scroll limit follows. Wheel and drag both go through ScrollEncyclopedia,
 * which caps the new value. SlideEncyclopedia turns the scroll value and the animator into
 * positions, so a new scroll value does not move the panels until it runs.
 */
namespace Vellmoor.Game.Screens.Game;

// The scroll of advice, which slides in over the map and is read by dragging it. Its lengths are screen pixels.
public sealed partial class GameControl
{
    private const float ScrollAtTop = 30;
    private const float EntryGap = 20;
    private const float WheelNotch = 70;

    /// <summary>How much of the screen's height the entries still fill when they are scrolled to their end.</summary>
    private const float ScrolledScreenShare = 0.8f;

    /// <summary>
    /// Follows whether the screen is shown, not which way it slides, so OnAppKeyDown also asks the
    /// animator for its direction.
    /// </summary>
    public bool IsEncyclopediaOpen => EncyclopediaScreen.IsShown;

    /// <summary>While set, the icon pulses until the encyclopedia is opened.</summary>
    public bool IsEncyclopediaAnimating { get; set; }

    public float EncyclopediaScrollValue { get; private set; } = ScrollAtTop;

    private float MaxScrollHeight { get; set; }

    /// <summary>The pointer's height at the last step of a drag.</summary>
    private float LastScrollValueHeight { get; set; }

    private bool IsEncylcopediaButtonDown { get; set; }

    private SmoothSinusAnimatorMinusToPlus EncyclopediaAnimator { get; } = new(SlidingPanel.Speed);

    /// <summary>The advice that has a template, in the order of its ids.</summary>
    private static IEnumerable<(TutorialEncyclopediaId Id, XmlData Template)> DescriptionPerEncylopediaItem =>
        from id in Enum.GetValues<TutorialEncyclopediaId>()
        let template = AppData.Templates.FindTemplate("Advice", id.ToString())
        where template is not null
        select (id, template);

    /// <summary>
    /// Built at the first read and then kept: the canvas must hold its children by then, and each
    /// must be a StackPanel.
    /// </summary>
    private EncyclopediaEntry[] EncyclopediaEntries =>
        field ??= [.. StackedEncylcopediaCanvas.Children.Select(child => new EncyclopediaEntry((StackPanel)child))];

    /// <summary>Measures the entries for a new screen size, also those that are scrolled out of sight.</summary>
    public void OnFinishedLoading()
    {
        var canvas = StackedEncylcopediaCanvas;
        canvas.ActualHeight = canvas.RestrictedHeight = Screen.Height;
        MaxScrollHeight = 2 * ScrollAtTop;
        // Hidden panels take no room, so the entries must be filled before their heights are
        // summed here.
        foreach (var entry in EncyclopediaEntries.Select(entry => entry.Panel).Where(panel => panel.IsShown))
        {
            Application.Current.CalculateAllSizes(entry, 1, true);
            MaxScrollHeight += entry.ActualHeight + EntryGap / 2;
        }

        CapEncyclopediaScrollHeight();
    }

    public void CloseEncyclopediaAtOnce()
    {
        Rewind(EncyclopediaAnimator);
        DrawVeil(EncyclopediaScreen, 0);
    }

    private void FillEncyclopedia()
    {
        StackedEncylcopediaCanvas.Children.ForEach(entry => entry.SetVisible(false));
        // Zip stops at the shorter side. With 8 templates and 10 panels the last two panels stay
        // hidden, and templates beyond the last panel are left out.
        foreach (var (entry, (id, template)) in EncyclopediaEntries.Zip(DescriptionPerEncylopediaItem))
        {
            entry.Panel.Tag = id;
            entry.Panel.SetVisible(true);
            entry.Title.Text = template.GetValue("DisplayName");
            entry.Picture.ShowPicture(template.GetValue("Image"));
            entry.Description.Text = template.GetValue("Description");
        }
    }

    private void RewindHelps()
    {
        EncyclopediaScrollValue = ScrollAtTop;
        CloseEncyclopediaAtOnce();
        LerpFactorForScrollingTutorial = LerpFactorCooldownForScrollingTutorial = 0;
    }

    private void OpenEncyclopedia()
    {
        IsEncyclopediaAnimating = false;
        // Measured before the slide starts, so that the scroll limit fits the present screen and
        // entries.
        OnFinishedLoading();
        EncyclopediaAnimator.PlayToMax();
    }

    private void ScrollEncyclopedia(float distance)
    {
        EncyclopediaScrollValue += distance;
        CapEncyclopediaScrollHeight();
    }

    private void CapEncyclopediaScrollHeight()
    {
        // The value at which the entries are scrolled to their end. On a screen 1000 high with a
        // sum of 2000 it is 800 - 2000 = -1200, so the scroll runs from 30 down to -1200.
        var atEnd = ScrolledScreenShare * Screen.Height - MaxScrollHeight;
        EncyclopediaScrollValue = Math.Max(Math.Min(EncyclopediaScrollValue, ScrollAtTop), atEnd);
    }

    private void SlideEncyclopedia()
    {
        var slide = EncyclopediaAnimator.LerpValue;
        if (IsEncyclopediaOpen)
        {
            ScrollEncyclopedia(InputState.Wheel * WheelNotch * Application.Current.ScaleFactor);
        }

        // Comes after the wheel has been read, so that the panels are placed by this step's scroll
        // value.
        UpdatePositionOfEncylcopediaItems();
        DrawVeil(EncyclopediaScreen, slide);
        // A slide of 0 puts the grid a full width to the left, 0.5 half a width, and 1 flush with
        // the edge.
        EncyclopediaGrid.Margin = new Thickness(-EncyclopediaGrid.Width * (1 - slide), 0, 0, 0);
        OpenEncyclopediaIcon.Scale = IsEncyclopediaAnimating && !IsInDialogue ? StarScaleAnimator.Scale : 1;
    }

    private void UpdatePositionOfEncylcopediaItems()
    {
        var top = EncyclopediaScrollValue + EntryGap / 2;
        foreach (var entry in EncyclopediaEntries)
        {
            var panel = entry.Panel;
            // The running top is in screen pixels. Only the panel's own position is converted by
            // the reverse factor; the culling test compares pixels with pixels.
            panel.Top = top * Application.Current.ScaleFactorReverse;
            panel.Culled = top >= Screen.Height || top + panel.ActualHeight < 0;
            top += panel.IsShown ? panel.ActualHeight + EntryGap : 0;
        }
    }

    private void CreditsStackPanel_MouseLeftButtonDown(object sender, MouseButtonEventArgs e) =>
        (IsEncylcopediaButtonDown, LastScrollValueHeight) = (true, e.Y);

    private void CreditsStackPanel_MouseLeftButtonUp(object sender, MouseButtonEventArgs e) =>
        (IsEncylcopediaButtonDown, LastScrollValueHeight) = (false, e.Y);

    private void CreditsStackPanel_MouseMove(object sender, MouseEventArgs e)
    {
        // Small moves are not lost. The last height stays until a step exceeds one pixel, so two
        // moves of 0.6 add up to 1.2 and then scroll.
        if (IsEncylcopediaButtonDown && Math.Abs(e.Y - LastScrollValueHeight) > 1)
        {
            ScrollEncyclopedia(e.Y - LastScrollValueHeight);
            LastScrollValueHeight = e.Y;
        }
    }

    /// <summary>A heading with a picture, over a paragraph.</summary>
    private sealed record EncyclopediaEntry(StackPanel Panel)
    {
        /// <summary>
        /// Parts are found by their place among the children, so reordering them in the layout
        /// breaks these casts.
        /// </summary>
        public TextBlock Title => (TextBlock)Heading.Children[0];

        public Border Picture => (Border)Heading.Children[1];

        public TextBlock Description => (TextBlock)Panel.Children[1];

        private Grid Heading => (Grid)Panel.Children[0];
    }
}
