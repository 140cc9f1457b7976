/*
 * Steps the game scene from a fresh start at a quarter second a frame and notes the splash state,
 * the app state and the darkness of the cover after each step. Once the splash reaches its last
 * state, the list is checked by index as one timeline. GameScript keeps static state, so it is
 * reset before the run and again after it.
 */
using Vellmoor.Game.Scene;

namespace Vellmoor.Tests.Game.App;

public sealed class StartUpTests
{
    [Fact]
    public void The_splash_holds_two_seconds_fades_to_black_and_the_menu_fades_in()
    {
        using var host = new HeadlessHost { SecondsPerFrame = 0.25f };
        GameScript.Reset();
        host.Start(GameScenes.OpenOn(GameScenes.Game));
        var steps = new List<(SplashStateId Splash, AppState App, float Black)>();
        do
        {
            host.Step();
            steps.Add((GameScript.Singleton.SplashState, AppData.State, CoverOnTop(host)));
        }
        while (GameScript.Singleton.SplashState != SplashStateId.Game);

        // Loading waits for the second frame, and the splash then stays for eight frames of a quarter second.
        Assert.Equal(
            [SplashStateId.Loading, .. Enumerable.Repeat(SplashStateId.FirstUpdateAfterLoading, 8)],
            steps[..9].Select(step => step.Splash));
        Assert.Equal((SplashStateId.FadingOut, AppState.None), (steps[9].Splash, steps[9].App));
        Assert.Equal(AppState.MainMenu, steps[10].App);

        // 1.4 seconds to black, held there exactly, and two seconds back at half a unit a second.
        foreach (var (step, frame) in steps[10..15].Select((step, i) => (step, i + 1)))
        {
            Assert.Equal(SplashStateId.FadingOut, step.Splash);
            Assert.Equal(frame * 0.25f / 1.4f, step.Black, 0.0001f);
        }

        // A frame lowers the alpha by 0.25 * 0.5 = 0.125. A frame in another state yields -1,
        // which no expected value equals, so state and alpha are checked together.
        Assert.Equal(
            [1, 0.875f, 0.75f, 0.625f, 0.5f, 0.375f, 0.25f, 0.125f],
            steps[15..23].Select(step => step.Splash == SplashStateId.FadingInMenu ? step.Black : -1));
        // Entry 23 is the frame that reached Game and ended the loop.
        Assert.Equal(24, steps.Count);
        Assert.Equal(MainMenuStatusId.DefaultButtons, global::Vellmoor.Game.App.Singleton.MainPage.MenuState);
        GameScript.Reset();
    }

    /// <summary>
    /// The batch drawn last lies on top, so its first vertex gives the cover's alpha; with nothing
    /// drawn the result is 0.
    /// </summary>
    private static float CoverOnTop(HeadlessHost host) =>
        host.Graphics.Batches is [.., var last] ? host.Graphics.VerticesOf(last)[0].Color.A : 0;
}
