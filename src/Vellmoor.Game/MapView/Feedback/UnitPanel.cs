namespace Vellmoor.Game.MapView;

/// <summary>What floats over a map object: its speech bubble or, online, the label of the player's own hero.</summary>
public sealed class UnitPanel : UserControl
{
    private const float FadeInPerSecond = 4;

    /// <summary>Phones and televisions are read from further away.</summary>
    private const float DistantReadingScale = 1.2f;

    /// <summary>In design pixels: how near the edges of the view the speech may come.</summary>
    private const float ViewInset = 10;

    private string? _spoken;

    public UnitPanel()
    {
        Application.LoadComponent(this, "/Vellmoor;component/Controls/UnitPanel.xaml");
        var isReadFromAfar = AppData.SettingsId is HardwareSettings.IPhone or HardwareSettings.Xbox;
        var scale = AppConstants.InterfaceScaleFactor * (isReadFromAfar ? DistantReadingScale : 1);
        SpeechText = Named<TextBlock>(nameof(SpeechText));
        SpeechText.FontSize *= scale;
        Named<TextBlock>("LabelText").FontSize *= scale;
        Width *= scale;
    }

    public TextBlock SpeechText { get; }

    private Grid Speech => field ??= Named<Grid>(nameof(Speech));

    private Border Label => field ??= Named<Border>(nameof(Label));

    private Border Paper => field ??= (Border)Speech.Children[0];

    private UIElement Tail => field ??= Speech.Children[1];

    public static bool HasAnythingToShow(MapObject mapObject) =>
        mapObject.DialogueText is not null || mapObject.IsLocalPlayersHero;

    public void Show(MapObject mapObject, float timeElapsed)
    {
        Left = mapObject.VisualPosition.X + mapObject.Size.X * AppConstants.GridWidth / 2 - Width / 2;
        Top = mapObject.VisualPosition.Y - Height;

        var line = mapObject.DialogueText;
        Label.SetVisible(line is null);
        Speech.SetVisible(line is not null);
        Speech.Opacity = line is null ? 0 : Math.Min(Speech.Opacity + FadeInPerSecond * timeElapsed, 1);
        if (line != _spoken)
        {
            _spoken = line;
            SpeechText.Text = $"\"{line}\"";
        }
    }

    /// <summary>
    /// Slides the speech sideways where an edge of the view would cut it, and down below the page's bars at the top,
    /// where its tail would no longer point at the speaker. The scroll and the view are in design pixels.
    /// </summary>
    public void KeepSpeechInView(Vector2 scrolling, Vector2 viewSize, Func<float, float, float> belowTopBars)
    {
        if (!Speech.IsShown)
        {
            return;
        }

        var size = new Vector2(Paper.ActualWidth, Paper.ActualHeight) * Application.Current.ScaleFactorReverse;
        var centred = scrolling.X + Left + (Width - size.X) / 2;
        var left = Math.Max(Math.Min(centred, viewSize.X - ViewInset - size.X), ViewInset);
        Paper.Margin = Paper.Margin with { Left = left - centred, Right = centred - left };
        var top = scrolling.Y + Top + Height - Paper.Margin.Bottom - size.Y;
        var drop = Math.Max(belowTopBars(left, left + size.X) + ViewInset - top, 0);
        Top += drop;
        Tail.SetVisible(drop == 0);
    }

    public void Hide()
    {
        Visibility = Visibility.Collapsed;
        Speech.Opacity = 0;
    }
}
