namespace Vellmoor.Core.Rules.Turn;

// Who acts next: another hero, a companion, the next monster, or everyone again in a new turn.
public partial class AppFunctions
{
    private const float HeroChangeSeconds = 0.25f;
    private const float HourglassSeconds = 0.25f;
    private const float CompanionThinkingSeconds = 0.1f;

    /// <summary>The camera follows a change of hero this many cells away, or one whom the bars would hide.</summary>
    private const int CameraJumpDistance = 14;

    private static void HandTurnToNextHero(StateFrame frame)
    {
        if (frame.DwellTime < HeroChangeSeconds)
        {
            return;
        }

        Session.State = InGameStateId.None;
        if (Data.NextCharacterTurn is not { } hero)
        {
            return;
        }

        var distance = Data.ActiveMapObject is { } previous ? GridCell.Distance(previous.Position, hero.Position) : 0;
        Data.ActiveMapObject = hero;
        Session.HeroTurnRef = hero;
        Log.Debug($"{distance}");
        if (distance >= CameraJumpDistance || !Ports.MapView.IsInMiddleOfView(hero.Position))
        {
            FollowToHero(hero);
        }
    }

    private static void FollowToHero(MapObject hero)
    {
        Ports.MapView.CenterToObject(hero, CenterAnimationId.VeryFast);
        Ports.MapView.SignalAlpha(hero);
        Ports.MapView.MouseGridPosition = hero.Position;
    }

    /// <summary>
    /// Online, a turn that begins with one's own hero fetches him as a change to him would, once the game is at rest.
    /// </summary>
    private static void FollowToOwnHeroAtTurnBegin()
    {
        if (Session is { State: InGameStateId.None, HeroTurnRef: { IsLocalPlayersHero: true } hero }
            && !Ports.MapView.IsInMiddleOfView(hero.Position))
        {
            FollowToHero(hero);
        }
    }

    private void BeginNewTurn(StateFrame frame)
    {
        if (frame.IsEntry)
        {
            _isMonsterPhase = false;
            Data.HourglassRotation = 0;
            Ports.Audio.PlaySfx(SoundId.EndofTurn);
        }

        if (frame.DwellTime >= HourglassSeconds)
        {
            Session.State = InGameStateId.None;
            AppSupportFunctions.AdvanceTurn();
            FollowToOwnHeroAtTurnBegin();
        }
    }

    private static void DecideCompanionMove(StateFrame frame)
    {
        Data.ManualOverrideAllowStepToTrap = false;
        if (Session.LeaderHeroRef is not { } leader || Session.HeroRefs.Find(IsReadyCompanion) is not { } companion)
        {
            Log.Error("must never come here, check at charactermadehismove if we are allowed to come to this state");
            Session.State = InGameStateId.None;
            return;
        }

        Data.ActiveMapObject = companion;
        if (frame.DwellTime < CompanionThinkingSeconds)
        {
            return;
        }

        var enemy = AppSupportFunctions.HeroFindNearestMonsterToAttack(companion);
        if (enemy is not null && AppSupportFunctions.CanAttack(companion, enemy))
        {
            AppSupportFunctions.LaunchAttackOnTile(companion, enemy);
        }
        else
        {
            FollowLeader(companion, leader);
        }
    }

    private static bool IsReadyCompanion(MapObject hero) => hero != Session.LeaderHeroRef
        && hero is { IsBlockingAttacksThisTurn: false, ActionsRemaining: >= 1, IsInPlay: true };

    private static void FollowLeader(MapObject companion, MapObject leader)
    {
        var route = AppSupportFunctions.FindRouteTowards(companion, leader.Position);
        if (route is null || WithoutEnds(route) is not { Count: > 0 } walk)
        {
            EndHeroAction(companion);
            return;
        }

        Data.LastPathHeroMoved = [companion.Position, .. walk];
        BeginWalk(walk, InGameStateId.MoveHero);
    }

    /// <summary>Goes on with the game after the actor's attack or spell.</summary>
    private void HandOnAfter(MapObject? actor)
    {
        if (actor is { CharacterType: CharacterTypeId.Hero })
        {
            Session.State = InGameStateId.None;
            PassTurnOn(actor);
        }
        else
        {
            ResumeTurn();
        }
    }

    /// <summary>
    /// Gives the game back to the side whose turn it is. Scripts make monsters and traps act in the heroes' turn too,
    /// and that must not cost the heroes the rest of it.
    /// </summary>
    private void ResumeTurn()
    {
        Session.State = _isMonsterPhase ? InGameStateId.BeginMonstersTurn : InGameStateId.None;
        if (!_isMonsterPhase && Session.HeroTurnRef is { } hero)
        {
            PassTurnOn(hero);
        }
    }

    /// <summary>Lets the next one play if the hero is done, as a dead hero is whatever he had left.</summary>
    private static void PassTurnOn(MapObject hero)
    {
        if (hero.IsDead)
        {
            Exhaust(hero);
        }

        AppSupportFunctions.CharacterHasMadeHisMove(hero);
    }

    private static void Exhaust(MapObject hero)
    {
        hero.ActionsRemaining = 0;
        hero.MovesRemaining = 0;
    }
}
