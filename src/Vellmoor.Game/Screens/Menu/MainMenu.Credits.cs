/*
 * Slides the credits panel in and out from the left and keeps its unvisited links pulsing. Clicks
 * only set the direction of the slide's animator; UpdateCredits then advances it and turns its
 * position into a negative left margin. LoadSettings adapts the layout for Xbox, and its change to
 * extraCreditsLeftMargin is picked up by the next update.
 */
namespace Vellmoor.Game.Screens.Menu;

// The credits panel, with its three links.
public sealed partial class MainMenu
{
    private const float ActiveUnitAlphaAnimationSpeed = 2.5f;
    private const float XboxCreditsShift = 20;

    private readonly SlidingPanel _creditsSlide = new();
    private readonly List<(Image Button, GameSettingsOptionId Visited)> _links = [];

    /// <summary>How much of the credits panel stays beyond the screen's left edge.</summary>
    private float extraCreditsLeftMargin = 110;

    private readonly Oscillator ActiveUnitAlphaAnimation = new();

    public Grid CreditsPanel => field ??= Named<Grid>(nameof(CreditsPanel));

    private Grid CreditsPanelHolder => field ??= Named<Grid>(nameof(CreditsPanelHolder));
    private Image CloseOptionsbutton => field ??= Named<Image>(nameof(CloseOptionsbutton));

    private void LoadSettings(HardwareSettings settings)
    {
        // Other hardware keeps the page's own layout. The shift is added to the present margin, so
        // a second call on Xbox would move the texts by another 20.
        if (settings != HardwareSettings.Xbox)
        {
            return;
        }

        foreach (var name in new[] { "CreditsStackPanel", "creditsHeaderText" })
        {
            var element = Named<FrameworkElement>(name);
            element.Margin = element.Margin with { Left = element.Margin.Left + XboxCreditsShift };
        }

        CloseOptionsbutton.SetVisible(false);
        extraCreditsLeftMargin = 70;
    }

    private void WireCredits()
    {
        OnClick(CloseOptionsbutton, WithClick(_creditsSlide.Animator.PlayToMin));

        // The shade covers the button that opened the panel, so it takes that button's second click.
        OnClick(CreditsPanel, WithClick(ToggleCredits));
        WireLink("quillfenLogo", AppConfiguration.Current.Website, GameSettingsOptionId.VisitedQuillfen);
        WireLink("facebookButton", AppConfiguration.Current.Facebook, GameSettingsOptionId.VisitedFacebook);
        WireLink("twitterButton", AppConfiguration.Current.Twitter, GameSettingsOptionId.VisitedTwitter);
    }

    private void WireLink(string name, string? address, GameSettingsOptionId visited)
    {
        var button = Named<Image>(name);
        // A link without an address is hidden, though it is still wired and listed.
        button.SetVisible(address is not null);
        _links.Add((button, visited));
        OnClick(button, WithClick(() =>
        {
            Host.OpenLink(address);
            // Saved at once, so that the link stays dark after a restart.
            AppData.Settings.Enable(visited);
            AppData.Settings.SaveToDisk();
        }));
    }

    private void ToggleCredits()
    {
        // Goes by the direction of travel and not by the position, so a click in the middle of a
        // slide turns it round.
        if (_creditsSlide.Animator.IsTowardsMax)
        {
            _creditsSlide.Animator.PlayToMin();
        }
        else
        {
            _creditsSlide.Animator.PlayToMax();
        }
    }

    private void UpdateCredits(float elapsedTime, float elapsedTimeStart)
    {
        PulseLinks(elapsedTime);
        _creditsSlide.Update(CreditsPanel, elapsedTime, elapsedTimeStart);
        // Read after the slide has been advanced, to use this frame's position. A hidden part of
        // 300 gives a left margin of -410, and a hidden part of 0 gives -110, or -70 on Xbox.
        var hidden = _creditsSlide.HiddenPartOf(CreditsPanelHolder) + extraCreditsLeftMargin;
        CreditsPanelHolder.Margin = new Thickness(-hidden, 0, 0, 0);
        CreditsPanel.SetVisible(_creditsSlide.IsOut);
    }

    /// <summary>A link glows until it has been followed once.</summary>
    private void PulseLinks(float elapsedTime)
    {
        // One pulse is shared by the links, which keeps them in step. A pulse of 0.5 gives an
        // alpha of 127.
        var pulse = ActiveUnitAlphaAnimation.Advance(ActiveUnitAlphaAnimationSpeed * elapsedTime);
        foreach (var (button, visited) in _links)
        {
            button.IsHighlighted = !AppData.Settings.IsEnabled(visited);
            button.HighlightedColor = HighlightColor with { A = (byte)(pulse * byte.MaxValue) };
        }
    }
}
