namespace Vellmoor.Game;

// A short message over every screen, which fades in, stays to be read and fades out by itself.
public sealed partial class MainPage
{
    private const float NoticeFadeSeconds = 0.5f;
    private const string SavingText = "Saving your game";
    private const string SavingAdvice = "Vellmoor closes as soon as it is kept.";

    /// <summary>How long a notice stays in full, counted while something of the game shows behind it.</summary>
    private const float NoticeReadingSeconds = 9;

    /// <summary>How long the notice has been up, or null while there is none.</summary>
    private float? _noticeAge;

    private Border NoticePanel => field ??= Named<Border>(nameof(NoticePanel));
    private TextBlock NoticeText => field ??= Named<TextBlock>(nameof(NoticeText));
    private TextBlock NoticeAdvice => field ??= Named<TextBlock>(nameof(NoticeAdvice));

    void IShell.ShowNotice(string text, string advice)
    {
        (NoticeText.Text, NoticeAdvice.Text) = (text, advice);
        _noticeAge = 0;
    }

    /// <summary>
    /// Says that the game is saving, while the window's close waits for the disk. It fades in as a notice does, over
    /// the black screen too, and stays until the game has gone.
    /// </summary>
    public void ShowSavingNotice()
    {
        (NoticeText.Text, NoticeAdvice.Text) = (SavingText, SavingAdvice);
        _noticeAge = NoticePanel.Visibility == Visibility.Visible ? NoticePanel.Opacity * NoticeFadeSeconds : 0;
    }

    /// <summary>In each frame drawn while the close waits, in place of the whole page's update.</summary>
    public void UpdateSavingNotice(float elapsedTime)
    {
        var age = Math.Min((_noticeAge ?? 0) + elapsedTime, NoticeFadeSeconds);
        _noticeAge = age;
        NoticePanel.Opacity = age / NoticeFadeSeconds;
        NoticePanel.SetVisible(true);
    }

    private void UpdateNotice(float elapsedTime)
    {
        if (_noticeAge is not { } age)
        {
            return;
        }

        // A notice that comes up behind a load is kept for the screen that follows it.
        age += IsScreenBlack ? 0 : elapsedTime;
        var fadingOut = age - NoticeFadeSeconds - NoticeReadingSeconds;
        var opacity = Math.Clamp(Math.Min(age, NoticeFadeSeconds - fadingOut) / NoticeFadeSeconds, 0, 1);
        _noticeAge = fadingOut < NoticeFadeSeconds ? age : null;
        NoticePanel.Opacity = opacity;
        NoticePanel.SetVisible(_noticeAge is not null);
    }
}
