namespace Vellmoor.Game.MapView;

/// <summary>What floats over a map object: its speech bubble or, online, the label of the player's own hero.</summary>
public sealed class UnitPanel : UserControl
{
    private const float FadeInPerSecond = 4;

    /// <summary>Phones and televisions are read from further away.</summary>
    private const float DistantReadingScale = 1.2f;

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

    public void Hide()
    {
        Visibility = Visibility.Collapsed;
        Speech.Opacity = 0;
    }
}
