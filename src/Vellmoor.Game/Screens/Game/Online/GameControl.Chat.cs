namespace Vellmoor.Game.Screens.Game;

// Talking to the other players, and hearing that the line to them is dead.
public sealed partial class GameControl
{
    /// <summary>How high the line being typed stands: clear of the bottom bar, or lower where there is none.</summary>
    private const float ChatAboveBar = 131, ChatAtCrystalBall = 58;

    private const float BubbleInset = 10;

    /// <summary>In design pixels, how far in from its torn right end the chat strip's paper is whole.</summary>
    private const float ChatStripTornEnd = 16;

    /// <summary>In design pixels: taller, the stretched paper's edges would cross the first and last lines.</summary>
    private const float TallestBubble = 250;

    /// <summary>The Return that ends a line never goes down for the page, so its release opens no new one.</summary>
    private bool _isReturnDown;

    /// <summary>What the page keeps along the top of the view, which no bubble may cover or slip under.</summary>
    private UIElement[] TopBars =>
        field ??= [TopLeftInterfaceInfoGrid, OpenEncyclopediaIcon, ChatIcon, QuestBorder, TurnNotice, PauseButton];

    private static Border PauseButton => MainPage.MainMenuButton;

    /// <summary>By hero.</summary>
    private EdgeBubble[] EdgeBubbles =>
        field ??= [.. HeroTalkOutsideScreen.Children.Select(child => new EdgeBubble((Border)child))];

    private static void BeginChatLine(UIElement frame, TextBlock line)
    {
        Application.Current.InputTextTyper.End();
        line.Text = "";
        line.IsVerbatim = true;
        frame.SetVisible(true);
        Application.Current.AcquiteTextBoxInputClick(line, null);
    }

    private void InputTextTyper_EndTextEvent(object sender)
    {
        if (sender != MultiplayerSpeechText && sender != ChatEnterRightMessage)
        {
            return;
        }

        MultiplayerSpeechBorder.SetVisible(false);
        MultiplayerSpeechPanel.SetVisible(false);
        if (AppData.Session is { IsMultiplayer: true } && sender is TextBlock { Text: { } line })
        {
            Network.Chat(line);
        }
    }

    private void UpdateChat()
    {
        MultiplayerTalkScreen.SetVisible(Session.IsMultiplayer);
        if (!Session.IsMultiplayer)
        {
            return;
        }

        ChatMessageUnderscore.Text = Application.Current.InputTextTyper.IsUnderscoreBlink ? "_" : " ";
        KeepTypedLineOnItsStrip();
        MultiplayerSpeechPanel.Margin = new Thickness(0, 0, 0, IsWizardIntervening ? ChatAtCrystalBall : ChatAboveBar);
        for (var i = 0; i < EdgeBubbles.Length; i++)
        {
            EdgeBubbles[i].Frame.SetVisible(false);
            if (Session.HeroRefs.ElementAtOrDefault(i) is { } hero && SpeaksFromEdge(hero))
            {
                ShowAtEdge(EdgeBubbles[i], hero);
            }
        }
    }

    /// <summary>
    /// Shows as much of the end of the line being typed as fits on the strip's one line, with the cursor after it, as a
    /// line of wide letters would wrap under the strip. The typer keeps the whole line, and that is what is sent.
    /// </summary>
    private void KeepTypedLineOnItsStrip()
    {
        if (Application.Current.InputTextTyper.TextBind is not { Text: { } text } line
            || (line != ChatEnterRightMessage && line != MultiplayerSpeechText))
        {
            return;
        }

        var (strip, cursor) = line == ChatEnterRightMessage
            ? ((FrameworkElement)MultiplayerSpeechPanel, ChatMessageUnderscore.LineWidthOf("_", line.Scale))
            : (MultiplayerSpeechBorder, 0);
        var room = (strip.Width - line.Margin.Left - ChatStripTornEnd) * Application.Current.ScaleFactor - cursor;
        line.Text = line.EndThatFits(text, room, line.Scale);
    }

    /// <summary>The map shows no bubble over a hero who is dead or gone, whose player can still talk.</summary>
    private bool SpeaksFromEdge(MapObject speaker) =>
        Session.IsMultiplayer && speaker.DialogueText is not (null or "") && Session.IsMyHero(speaker)
        && !(speaker.IsInPlay && IsInView(speaker));

    /// <summary>The bottom bar hides a hero's own bubble as well as the screen's edge does.</summary>
    private bool IsInView(MapObject hero)
    {
        var heightAboveBar = Screen.Height - mainMenuInterfaceBigBar.ActualHeight;
        return !IsWizardIntervening && PresentatorHelpers.IsMapObjectOnScreen(
            hero, MapControl.MapScrolling, Screen.Width, heightAboveBar, MapControl.LayerContainer.Scale);
    }

    private void ShowAtEdge(EdgeBubble bubble, MapObject hero)
    {
        var frame = bubble.Frame;
        frame.SetVisible(true);
        bubble.Words.ShowQuoted(hero.DialogueText);
        bubble.Portrait.ShowPicture(hero.Image);
        var size = new Vector2(frame.ActualWidth, frame.ActualHeight) * Application.Current.ScaleFactorReverse;
        var (x, y) = MapControl.MapScrolling + MapControl.PixelsOf(hero.Position);
        var (roomX, roomY) = MapControl.ViewSize - size;
        frame.Left = Math.Min(Math.Max(x, BubbleInset), roomX - BubbleInset);
        var highest = BelowTopBars(frame.Left, frame.Left + size.X) + BubbleInset;
        var bottom = AboveBottomBar(frame.Left, frame.Left + size.X) - BubbleInset;
        frame.Top = Math.Max(Math.Min(y, bottom - size.Y), highest);

        // Words that would not fit stop short, in screen pixels as layout limits them.
        frame.MaxHeight = Math.Clamp(bottom - highest, 1, TallestBubble) * Application.Current.ScaleFactor;
    }

    /// <summary>The highest top, in design pixels, at which a thing between two lefts clears the top bars.</summary>
    private float BelowTopBars(float left, float right)
    {
        var top = 0f;
        foreach (var bar in TopBars)
        {
            if (Across(bar, left, right) is { } span)
            {
                top = Math.Max(top, span.Y + span.Height);
            }
        }

        return top;
    }

    private float AboveBottomBar(float left, float right) =>
        Across(BottomGraphicsDefault, left, right) is { } span ? span.Y : MapControl.ViewSize.Y;

    /// <summary>Where the element stands in design pixels, if it is shown between the two lefts.</summary>
    private static ScreenCoordinates? Across(UIElement element, float left, float right)
    {
        var scale = Application.Current.ScaleFactorReverse;
        var (x, y, width, height) = element.ScreenCoordinates;
        return element.IsVisible() && element.Opacity > 0 && x * scale < right && (x + width) * scale > left
            ? new ScreenCoordinates(x * scale, y * scale, width * scale, height * scale)
            : null;
    }

    private void UpdateConnectionStatus(float timeElapsed)
    {
        var isLost = Session.IsMultiplayer && !Network.IsConnected();
        OnlineConnectionStatusScreen.FadeOrCollapse(FadeStep(isLost, QuickFade, QuickFade, timeElapsed));
    }

    /// <summary>Shows at the screen's edge what a hero who is out of view says.</summary>
    private sealed record EdgeBubble(Border Frame)
    {
        public TextBlock Words { get; } = (TextBlock)Frame.ChildAs<Grid>().Children[0];

        public Border Portrait { get; } = (Border)Frame.ChildAs<Grid>().Children[1];
    }
}
