using Vellmoor.Playtest.Bot;
using Vellmoor.Playtest.Hosting;

namespace Vellmoor.Playtest.Campaigns;

/// <summary>Plays a campaign by pointer and keys, from an empty slot to the end of the credits.</summary>
public sealed class CampaignPlayer(HeadlessHost host, int seed)
{
    /// <summary>A mission that is lost this often loses the campaign.</summary>
    private const int MostTries = 5;

    private const int SlotCount = 3;

    /// <summary>One autosave in so many is resumed, so that some saves follow one another without a load.</summary>
    private const int ResumeOdds = 3;

    private readonly Random _random = new(seed);
    private readonly SaveSlot _slot = new(host, 1 + seed % SlotCount);

    public bool IsResuming { get; init; }

    public Action<string>? Trace { get; init; }

    /// <summary>How often each mission was played.</summary>
    public List<int> Tries { get; } = [];

    /// <summary>The turns that the last try at each mission took.</summary>
    public List<int> Turns { get; } = [];

    public int Resumes { get; private set; }

    private static MainPage Page => App.Singleton.MainPage;

    /// <summary>Tells whether the campaign was finished.</summary>
    public bool Play()
    {
        _slot.BeginCampaign();
        while (WinMission())
        {
            host.ClickWhenReady(Page.GameControl.TravelVillageTextButton);
            host.WaitForScene(AppState.Cutscene);
            if (AppData.Cutscene == CutsceneId.GameCompleted)
            {
                WatchCredits();
                return true;
            }

            Resume(GameDump.OfParty);
            new Shopper(host, _random) { Trace = Trace }.PrepareAndSetOut();
            Resume(GameDump.OfParty);
        }

        return false;
    }

    private bool WinMission()
    {
        var tries = 1;
        for (; !PlayMission() && tries < MostTries; tries++)
        {
            host.ClickWhenReady(Page.GameControl.ReplayLevelButton);
            host.RunUntil(() => !MissionPlayer.IsOver && HeadlessHost.IsSceneSteady);
        }

        Tries.Add(tries);
        Turns.Add(AppData.Game.Turn);
        return MissionPlayer.IsWon;
    }

    private bool PlayMission()
    {
        var player = new MissionPlayer(host) { Trace = Trace };
        var savedTurn = 0;
        while (!MissionPlayer.IsOver)
        {
            player.Step();
            if (AppData.Checkpoint is { Turn: var turn } && turn != savedTurn)
            {
                savedTurn = turn;
                if (IsResuming && _random.Next(ResumeOdds) == 0)
                {
                    Resume(GameDump.Of);
                }
            }
        }

        var (game, result) = (AppData.Game, MissionPlayer.IsWon ? "won" : "lost");
        Trace?.Invoke($"{AppData.Checkpoint?.AdventureId} {result} in turn {game.Turn}, "
            + $"{game.LuckyStarsFound} stars, {game.PartyGold} gold, "
            + $"health {string.Join(' ', game.HeroRefs.Select(hero => hero.Health))}");
        return MissionPlayer.IsWon;
    }

    private void Resume(Func<GameSession, List<GameDump.Fact>> describe)
    {
        if (IsResuming)
        {
            _slot.Resume(describe);
            Resumes++;
        }
    }

    private void WatchCredits()
    {
        var ending = Page.CutsceneControl;
        host.RunUntil(() => ending.ThankyouPlaying.IsVisible());
        host.ClickWhenReady(ending.ExitWindowsDemo);
        host.WaitForScene(AppState.MainMenu);
    }
}
