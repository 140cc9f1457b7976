/*
 * Turns sound ids, clip names and track ids into playing audio. Initialize has to run first: it
 * creates the sources, loads the effect clips and installs a Port, through which holders of
 * Ports.Audio reach the static methods here. Effects go to one shared source, while music is
 * handed to MusicPlayer and is skipped while no player exists. Update then restarts a track that
 * has ended and sets the volume from the music option.
 */
namespace Vellmoor.Game.Audio;

/// <summary>Plays the game's effects and its one track of music, as the option flags allow.</summary>
public static class AppAudio
{
    public const string baseAudioPath = "Content/Audio/";

    private const int SourceCount = 3;
    /// <summary>
    /// An index into AudioSourceRefs, so it must stay below SourceCount.
    /// </summary>
    private const int EffectsSource = 2;

    /// <summary>A draw from these makes the third track the rarest.</summary>
    private static readonly AmbientMusicId[] _dungeonTracks =
    [
        AmbientMusicId.DungeonAmbient1, AmbientMusicId.DungeonAmbient1,
        AmbientMusicId.DungeonAmbient2, AmbientMusicId.DungeonAmbient2,
        AmbientMusicId.DungeonAmbient3,
    ];

    /// <summary>The track that was last asked for.</summary>
    public static AmbientMusicId MusicTrackPlayId { get; private set; }

    /// <summary>The track that was asked for before that.</summary>
    public static AmbientMusicId LastTrackPlaying { get; private set; }

    private static SceneObject[] AudioSourceOwners { get; set; } = [];

    private static AudioSource[] AudioSourceRefs { get; set; } = [];

    /// <summary>By <see cref="SoundId"/>.</summary>
    private static AudioClip?[] AudioClips { get; set; } = [];

    /// <summary>By clip name, in its exact case.</summary>
    private static Dictionary<string, AudioClip?> DynamicAudioClips { get; set; } = [];

    /// <summary>How many dungeon tracks have been drawn.</summary>
    private static int MusicTimesPlayerd { get; set; }

    public static void Initialize()
    {
        AudioSourceRefs = [.. Enumerable.Range(0, SourceCount).Select(_ => new AudioSource())];
        AudioSourceOwners = Array.ConvertAll(AudioSourceRefs, source => new SceneObject("Sound", source));
        SceneManager.Root.Add(AudioSourceOwners);

        // Ids without a name keep a null entry, so that each clip's position still equals its
        // SoundId.
        AudioClips = [.. Enumerable.Range(0, (int)SoundId.Count).Select(AppAudioShared.GetNameForId).Select(LoadClip)];
        DynamicAudioClips = AppAudioShared.soundTableDynamicNames.Values.ToDictionary(name => name, LoadClip);
        MusicTrackPlayId = LastTrackPlaying = AmbientMusicId.None;
        MusicTimesPlayerd = 0;
        Ports.Audio = new Port();
    }

    public static AudioClip? LoadClip(string? name) =>
        name is null ? null : PackagedResources.LoadSound(baseAudioPath + name);

    /// <summary>
    /// An id outside the array, or a call before Initialize, yields null and so plays nothing.
    /// </summary>
    public static void PlaySfx(SoundId id) => PlayEffect(AudioClips.ElementAtOrDefault((int)id));

    public static void PlaySfx(string? name) =>
        PlayEffect(name is null ? null : DynamicAudioClips.GetValueOrDefault(name));

    /// <summary>
    /// Stores the id that was asked for, not the piece drawn for it. When RandomDungeonAmbient
    /// ends, Update therefore asks for it again and a new piece is drawn; after such a repeat both
    /// track properties hold the same id.
    /// </summary>
    public static void PlayMusicTrack(AmbientMusicId trackId)
    {
        (LastTrackPlaying, MusicTrackPlayId) = (MusicTrackPlayId, trackId);
        Log.Debug(trackId.ToString());
        MusicPlayer.Instance?.Play(trackId == AmbientMusicId.RandomDungeonAmbient ? DrawDungeonTrack() : trackId);
    }

    /// <summary>
    /// Playing None also clears the source's clip, which keeps Update from taking the silence for
    /// an ended track.
    /// </summary>
    public static void StopMusic()
    {
        MusicTrackPlayId = AmbientMusicId.None;
        MusicPlayer.Instance?.Play(AmbientMusicId.None);
    }

    /// <summary>Repeats a track that has ended. Music that is switched off keeps its place, in silence.</summary>
    public static void Update(float elapsedTime, float elapsedTimeStart)
    {
        if (MusicPlayer.Instance?.Source is not { } music)
        {
            return;
        }

        if (GameScript.IsFocused && music is { IsPlaying: false, Clip: not null })
        {
            Log.Debug("not playing anything, will repeat track...");
            PlayMusicTrack(MusicTrackPlayId);
        }

        music.Volume = AppData.Settings.IsEnabled(GameSettingsOptionId.MusicEnabled) ? 1 : 0;
    }

    private static void PlayEffect(AudioClip? clip)
    {
        if (clip is not null && AppData.Settings.IsEnabled(GameSettingsOptionId.SoundFxEnabled))
        {
            AudioSourceRefs[EffectsSource].PlayOneShot(clip);
        }
    }

    private static AmbientMusicId DrawDungeonTrack()
    {
        var drawn = _dungeonTracks[AppHelpers.Random.Next(_dungeonTracks.Length)];
        // The first piece after Initialize is fixed as DungeonAmbient1, whatever was drawn. From
        // then on the five entries give tracks 1 and 2 two chances in five each, and track 3 one
        // in five.
        return MusicTimesPlayerd++ == 0 ? AmbientMusicId.DungeonAmbient1 : drawn;
    }

    /// <summary>
    /// Needed because a static class cannot implement IAudio itself.
    /// </summary>
    private sealed class Port : IAudio
    {
        public void PlaySfx(SoundId id) => AppAudio.PlaySfx(id);

        public void PlaySfx(string? name) => AppAudio.PlaySfx(name);

        public void PlayMusicTrack(AmbientMusicId trackId) => AppAudio.PlayMusicTrack(trackId);
    }
}
