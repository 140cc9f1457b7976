/*
 * Plays the monsters' turn as a chain of states that StateTable calls frame by frame. Once the
 * banner's blend reaches 1, each entry into BeginMonstersTurn takes one monster off
 * AppData.MonstersAIQueue and shows it, and CalculateNextMonsterAI then chooses its attack or
 * walk. Data.ActiveMapObject carries the monster from one state to the next. A monster that is
 * done leads back to BeginMonstersTurn as a new entry, until the queue is empty and EndMinions
 * takes the banner out.
 */
namespace Vellmoor.Core.Rules.Turn;

// The monster phase: the banner comes in, each queued monster gets the camera and acts, and the banner goes out.
public partial class AppFunctions
{
    private const float MonsterSpotlightSeconds = 0.8f;

    /// <summary>A monster within this many screens of the view is reached by a gentler camera move.</summary>
    private const float NearbyScreens = 0.5f;

    /// <summary>
    /// Raised by the banner and again with each monster's turn, and lowered when BeginNewTurn is
    /// entered. ResumeTurn reads it to choose between the next monster and the heroes.
    /// </summary>
    private bool _isMonsterPhase;

    private void BringInMonsterBanner(StateFrame frame)
    {
        var screen = Ports.Screen;
        if (frame.IsEntry)
        {
            _isMonsterPhase = true;
            screen.ShowEnemyTurnBanner();
            screen.EnemyTurnBorderLerp = 0;
        }

        var advance = frame.ElapsedTime * AppSupportFunctions.EnemyTurnBannerSpeed;
        // The cap makes the last frame land on 1 exactly: 0.95 with an advance of 0.1 gives 1, not
        // 1.05.
        var blend = Math.Min(screen.EnemyTurnBorderLerp + advance, 1);
        screen.EnemyTurnBorderLerp = blend;
        screen.SlideEnemyTurnBannerIn(blend);
        if (blend >= 1)
        {
            Session.State = InGameStateId.BeginMonstersTurn;
        }
    }

    private static void TakeOutMonsterBanner(StateFrame frame)
    {
        if (frame.IsEntry)
        {
            Ports.Screen.EnemyTurnBorderLerp = 0;
        }

        AppSupportFunctions.AnimateOutMonstersTurn(frame.ElapsedTime);
    }

    private void TakeNextMonster(StateFrame frame)
    {
        var queue = AppData.MonstersAIQueue;
        // Only an entry takes a monster from the queue. The frames after it just wait out the
        // spotlight, so one stay in this state serves one monster.
        if (!frame.IsEntry)
        {
            if (frame.DwellTime >= MonsterSpotlightSeconds)
            {
                Session.State = InGameStateId.CalculateNextMonsterAI;
            }
        }
        else if (queue.Count == 0)
        {
            Session.State = InGameStateId.EndMinions;
        }
        else
        {
            // The queue is worked off from its end, so the monster added last acts first.
            var monster = queue[^1];
            queue.RemoveAt(queue.Count - 1);
            GiveTurnToMonster(monster);
        }
    }

    private void GiveTurnToMonster(MapObject monster)
    {
        _isMonsterPhase = true;
        if (monster.IsDead)
        {
            // The state stays BeginMonstersTurn, so without this the next frame would be no entry,
            // and the spotlight would run out on whoever was active before. Forced, it takes the
            // next monster at once.
            ForceNextEntry();
            return;
        }

        var view = Ports.MapView;
        var animation = view.IsOnScreen(monster.Position, 0) ? CenterAnimationId.DefaultSlower
            : view.IsOnScreen(monster.Position, NearbyScreens) ? CenterAnimationId.MediumFast
            : CenterAnimationId.Fast;
        Data.ActiveMapObject = monster;
        view.CenterToObject(monster, animation);
        view.SignalAlpha(monster);
    }

    private static void DecideMonsterMove(StateFrame frame)
    {
        if (Data.ActiveMapObject is not { } monster)
        {
            AppSupportFunctions.EndMonsterPhase(Session);
            return;
        }

        // Set first as the outcome for a monster that can do nothing: the next frame then enters
        // BeginMonstersTurn and takes the next one. BeginWalk below replaces it.
        Session.State = InGameStateId.BeginMonstersTurn;
        Data.HeroToBeAttackedByMonster = AppSupportFunctions.MonsterFindNearestHeroToAttack(monster);
        if (Data.HeroToBeAttackedByMonster is not { } hero)
        {
            return;
        }

        // The crowd route is tried only when the first plan is null. An empty first plan means the
        // monster already stands on its spot, and its turn ends there.
        if (AppSupportFunctions.CanAttack(monster, hero) && monster.ActionsRemaining >= 1)
        {
            AppSupportFunctions.LaunchAttackOnTile(monster, hero);
        }
        else if ((PlanWalkToAttackSpot(monster) ?? PlanWalkThroughCrowd(monster, hero)) is { Count: > 0 } walk)
        {
            BeginWalk(walk, InGameStateId.MoveMonster);
        }
    }

    /// <summary>Finds the nearest free cell beside a hero that the monster can reach, and goes for that hero.</summary>
    private static List<GridCell>? PlanWalkToAttackSpot(MapObject monster)
    {
        List<GridCell> spots = [];
        List<MapObject> heroes = [];
        AppSupportFunctions.FindBestSpotToAttackAHero(monster, spots, heroes);
        for (var i = 0; i < spots.Count; i++)
        {
            // The two lists run in parallel: heroes[i] is the one to strike from spots[i]. The
            // first spot with a route wins, and its hero replaces the target chosen before.
            var route = AppSupportFunctions.FindRoute(
                monster, spots[i], ignoreDynamicObjects: false, ignoreFriendlyUnits: false);
            if (route is not null)
            {
                Data.HeroToBeAttackedByMonster = heroes[i];
                // The route begins with the monster's own cell, which is no step.
                return route[1..];
            }
        }

        return null;
    }

    /// <summary>With no way open, the monster still closes in until something stands in its way.</summary>
    private static List<GridCell>? PlanWalkThroughCrowd(MapObject monster, MapObject hero) =>
        AppSupportFunctions.FindRoute(monster, hero.Position, ignoreDynamicObjects: true) is { } route
            ? WithoutEnds(route)
            : null;

    /// <summary>
    /// Drops the walker's own cell and the goal, which is occupied: five cells leave the middle
    /// three, and two leave none, as the walker is already beside its goal.
    /// </summary>
    private static List<GridCell> WithoutEnds(List<GridCell> route) => route.Count > 2 ? route[1..^1] : [];

    private static void BeginWalk(List<GridCell> walk, InGameStateId stepState)
    {
        Data.ActiveMapObjectMovementPath = walk;
        // The index names the next cell to enter, so the walk must not contain the cell the walker
        // stands on.
        Data.MovementWaypointIndex = 0;
        Session.State = stepState;
    }
}
