namespace Vellmoor.Game.Audio;

/// <summary>The five pieces of music, and the source that plays them.</summary>
public sealed class MusicPlayer : SceneSingleton<MusicPlayer>
{
    public AudioClip? Theme = AppAudio.LoadClip("Music/theme");
    public AudioClip? Town = AppAudio.LoadClip("Music/village");

    public AudioClip?[] DungeonAmbient =
        [AppAudio.LoadClip("Music/dungeon1"), AppAudio.LoadClip("Music/dungeon2"), AppAudio.LoadClip("Music/dungeon3")];

    public AudioSource Source { get; } = new();

    /// <summary>
    /// Starts a piece, or stops for an id that has none. A dungeon piece plays once, so that another may follow it.
    /// </summary>
    public void Play(AmbientMusicId trackId)
    {
        Source.Loop = trackId is AmbientMusicId.Theme or AmbientMusicId.Town;
        Source.Clip = trackId switch
        {
            AmbientMusicId.Theme => Theme,
            AmbientMusicId.Town => Town,
            >= AmbientMusicId.DungeonAmbient1 and <= AmbientMusicId.DungeonAmbient3 =>
                DungeonAmbient[trackId - AmbientMusicId.DungeonAmbient1],
            _ => null,
        };
        Source.Play();
    }

    protected override void OnDestroy()
    {
        Source.Stop();
        base.OnDestroy();
    }
}
