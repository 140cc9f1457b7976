namespace Vellmoor.Core.Rules.World;

// Who plays next within a turn.
public static partial class AppSupportFunctions
{
    /// <summary>The heroes who can lead the party, the most willing first.</summary>
    private static readonly string[] _leaderIds = [HeroIds.Barbarian, HeroIds.Dwarf, HeroIds.Wizard];

    /// <summary>Spends an action. Each action that is left comes with a full set of moves.</summary>
    public static void ReduceActionPoint(MapObject unit)
    {
        unit.ActionsRemaining--;
        unit.MovesRemaining =
            unit.ActionsRemaining > 0 ? GetAttributeValueFromMapObject(AttributeId.Movement, unit) : 0;
    }

    /// <summary>
    /// Passes the turn on to the next hero, the companions or the monsters, once the hero has no action left and
    /// nothing is being played out. A hero who has stopped on a comrade's cell steps back first.
    /// </summary>
    public static void CharacterHasMadeHisMove(MapObject hero, int actionPointsCost = 0, bool ignoreBacktrack = false)
    {
        var session = AppData.Game;
        if (session.State != InGameStateId.None || hero.ActionsRemaining > 0)
        {
            return;
        }

        session.Data.ForgetPendingSpell();
        if ((!ignoreBacktrack && TryStepBack(hero)) || session.HeroRefs.TrueForAll(other => other.IsExitedDungeon))
        {
            return;
        }

        if (!(IsPartyFollowingLeader() ? TryPassToCompanions(session) : TryPassToNextHero(session)))
        {
            BeginMonsterPhase(session);
        }
    }

    public static void FindOutWhosPlayingNextAfterDialogue()
    {
        var session = AppData.Game;
        session.Data.DialogueIsApproved = false;
        if (session.Data.GameEnded)
        {
            session.State = InGameStateId.VictoryScreen;
            return;
        }

        if (session.HeroTurnRef is not { } hero)
        {
            return;
        }

        if (session.Data.PartyMovesMadeThisTurn <= 0 || hero.MovesRemaining <= 0)
        {
            CharacterHasMadeHisMove(hero);
        }

        if (session.State != InGameStateId.BeginMinions)
        {
            Ports.MapView.CenterToObject(hero, CenterAnimationId.Default);
        }
    }

    /// <summary>Gives the lead, and with it the turn, to the first hero in play who can lead.</summary>
    public static void SearchForNewLeader()
    {
        var session = AppData.Game;
        session.LeaderHeroRef = _leaderIds
            .SelectMany(id => session.HeroRefs.Where(hero => hero.Id == id && hero.IsInPlay))
            .FirstOrDefault();
        if (session.LeaderHeroRef is { } leader)
        {
            session.HeroTurnRef = session.Data.ActiveMapObject = leader;
            Ports.MapView.CenterToObject(leader, CenterAnimationId.Default);
        }
    }

    public static bool IsAbleToPerformAnyActionAtAll(MapObject hero) =>
        hero is { IsInPlay: true, IsHidden: false, ActionsRemaining: > 0, MovesRemaining: > 0 };

    /// <summary>False only while the hero of another player has the turn.</summary>
    public static bool IsMultiplayerHeroTurnForPlayerIndex(int playerIndex)
    {
        var session = AppData.Game;
        var owner = session.HeroTurnRef is { } hero ? session.HeroRefs.IndexOf(hero) : -1;
        return owner < 0 || owner == playerIndex;
    }

    /// <summary>Whether the skull of fate is this player's to roll. The first player rolls for a stranger.</summary>
    public static bool IsMultiplayerHeroSummonedForSkullofFate(int playerIndex) =>
        AppData.Game is { Morthain.InterventionHeroes: [var summoned, ..] } session
        && playerIndex == Math.Max(session.HeroRefs.IndexOf(summoned), 0);

    /// <summary>Whether the leader's comrades act by themselves. Being an option, it never holds online.</summary>
    internal static bool IsPartyFollowingLeader() =>
        AppData.Game is { IsMultiplayer: false, Data.SelectedHeroes.Count: > 0 }
        && AppData.Settings.IsEnabled(GameSettingsOptionId.AutofollowEnabled);

    private static bool CanStillAct(MapObject hero) => hero.ActionsRemaining > 0 && hero.IsInPlay && IsAbleToMove(hero);

    private static bool TryPassToNextHero(GameSession session)
    {
        if (session.HeroRefs.Find(CanStillAct) is not { } next)
        {
            return false;
        }

        session.State = InGameStateId.ChangeCharacterTurn;
        session.Data.NextCharacterTurn = next;
        return true;
    }

    private static bool TryPassToCompanions(GameSession session)
    {
        if (session.LeaderHeroRef is not { ActionsRemaining: < 1 } leader
            || !session.HeroRefs.Exists(hero => hero != leader && !hero.IsBlockingAttacksThisTurn && CanStillAct(hero)))
        {
            return false;
        }

        session.State = InGameStateId.BeginCompanions;
        return true;
    }

    private static bool TryStepBack(MapObject hero)
    {
        var session = AppData.Game;
        if (!HoldsAnotherHero(hero.Position, hero)
            || FindWayBack(hero, session.Data.LastPathHeroMoved) is not [_, ..] way)
        {
            return false;
        }

        session.State = InGameStateId.MoveHeroBacktrackBegin;
        session.Data.ActiveMapObjectMovementPath = way;
        session.Data.MovementWaypointIndex = 0;
        session.Data.ActiveMapObject = hero;
        return true;
    }

    /// <summary>Retraces the hero's last walk as far as the first cell that it has to itself.</summary>
    private static List<GridCell> FindWayBack(MapObject hero, List<GridCell> lastWalk)
    {
        List<GridCell> way = [];
        for (var i = lastWalk.LastIndexOf(hero.Position) - 1; i >= 0; i--)
        {
            way.Add(lastWalk[i]);
            if (!HoldsAnotherHero(lastWalk[i], hero))
            {
                break;
            }
        }

        return way;
    }

    private static bool HoldsAnotherHero(GridCell cell, MapObject hero) =>
        hero.MapAreaRef is { } area
        && TilesAt(cell, area) is { } objects
        && objects.Exists(other => other != hero
            && other is { Type: MapObjectType.Character, CharacterType: CharacterTypeId.Hero, IsInPlay: true });
}
