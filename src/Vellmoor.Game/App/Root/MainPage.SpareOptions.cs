namespace Vellmoor.Game;

// The list of resolutions. The mark-up hides the line that leads to it, since the window is simply resized.
public sealed partial class MainPage
{
    private StackPanel stackMainOptions => field ??= Named<StackPanel>(nameof(stackMainOptions));
    private StackPanel stackResolutionOptions => field ??= Named<StackPanel>(nameof(stackResolutionOptions));

    private void WireSpareOptions()
    {
        OnClick(Named<TextBlock>("menuOptionResolution"), ShowResolutions);
        PresentatorFunctions.RegisterForMouseClick(stackResolutionOptions, ChangeResolutionButtonUp);
    }

    private void ChangeResolutionButtonUp(object sender, MouseButtonEventArgs e)
    {
    }

    private void ShowResolutions()
    {
        stackMainOptions.Visibility = Visibility.Collapsed;
        stackResolutionOptions.Visibility = Visibility.Visible;
        menuOptionContinue.Text = "Return to Menu";
    }

    /// <summary>Steps back out of the list if it is open, and otherwise out of the panel.</summary>
    private void Resume()
    {
        if (stackResolutionOptions.Visibility == Visibility.Visible)
        {
            ShowMainOptions();
        }
        else
        {
            ClosePausePanel();
        }
    }

    private void ShowMainOptions()
    {
        stackMainOptions.Visibility = Visibility.Visible;
        stackResolutionOptions.Visibility = Visibility.Collapsed;
        menuOptionContinue.Text = ReturnToGameText;
    }
}
