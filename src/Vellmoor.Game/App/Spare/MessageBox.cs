/*
 * Puts a question over the page and acts on the answer. The constructor loads the layout and hooks
 * up the buttons; Show then stores the id and fills in its texts, and a click reads that stored id
 * to choose between quitting and hiding. Id is thus what ties the question on display to the
 * meaning of a click.
 */
namespace Vellmoor.Game;

/// <summary>The messages that a <see cref="MessageBox"/> knows.</summary>
public enum MessageBoxId
{
    None,
    ConfirmExitWindows,
    Count,
}

/// <summary>A modal question over the other pages. Nothing shows one yet.</summary>
public sealed class MessageBox : UserControl
{
    /// <summary>
    /// The layout comes first, since wiring looks up ButtonsPanel by name.
    /// </summary>
    public MessageBox()
    {
        InitializeComponent();
        WireButtons();
    }

    public MessageBoxId Id { get; private set; }

    public TextBlock TitleText => field ??= Named<TextBlock>(nameof(TitleText));
    public TextBlock InfoText => field ??= Named<TextBlock>(nameof(InfoText));
    public StackPanel ButtonsPanel => field ??= Named<StackPanel>(nameof(ButtonsPanel));
    public TextBlock Button1 => field ??= Named<TextBlock>(nameof(Button1));

    public void Show(MessageBoxId id)
    {
        Visibility = Visibility.Visible;
        Id = id;
        if (id == MessageBoxId.ConfirmExitWindows)
        {
            TitleText.Text = "Exit to Windows";
            InfoText.Text = "Are you sure you want to exit to windows?";
        }
    }

    public void Hide()
    {
        Visibility = Visibility.Collapsed;
        App.Singleton.MainPage.MasterGrid.Effect = null;
    }

    private void InitializeComponent() =>
        Application.LoadComponent(this, "/Vellmoor;component/Controls/MessageBox.xaml");

    private void WireButtons()
    {
        PresentatorFunctions.RegisterForUnderlineMouse(ButtonsPanel);
        PresentatorFunctions.RegisterForMouseClick(ButtonsPanel, MessageBox_MouseLeftButtonUp);
    }

    private void MessageBox_MouseLeftButtonUp(object sender, MouseButtonEventArgs e)
    {
        // With another id stored, a click changes nothing and the box stays open.
        if (Id != MessageBoxId.ConfirmExitWindows)
        {
            return;
        }

        if (sender == Button1)
        {
            Host.Quit();
        }
        else
        {
            Hide();
        }
    }
}
