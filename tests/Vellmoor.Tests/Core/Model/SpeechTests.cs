/*
 * Tests text that appears over time: the typewriter effect, the speech bubble above a character
 * and the wizard's timed speech. The first two are advanced by calling Update with the seconds
 * passed and the current time, while the wizard runs on the frames of a headless host.
 */
namespace Vellmoor.Tests.Core.Model;

public sealed class SpeechTests
{
    [Theory]
    [InlineData("ab cd")]
    [InlineData("one\ntwo")]
    [InlineData(" wide  gaps \n")]
    [InlineData("")]
    public void A_text_is_typed_as_written_and_then_left_to_be_read(string text)
    {
        var typer = new TextTyper();
        typer.Start(text);
        for (var step = 1; step <= text.Length; step++)
        {
            // One update types one character, even though a whole second passes, and blanks and
            // line breaks count as characters too.
            typer.Update(1, now: step);
            Assert.StartsWith(typer.TextTyped, text);
            Assert.Equal(step, typer.CharacterIndex);
        }

        // The reading time is about 1 second plus 0.02 for each character. For five characters
        // that is 1.1: this update reaches 1.09 and the next 1.11.
        typer.Update(0.99f + 0.02f * text.Length, now: 100);
        Assert.Equal((text, false), (typer.TextTyped, typer.IsCompleted));

        typer.Update(0.02f, now: 101);
        Assert.True(typer.IsCompleted);
    }

    [Fact]
    public void Typing_keeps_its_pace_and_may_skip_the_wait()
    {
        var typer = new TextTyper();
        typer.Start("ab", useDelay: false);
        typer.Update(0, now: 1);
        typer.Update(0, now: 1.02f);
        Assert.Equal("a", typer.TextTyped);

        // No time passes between these two updates, so without the delay the text is complete as
        // soon as it has been typed out.
        typer.Update(0, now: 1.03f);
        typer.Update(0, now: 1.03f);
        Assert.True(typer.IsCompleted);
    }

    [Fact]
    public void A_speech_bubble_goes_when_its_time_is_up()
    {
        var hero = new MapObject();
        var bubble = new CharacterParallelTalkUpdater { Character = hero, Text = "Hm.", IsUpdating = true };

        bubble.Update(0.8f, 0);
        Assert.Equal("Hm.", hero.DialogueText);

        // Together with the 0.8 before, 1.2 seconds have passed; the text is then taken off the
        // character and the updater switches itself off.
        bubble.Update(0.4f, 0);
        Assert.Equal((null, false), (hero.DialogueText, bubble.IsUpdating));
    }

    [Fact]
    public void Morthain_speaks_for_five_seconds()
    {
        using var host = new HeadlessHost { SecondsPerFrame = 0.25f };
        var wizard = new MorthainWizard();
        wizard.Speech("Fools.");

        // 19 frames of 0.25 make 4.75 seconds, just short of five; one more reaches 5.
        host.Step(19);
        Assert.False(wizard.IsSpeechOver());

        host.Step();
        Assert.True(wizard.IsSpeechOver());
    }
}
