namespace Vellmoor.Tests.Support;

/// <summary>A map view that keeps what it was asked to show.</summary>
public sealed class RecordingMapView : NoMapView
{
    public List<string> FloatingTexts { get; } = [];

    public List<GridCell> CameraTargets { get; } = [];

    public List<MapObject> Created { get; } = [];

    public List<MapObject> Removed { get; } = [];

    public List<Projectile> Projectiles { get; } = [];

    /// <summary>The cells that count as out of view.</summary>
    public List<GridCell> Hidden { get; } = [];

    public override void PlayNewTextEffect(string text, GridCell cell) => FloatingTexts.Add(text);

    public override void CenterToObject(MapObject mapObject, CenterAnimationId animationType) =>
        CameraTargets.Add(mapObject.Position);

    public override void CenterToObject(GridCell cell, CenterAnimationId animationType) => CameraTargets.Add(cell);

    public override void OnCreateMapObject(MapObject mapObject) => Created.Add(mapObject);

    public override void RemoveMapObject(MapObject mapObject) => Removed.Add(mapObject);

    public override void CreateProjectile(Projectile projectile) => Projectiles.Add(projectile);

    public override bool IsInMiddleOfView(GridCell cell) => !Hidden.Contains(cell);
}

/// <summary>An in-game page that keeps what it was asked to show.</summary>
public sealed class RecordingScreen : NoGameScreen
{
    public List<GridCell> Dots { get; private set; } = [];

    public List<int> TurnsQuestWasShown { get; } = [];

    public override void CreateDotPath(List<GridCell> cells, MapObject hero, GridCell end)
    {
        base.CreateDotPath(cells, hero, end);
        Dots = [.. cells];
    }

    public override void ShowHideQuest(bool show)
    {
        if (show)
        {
            TurnsQuestWasShown.Add(AppData.Game.Turn);
        }
    }
}

/// <summary>A root page that keeps what it was asked to show.</summary>
public sealed class RecordingShell : NoShell
{
    /// <summary>The speed of the latest fade back from black.</summary>
    public float FadeInSpeed { get; private set; }

    /// <summary>What the old man said and the story screen typed.</summary>
    public List<string> Texts { get; } = [];

    /// <summary>The notices shown over the screens, in order.</summary>
    public List<string> Notices { get; } = [];

    /// <summary>
    /// A file that the pictures of the map objects of that id are read from, as a damaged install would hold them.
    /// </summary>
    public (string Id, string File)? DamagedPicture { get; set; }

    public override void TurntoWhite(float speed) => FadeInSpeed = speed;

    public override void LoadTexturesForMapobject(MapObject mapObject)
    {
        if (DamagedPicture is var (id, file) && mapObject.Id == id)
        {
            Texture.FromFile($"Content/Images/{id}", file, density: 1);
        }
    }

    public override void ShowNotice(string text, string advice) => Notices.Add(text);

    public override void OldManTalk(string text) => Texts.Add(text);

    public override void TypeStoryText(string text) => Texts.Add(text);
}

/// <summary>Audio that keeps what it was asked to play.</summary>
public sealed class RecordingAudio : NoAudio
{
    public List<SoundId> Sounds { get; } = [];

    public List<string?> NamedSounds { get; } = [];

    public AmbientMusicId Music { get; private set; }

    public override void PlaySfx(SoundId id) => Sounds.Add(id);

    public override void PlaySfx(string? name) => NamedSounds.Add(name);

    public override void PlayMusicTrack(AmbientMusicId trackId) => Music = trackId;
}
