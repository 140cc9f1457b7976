/*
 * Checks which sound files AppAudio starts, by clearing the host's list of sounds, running an
 * action and reading what was added. The constructor wakes the game scene by hand and then
 * initializes AppAudio. As the host does not run that scene, a test that needs time to pass must
 * call Frame, which steps the host and updates AppAudio itself. xUnit builds a new instance for
 * each test case, and Dispose resets the static GameScript.
 */
using Vellmoor.Engine.Audio;
using Vellmoor.Game.Audio;
using Vellmoor.Game.Scene;

namespace Vellmoor.Tests.Game.Audio;

public sealed class AppAudioTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1);
    private readonly IGame _game = GameScenes.OpenOn(GameScenes.Game);

    public AppAudioTests()
    {
        GameScript.Reset();

        // One update wakes the scene. The host never runs it, so no page asks for music of its own.
        _game.Start();
        _game.Update();
        _game.OnFocus(true);
        AppAudio.Initialize();
    }

    public void Dispose()
    {
        GameScript.Reset();
        _host.Dispose();
    }

    [Fact]
    public void An_effect_plays_by_its_id_or_by_its_clip_name_in_its_exact_case()
    {
        Assert.Equal(["tile move 1"], Heard(() => AppAudio.PlaySfx(SoundId.CharacterMovement)));
        Assert.Equal(["Gold2"], Heard(() => AppAudio.PlaySfx("Gold2")));
        // One call gives an id that plays nothing, one a name in the wrong case and one a name
        // that matches no clip; none may throw.
        Assert.Empty(Heard(() =>
        {
            AppAudio.PlaySfx(SoundId.TrapDamage);
            AppAudio.PlaySfx("gold2");
            AppAudio.PlaySfx("Click");
        }));
    }

    [Fact]
    public void With_sound_off_no_effect_plays_but_the_music_does()
    {
        AppData.Settings.ToggleSetting(GameSettingsOptionId.SoundFxEnabled);

        Assert.Equal(["Music/village"], Heard(() =>
        {
            AppAudio.PlaySfx(SoundId.Miss);
            AppAudio.PlaySfx("drink");
            AppAudio.PlayMusicTrack(AmbientMusicId.Town);
        }));
    }

    [Fact]
    public void Music_that_is_switched_off_runs_on_in_silence_and_comes_back_where_it_is()
    {
        AppAudio.PlayMusicTrack(AmbientMusicId.Theme);
        var theme = Assert.IsAssignableFrom<IVoice>(_host.Audio.LatestVoice);

        // The first toggle switches music off (volume 0) and the second switches it on again
        // (volume 1). The same voice must report that it is playing both times, so it was not
        // stopped and restarted.
        foreach (var volume in new[] { 0, 1 })
        {
            AppData.Settings.ToggleSetting(GameSettingsOptionId.MusicEnabled);
            Frame();

            Assert.Equal((true, volume), (theme.IsPlaying, theme.Volume));
        }
    }

    [Fact]
    public void The_first_dungeon_piece_is_always_the_same_and_the_third_is_drawn_half_as_often_as_the_others()
    {
        var drawn = Enumerable.Range(0, 1000)
            .SelectMany(_ => Heard(() => AppAudio.PlayMusicTrack(AmbientMusicId.RandomDungeonAmbient)))
            .ToList();

        Assert.Equal("Music/dungeon1", drawn[0]);
        // Sorting first puts the counts in name order. Of about 1000 draws, 400, 400 and 200 give
        // 2, 2 and 1; rounding lets a count stray by nearly 100.
        Assert.Equal([2, 2, 1], drawn.Order().CountBy(name => name).Select(piece => Math.Round(piece.Value / 200.0)));
    }

    [Fact]
    public void A_dungeon_piece_that_has_ended_is_followed_by_another_once_the_window_has_the_focus()
    {
        AppAudio.PlayMusicTrack(AmbientMusicId.RandomDungeonAmbient);
        _host.RunUntil(() => _host.Audio.LatestVoice is { IsPlaying: false });
        // The piece has already ended here, so the missing focus is what holds the next one back.
        _game.OnFocus(false);
        Assert.Empty(Heard(Frame));

        _game.OnFocus(true);

        Assert.StartsWith("Music/dungeon", Assert.Single(Heard(Frame)));
    }

    private void Frame()
    {
        _host.Step();
        AppAudio.Update(Time.Elapsed, Time.SinceStart);
    }

    /// <summary>
    /// The list is cleared first, so sounds from the set-up or an earlier call don't count. Cutting
    /// off the base path by its length leaves the short names that the tests compare.
    /// </summary>
    private List<string> Heard(Action action)
    {
        _host.Sounds.Clear();
        action();
        return _host.Sounds.ConvertAll(path => path[AppAudio.baseAudioPath.Length..]);
    }
}
