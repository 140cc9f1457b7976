namespace Vellmoor.Core.Model;

/// <summary>The outcomes of the skull of fate.</summary>
public enum MorthainInterventionId
{
    None,
    NothingHappens,
    Lose1Health,
    Lose2Health,
    Gain1HealthPoint,
    LoseGold,
    LoseTurn,
    GainExtraAction,
    LoseTurnActions,
    RiseDead,
    Custom,
    Count,
}

/// <summary>The wizard who narrates a game: what he is saying, and how he has meddled.</summary>
public sealed partial class MorthainWizard
{
    /// <summary>The speaker's name on his lines of a dialogue.</summary>
    public const string Name = "Morthain";

    /// <summary>The heroes summoned by the current intervention.</summary>
    public readonly List<MapObject> InterventionHeroes = [];

    /// <summary>The outcomes that the current intervention draws from.</summary>
    public readonly List<MorthainInterventionId> IntervetionTable = [];

    public MorthainInterventionId InterventionId;
    public string? CustomSkullRollText;
    public int GoldChange;
    public int LastTurnIntervened;
    public int TimesIntervened;

    public DateTime TimeSpeechStarted { get; private set; }

    public string? Text { get; private set; }

    /// <summary>A remark made on the side, while the game goes on.</summary>
    public string? ParallelText { get; private set; }

    public void Speech(string? text)
    {
        TimeSpeechStarted = Time.Now;
        Text = text;
    }

    public void ParallelSpeech(string? text) => ParallelText = text;
}
