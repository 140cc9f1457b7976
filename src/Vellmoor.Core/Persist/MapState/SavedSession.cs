namespace Vellmoor.Core.Persist;

/// <summary>
/// The counters of the game at the moment of a map save. They are saved with the map, so that the two are of one moment
/// even when the game ends between the writing of the checkpoint and of the map.
/// </summary>
internal sealed class SavedSession
{
    public string AdventureId = "";
    public string MapId = "";
    public int Turn;
    public int PartyGold;
    public int Score;
    public int TotalScore;
    public int LuckyStarsFound;
    public int TimesIntervened;
    public int LastTurnIntervened;
    public bool BossDefeated;

    public static SavedSession Capture(Map map)
    {
        var session = AppData.Game;
        return new SavedSession
        {
            AdventureId = AppData.Checkpoint?.AdventureId ?? "",
            MapId = map.Id ?? "",
            Turn = session.Turn,
            PartyGold = session.PartyGold,
            Score = session.Score,
            TotalScore = session.TotalScore,
            LuckyStarsFound = session.LuckyStarsFound,
            TimesIntervened = session.Morthain.TimesIntervened,
            LastTurnIntervened = session.Morthain.LastTurnIntervened,
            BossDefeated = session.Data.BossDefeated,
        };
    }

    /// <summary>
    /// The checkpoint is written before the map, so it is never of an earlier turn. A map state that is ahead of it was
    /// left behind by an attempt at the mission that has since been given up.
    /// </summary>
    public void EnsureBelongsTo(CheckpointData? checkpoint)
    {
        if (checkpoint is not null && (checkpoint.AdventureId != AdventureId || checkpoint.Turn < Turn))
        {
            throw new IOException($"The map state, of turn {Turn} of '{AdventureId}', is not this checkpoint's.");
        }
    }

    /// <summary>Puts the counters back, most of them into the checkpoint, where the level load reads them.</summary>
    public void Restore(Map map)
    {
        map.Id = MapId.Length > 0 ? MapId : null;
        AppData.Game.Morthain.LastTurnIntervened = LastTurnIntervened;
        AppData.Game.Data.BossDefeated = BossDefeated;
        if (AppData.Checkpoint is { } checkpoint)
        {
            checkpoint.Turn = Turn;
            checkpoint.Gold = PartyGold;
            checkpoint.Score = TotalScore;
            checkpoint.IntVariables[(int)CheckpointDataIntId.LevelScore] = Score;
            checkpoint.IntVariables[(int)CheckpointDataIntId.LuckyStarReward] = LuckyStarsFound;
            checkpoint.IntVariables[(int)CheckpointDataIntId.MorthainInterventions] = TimesIntervened;
        }
    }
}
