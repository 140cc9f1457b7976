/*
 * Drives the title scene on a headless host and checks its fades, its music, its moving layers and
 * the change to the game scene. Each test goes through Open, which clears GameScript's static
 * state, starts the scene and steps one frame, so that there are batches to read. BlackCover and
 * NearCorner then work on the latest batches. GameScript must be reset around each test because
 * its singleton is static and would outlive the host.
 */
using Vellmoor.Game.Scene;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Tests.Game.Scene;

public sealed class TitleTests : IDisposable
{
    private const string Theme = "Content/Audio/Music/theme";

    private readonly HeadlessHost _host = new() { SecondsPerFrame = 0.125f };

    /// <summary>
    /// Read anew at each use, so a value kept from before a pointer move can be compared with a
    /// later one.
    /// </summary>
    private Vector2 NearCorner => _host.Graphics.VerticesOf(_host.Graphics.Batches[1])[0].Position;

    public void Dispose()
    {
        GameScript.Reset();
        _host.Dispose();
    }

    [Fact]
    public void The_title_fades_in_and_any_number_of_clicks_lead_through_black_into_one_game()
    {
        Open();
        Assert.Equal(1, BlackCover());
        Assert.Equal("Content/Images/Cursors/pointer", _host.Cursor?.Picture);
        _host.RunUntil(() => BlackCover() == 0);
        // Kept now, because after the change of scene the batches are the game's. The sorted
        // comparison below ignores order, but still fails on a picture released twice or not at
        // all.
        var pictures = _host.Graphics.Batches.Select(batch => batch.State.Texture.Name).ToList();

        _host.Click(1, 1);
        _host.PressKey(KeyCode.F2);
        _host.Click(1, 1);
        _host.RunUntil(() => SceneManager.Root.Name == GameScenes.Game, maxSeconds: 0.5f);
        var game = GameScript.Singleton;
        Assert.Equal((true, false), (GameScript.IsFocused, _host.Audio.LatestVoice?.IsPlaying));
        Assert.Equal(pictures.Order(), _host.Graphics.Released.Order());

        _host.RunUntil(() => game.SplashState == SplashStateId.Game);
        Assert.Same(game, GameScript.Singleton);
    }

    [Fact]
    public void A_click_during_the_opening_fade_still_ends_in_black()
    {
        Open();
        _host.Step(6);
        _host.Click(1, 1);
        var last = 0f;
        for (; SceneManager.Root.Name == GameScenes.Title; _host.Step())
        {
            // The lower bound is the previous frame's cover, so the black may only deepen, even
            // though the click comes 0.75 seconds (6 × 0.125) into the opening fade.
            Assert.InRange(BlackCover(), last, 1);
            last = BlackCover();
        }

        Assert.Equal(1, last);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(3840, 1080)]
    public void The_layers_move_against_the_pointer_and_never_show_an_edge(int width, int height)
    {
        Open();
        _host.Resize(width, height);
        _host.MoveTo(-500, height + 500);
        var first = NearCorner;
        _host.MoveTo(width, 0);

        Assert.True(first is { X: <= 0, Y: <= 0 }, $"{first}");
        Assert.True(NearCorner - first is { X: < 0, Y: < 0 });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_theme_plays_and_then_repeats_unless_the_player_has_switched_music_off(bool isOn)
    {
        if (!isOn)
        {
            var options = new GameSettings();
            options.ToggleSetting(GameSettingsOptionId.MusicEnabled);
            options.SaveToDisk();
        }

        Open();
        // If the sound failed to load, Seconds would be null, the comparison false and the wait
        // would run to its limit.
        _host.RunUntil(() => Time.SinceStart > 3 * PackagedResources.LoadSound(Theme)?.Seconds, maxSeconds: 999);

        Assert.Equal(isOn ? [Theme, Theme] : [], _host.Sounds);
    }

    [Fact]
    public void Music_that_is_replaced_while_it_fades_in_fades_out_from_there_at_the_chosen_volume()
    {
        Open();
        var audio = AudioManager.Required;
        Vellmoor.Core.Records.GameSettings.Required.Options.MusicVolumeStep = 5;
        _host.RunUntil(() => audio.MusicSource.IsPlaying);
        _host.Step(2);

        audio.PlayMusic(null, 0, loop: false);
        _host.Step();
        // The fade-out starts at the 0.45 already reached: one frame takes off 0.125 and half of
        // the rest is 0.1625. Starting from full volume would give 0.4375.
        Assert.Equal((0.45f - 0.125f) / 2, audio.MusicSource.Volume, 0.001f);
        _host.RunUntil(() => !audio.IsMusicPlaying(), maxSeconds: 0.5f);
    }

    private void Open()
    {
        GameScript.Reset();
        _host.Start(GameScenes.OpenOn(GameScenes.Title));
        _host.Step();
    }

    private float BlackCover() => _host.Graphics.Batches[^1] is { State.Texture.Name: "White" } sheet
        ? _host.Graphics.VerticesOf(sheet)[0].Color.A
        : 0;
}
