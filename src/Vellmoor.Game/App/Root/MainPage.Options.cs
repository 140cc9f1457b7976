namespace Vellmoor.Game;

// What the buttons of the pause and options panel do.
public sealed partial class MainPage
{
    private const string SwitchOnPicture = @"..\Content\Images\Interface\button 1.png";
    private const string SwitchOffPicture = @"..\Content\Images\Interface\button 2.png";

    /// <summary>Each option's line of text. It lies on the button that switches it, if it has one.</summary>
    private static readonly (GameSettingsOptionId Id, string Line, string Caption)[] _options =
    [
        (GameSettingsOptionId.SoundFxEnabled, "menuOptionSound", "Sound"),
        (GameSettingsOptionId.MusicEnabled, "menuOptionMusic", "Music"),
        (GameSettingsOptionId.ShowPathBeforeMoving, "menuOptionConfirmMoves", "Confirm Moves"),
        (GameSettingsOptionId.ShowPathRadius, "menuOptionShowPathRadius", "Path Radius"),
        (GameSettingsOptionId.AutoCamera, "menuOptionCamera", "Auto Camera"),
    ];

    private readonly Dictionary<object, Action> _clickActions = [];

    /// <summary>The buttons whose parent is the plate that they are drawn on.</summary>
    private readonly List<Border> _plateButtons = [];

    public Border resumeGameButton => field ??= Named<Border>(nameof(resumeGameButton));
    public Border lastCheckpointButton => field ??= Named<Border>(nameof(lastCheckpointButton));
    public Border quitToMenuButton => field ??= Named<Border>(nameof(quitToMenuButton));

    public Border openEncyclopediaFromOptionsButton =>
        field ??= Named<Border>(nameof(openEncyclopediaFromOptionsButton));

    /// <summary>Acts as a click on a button of the panel, or on its caption. Other pages open the panel so.</summary>
    public void OnButtonClick(object sender, MouseButtonEventArgs? e = null)
    {
        var button = sender is TextBlock { Parent: Border captioned } ? captioned : sender;
        var leavesLevel = button == lastCheckpointButton || button == quitToMenuButton;
        var wouldBreakSave = leavesLevel && StateSaveLoading.IsSaving;
        if (!IsBlackScreenShowing && !wouldBreakSave && _clickActions.TryGetValue(button, out var action))
        {
            AppAudio.PlaySfx(SoundId.InterfaceClickNormal);
            action();
        }
    }

    /// <summary>Has the switches and their lines show the options as they now are.</summary>
    public void UpdateSoundMusicOnOff()
    {
        foreach (var (id, name, caption) in _options)
        {
            var isOn = AppData.Settings.IsEnabled(id);
            var line = Named<TextBlock>(name);
            line.Text = $"{caption}: {(isOn ? "On" : "Off")}";
            if (line.Parent is Border { Parent: Border { Background: ImageBrush plate } })
            {
                PresentatorHelpers.LoadImage(plate, isOn ? SwitchOnPicture : SwitchOffPicture);
            }
        }
    }

    private void WirePausePanel()
    {
        OnClick(MainMenuButton, TogglePausePanel);
        OnClick(resumeGameButton, Resume);
        OnClick(openEncyclopediaFromOptionsButton, OpenEncyclopedia);
        OnClick(lastCheckpointButton, Restart);
        OnClick(quitToMenuButton, () => Leave(PresentationStateId.FadeoutLoadMenu));
        foreach (var (id, name, _) in _options)
        {
            var line = Named<TextBlock>(name);
            OnClick(line.Parent as Border ?? (UIElement)line, () => Toggle(id));
        }
    }

    private void OnClick(UIElement button, Action action)
    {
        _clickActions[button] = action;
        button.MouseLeftButtonUp += OnButtonClick;
        if (button is Border { Parent: Border } onPlate)
        {
            _plateButtons.Add(onPlate);
        }
    }

    private void Toggle(GameSettingsOptionId id)
    {
        AppData.Settings.ToggleSetting(id);
        UpdateSoundMusicOnOff();
        AppData.Settings.SaveToDisk();
    }

    private void OpenEncyclopedia()
    {
        ClosePausePanel();
        GameControl.OnButtonClick(GameControl.OpenEncyclopediaIcon, new MouseButtonEventArgs());
    }

    /// <summary>A mission starts again from its checkpoint. A dungeon has none, so a new one is dealt.</summary>
    private void Restart()
    {
        if (AppData.Checkpoint is { } checkpoint)
        {
            checkpoint.DeleteMapState();
            Leave(PresentationStateId.FadeoutLoadGameFromAfterVillage);
        }
        else
        {
            Leave(PresentationStateId.FadeoutLoadXmlGame);
        }
    }

    private void Leave(PresentationStateId change)
    {
        SceneSwitcher.Begin(change);
        ClosePausePanel();
    }
}
