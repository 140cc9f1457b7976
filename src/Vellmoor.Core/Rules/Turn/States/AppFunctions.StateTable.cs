namespace Vellmoor.Core.Rules.Turn;

public partial class AppFunctions
{
    /// <summary>What each state does in a frame.</summary>
    private Dictionary<InGameStateId, Action<StateFrame>> StateTable => field ??= new()
    {
        [InGameStateId.None] = AwaitCommand,
        [InGameStateId.PlayersPlaying] = AwaitCommand,
        [InGameStateId.BeginMonstersTurn] = TakeNextMonster,
        [InGameStateId.CalculateNextMonsterAI] = DecideMonsterMove,
        [InGameStateId.MoveAIHero] = AwaitCommand,
        [InGameStateId.MoveMonster] = StepMonster,
        [InGameStateId.ScrollToPointofIntrest] = AwaitCommand,
        [InGameStateId.MoveHero] = StepHero,
        [InGameStateId.MoveHeroAsGroup] = StepGroup,
        [InGameStateId.MoveHeroAsGroupAnimation] = SlideGroup,
        [InGameStateId.MoveHeroBacktrackBegin] = PauseBeforeBacktrack,
        [InGameStateId.MoveHeroBacktrack] = StepHeroBack,
        [InGameStateId.MoveObjectAnimationBacktrack] = SlideHeroBack,
        [InGameStateId.MoveObjectAnimation] = SlideWalker,
        [InGameStateId.GameEvent] = AwaitCommand,
        [InGameStateId.FadingIn] = StartLevelAfterFade,
        [InGameStateId.Dialogue] = TypeDialogue,
        [InGameStateId.MorthainInterventionFadeIn] = DarkenForIntervention,
        [InGameStateId.MorthainIntervention] = TypeInterventionSpeech,
        [InGameStateId.MorthainInterventionRollSkull] = AwaitCommand,
        [InGameStateId.MorthainInterventionRollSkullProccessingResults] = ShowSkullResult,
        [InGameStateId.TimeIsUp] = TypeTimeIsUpSpeech,
        [InGameStateId.RestartArea] = AwaitCommand,
        [InGameStateId.ShowNewArea] = AwaitCommand,
        [InGameStateId.ShowNewAreaCompleted] = AwaitCommand,
        [InGameStateId.BattleAttack] = ShowAttack,
        [InGameStateId.BeginSpellSession] = AwaitCommand,
        [InGameStateId.EndSpellSession] = CloseSpell,
        [InGameStateId.Roll] = ShowRoll,
        [InGameStateId.BeginMinions] = BringInMonsterBanner,
        [InGameStateId.EndMinions] = TakeOutMonsterBanner,
        [InGameStateId.Projectiles] = AwaitProjectiles,
        [InGameStateId.UseWeapon] = AwaitCommand,
        [InGameStateId.BattleDefend] = PauseForDefence,
        [InGameStateId.BattleResult] = ResolveAttack,
        [InGameStateId.BattleShowHurt] = PauseAfterHit,
        [InGameStateId.ChangeCharacterTurn] = HandTurnToNextHero,
        [InGameStateId.RotateHourglassAndBeginNewTurn] = BeginNewTurn,
        [InGameStateId.BeginDeathGameOver] = PauseBeforeDefeat,
        [InGameStateId.DeathGameOver] = ShowDefeat,
        [InGameStateId.LoadCheckpoint] = LoadLevelWhenBlack,
        [InGameStateId.CompletedSuccesfully] = AwaitCommand,
        [InGameStateId.RollSkullEvent] = AwaitCommand,
        [InGameStateId.RollSkullEventCompleted] = ShowPickupRoll,
        [InGameStateId.VictoryScreen] = ShowVictory,
        [InGameStateId.BeginCompanions] = DecideCompanionMove,
        [InGameStateId.FinalBossDefeated] = FellRemainingMonsters,
        [InGameStateId.Nothing] = AwaitCommand,
    };

    /// <summary>The state lasts until a command or a script sets another.</summary>
    private static void AwaitCommand(StateFrame frame)
    {
    }
}
