using Vellmoor.Playtest.Bot;
using Vellmoor.Playtest.Campaigns;
using Vellmoor.Playtest.Commands;

namespace Vellmoor.Tests.Game.Slots;

/// <summary>A campaign begun in the second slot and played by the bot, with its files open to mischief.</summary>
public sealed class SavedCampaign : IDisposable
{
    public const string SlotFile = "checkpoint2.bin";

    private readonly RunningGame _game = new();
    private readonly Dictionary<GameSession, MissionPlayer> _players = [];

    public SavedCampaign()
    {
        Host.SecondsPerFrame = PlayCommand.SecondsPerFrame;
        Slot = new SaveSlot(Host, 2);
        Slot.BeginCampaign();
    }

    public HeadlessHost Host => _game.Host;

    public SaveSlot Slot { get; }

    public static MainPage Page => Vellmoor.Game.App.Singleton.MainPage;

    /// <summary>The scene, the turn, and the party with all that it owns.</summary>
    public static string Moment => $"{AppData.State} {AppData.Checkpoint?.AdventureId} turn {AppData.Game.Turn}: "
        + string.Join(", ", GameDump.OfParty(AppData.Game));

    public Dictionary<string, byte[]> ReadFiles()
    {
        SaveQueue.WaitUntilWritten();
        return new DirectoryInfo(Host.DataFolder).GetFiles()
            .ToDictionary(file => file.Name, file => File.ReadAllBytes(file.FullName));
    }

    public void PlayUntil(Func<bool> condition)
    {
        _players.TryAdd(AppData.Game, new MissionPlayer(Host));
        while (!condition() && !MissionPlayer.IsOver)
        {
            _players[AppData.Game].Step();
        }
    }

    /// <summary>Starts the program anew on just these files, and clicks the slot.</summary>
    public void StartAgainWith(IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        Array.ForEach(Directory.GetFiles(Host.DataFolder), File.Delete);
        foreach (var (name, contents) in files)
        {
            File.WriteAllBytes(Path.Combine(Host.DataFolder, name), contents);
        }

        Host.StartGame();
        Slot.Open();
    }

    public void RestartMission()
    {
        Host.ClickWhenReady(Page.MainMenuButton);
        Host.ClickWhenReady(Page.lastCheckpointButton);
        Host.RunUntil(() => HeadlessHost.IsSceneSteady);
    }

    public void Dispose() => _game.Dispose();
}
