/*
 * Refreshes the heads-up display from the session's state once a frame. UpdateInterfaceBar first
 * advances the shared animators, then lets each part read their values and fade or slide towards
 * the state it should have. SetObjective and ShowHideQuest start the quest text, and UpdateQuest
 * counts its seconds and takes it away again.
 */
namespace Vellmoor.Game.Screens.Game;

// The heads-up display: what of it shows in which state, the score, the lucky stars and the quest.
public sealed partial class GameControl
{
    private const float QuestSeconds = 5;
    private const int StarRewardPulses = 8;

    public readonly ScaleAnimator StarScaleAnimator = new();
    public readonly ScaleAnimator StarRewardScaleAnimator = new(StarRewardPulses);

    private bool IsQuestingVisible { get; set; }

    private float QuestTimerVisible { get; set; }

    private Grid[] LuckyStars => field ??= [StarRewardGrid1, StarRewardGrid2, StarRewardGrid3];

    private static bool IsInDialogue => Session.State is InGameStateId.Dialogue or InGameStateId.TimeIsUp;

    /// <summary>
    /// The boss's defeat gets the letterbox and the tap prompt of a dialogue, but it does not
    /// collapse the quest, which asks IsInDialogue.
    /// </summary>
    private static bool IsDialogueLike => IsInDialogue || Session.State == InGameStateId.FinalBossDefeated;

    private static bool IsMissionOver =>
        Session.State is InGameStateId.VictoryScreen or InGameStateId.DeathGameOver or InGameStateId.BeginDeathGameOver;

    public void SetObjective(string objective) => QuestSpeech.Text = objective;

    /// <summary>
    /// Call SetObjective first: the text is examined here, and an empty one leaves the border
    /// collapsed. Opacity starts at 0 so that UpdateQuest can fade it in.
    /// </summary>
    public void ShowHideQuest(bool show)
    {
        (QuestTimerVisible, IsQuestingVisible) = (0, show);
        if (show)
        {
            QuestBorder.Opacity = 0;
            QuestBorder.SetVisible(!string.IsNullOrEmpty(QuestSpeech.Text));
        }
    }

    public void PlayStarReward() => StarRewardScaleAnimator.Reset();

    /// <summary>
    /// Speeds are positive; the sign comes from isWanted. At 4 a second, a frame of 0.05 seconds
    /// gives 0.2 or -0.2.
    /// </summary>
    private static float FadeStep(bool isWanted, float inSpeed, float outSpeed, float timeElapsed) =>
        (isWanted ? inSpeed : -outSpeed) * timeElapsed;

    private static void DrawVeil(Grid screen, float slide)
    {
        SlidingPanel.Shade(screen, slide);
        screen.SetVisible(slide > 0);
    }

    private void UpdateInterfaceBar(float timeElapsed, float timeElapsedStart)
    {
        UpdateAnimators(timeElapsed, timeElapsedStart);
        NewInterfaceCanvas.SetVisible(!IsAtCrystalBall);
        ChatIcon.SetVisible(Session.IsMultiplayer && !IsDialogueLike);
        UpdateScore(timeElapsed);
        UpdateQuest(timeElapsed);
        SlideHeroChoice();
        SlideEncyclopedia();
        UpdateLetterbox(timeElapsed);
        UpdateDimming(timeElapsed);
        UpdateBottomBar(timeElapsed, timeElapsedStart);
        Star1Full.Scale = Star2Full.Scale = Star3Full.Scale = StarScaleAnimator.Scale;
    }

    private void UpdateAnimators(float timeElapsed, float timeElapsedStart)
    {
        StarScaleAnimator.Update(timeElapsed, timeElapsedStart);
        StarRewardScaleAnimator.Update(timeElapsed, timeElapsedStart);
        // These animators get their time here, including the end panel's two and the loop that
        // bobs the spheres. A new one that is not updated elsewhere stands still unless it is
        // listed.
        ReadOnlySpan<AngleAnimator> slides =
        [
            EncyclopediaAnimator, CharacterSelectAnimator, AnimatorLoop, VictoryDefeatAnimator,
            VictoryDefeatMovementAnimator,
        ];
        foreach (var slide in slides)
        {
            slide.Update(timeElapsed, timeElapsedStart);
        }
    }

    private void UpdateScore(float timeElapsed)
    {
        var isWanted = !IsMissionOver && Session.State != InGameStateId.TimeIsUp;
        TopLeftInterfaceInfoGrid.Fade(FadeStep(isWanted, QuickFade, QuickFade, timeElapsed));
        HighscoreText.ShowNumber(Session.Score);
        // TotalScore does not yet hold the running mission's points: 1200 before and 300 now show
        // as 1500.
        TotalhighscoreText.ShowNumber(Session.TotalScore + Session.Score);
        for (var i = 0; i < LuckyStars.Length; i++)
        {
            // With two stars found, indexes 0 and 1 pass. Child 0 of each grid must be the picture
            // of a found star, and a missing star keeps its normal size.
            var isFound = Session.LuckyStarsFound > i;
            LuckyStars[i].Children[0].SetVisible(isFound);
            LuckyStars[i].Scale = isFound ? StarRewardScaleAnimator.Scale : 1;
        }
    }

    private void UpdateQuest(float timeElapsed)
    {
        QuestBorder.Fade(FadeStep(IsQuestingVisible, SlowFade, SlowFade, timeElapsed));
        // A dialogue or the mission's end removes the quest at once. Otherwise it is collapsed
        // after its fade has run out.
        if (IsInDialogue || IsMissionOver || (!IsQuestingVisible && QuestBorder.Opacity <= 0))
        {
            QuestBorder.SetVisible(false);
        }

        if (IsQuestingVisible)
        {
            QuestTimerVisible += timeElapsed;
            IsQuestingVisible = QuestTimerVisible < QuestSeconds;
        }
    }
}
