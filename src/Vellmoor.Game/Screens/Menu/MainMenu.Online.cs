/*
 * Takes the player from a key press through connecting and logging in to the search for a match,
 * with MenuState as the only record of progress. OnAppKeyUp starts the connection and shows the
 * status screen. UpdateConnection then looks at the state on each call: StepLogin answers it with
 * the next request or a failure text, while DisconnectAndCloseNetwork leads to CloseConnection and
 * back to the default buttons.
 */
namespace Vellmoor.Game.Screens.Menu;

// The way into an online match. The network client moves the state on as the server answers.
public sealed partial class MainMenu
{
    private const float StatusFadeInSpeed = 3;
    private const float StatusFadeOutSpeed = 5;

    public Grid OnlineConnectionStatusScreen => field ??= Named<Grid>(nameof(OnlineConnectionStatusScreen));
    public TextBlock ConnectionMessageStatus => field ??= Named<TextBlock>(nameof(ConnectionMessageStatus));
    public TextBlock ConnectionMessageButton => field ??= Named<TextBlock>(nameof(ConnectionMessageButton));

    private TextBlock ServerNameText => field ??= Named<TextBlock>(nameof(ServerNameText));

    public void OnAppKeyUp(KeyCode key)
    {
        // F10 counts only while the menu has a state and the presentation is idle or in
        // FadeoutBlack.
        if (key != KeyCode.F10 || MenuState == MainMenuStatusId.None || PresentationData.State
            is not (PresentationStateId.None or PresentationStateId.FadeoutBlack))
        {
            return;
        }

        // Any earlier connection is dropped first, so pressing the key again during an attempt
        // starts over.
        AppData.NetworkScript.Disconnect();
        AppData.NetworkScript.Connect();
        MenuState = MainMenuStatusId.ConnectingToServer;
        // Starts transparent, for UpdateConnection to fade in.
        OnlineConnectionStatusScreen.Opacity = 0;
        OnlineConnectionStatusScreen.Visibility = Visibility.Visible;
        ConnectionMessageStatus.Text = "Connecting to server...";
        ConnectionMessageButton.Text = "Cancel";
        ServerNameText.Text = $"Server: {AppConfiguration.Current.MasterServer}";
    }

    private void WireConnectionScreen() =>
        OnClick(ConnectionMessageButton, GoTo(MainMenuStatusId.DisconnectAndCloseNetwork));

    private void UpdateConnection(float elapsedTime)
    {
        if (MenuState == MainMenuStatusId.DisconnectAndCloseNetwork)
        {
            CloseConnection(elapsedTime);
            return;
        }

        StepLogin(AppData.NetworkScript);
        var screen = OnlineConnectionStatusScreen;
        screen.Opacity = Math.Min(1, screen.Opacity + StatusFadeInSpeed * elapsedTime);
    }

    private void StepLogin(NetworkScript network)
    {
        // An accepted step moves to a new state along with its request, so the request is not sent
        // again by the next call. States without a case, such as LookingForGame while connected,
        // just wait.
        switch (MenuState)
        {
            case MainMenuStatusId.ConnectionAccepted:
                ConnectionMessageStatus.Text = "Connection accepted";
                network.LogIn();
                MenuState = MainMenuStatusId.LogingInToServer;
                break;
            case MainMenuStatusId.LoginAccepted:
                ConnectionMessageStatus.Text = "Looking for players...";
                network.FindGame(false);
                MenuState = MainMenuStatusId.LookingForGame;
                break;
            case MainMenuStatusId.LookingForGame when !network.IsConnected():
                ShowFailure("Connection Lost");
                break;
            case MainMenuStatusId.LoginFailed:
                ShowFailure("Failed to login to server, please check your login details and try again...");
                break;
            case MainMenuStatusId.ConnectionFailed:
                ShowFailure("Failed to connect to server");
                break;
        }
    }

    /// <summary>
    /// Leaves the state alone, so the text stays until the player presses the button. That button
    /// closes the connection whether it reads Cancel or OK.
    /// </summary>
    private void ShowFailure(string text)
    {
        ConnectionMessageStatus.Text = text;
        ConnectionMessageButton.Text = "OK";
    }

    private void CloseConnection(float elapsedTime)
    {
        // Repeated on each call until the fade ends.
        AppData.NetworkScript.Disconnect();
        var screen = OnlineConnectionStatusScreen;
        screen.Opacity = Math.Max(0, screen.Opacity - StatusFadeOutSpeed * elapsedTime);
        // An exact comparison works because Math.Max stops the opacity at 0.
        if (screen.Opacity == 0)
        {
            screen.Visibility = Visibility.Collapsed;
            MenuState = MainMenuStatusId.DefaultButtons;
        }
    }
}
