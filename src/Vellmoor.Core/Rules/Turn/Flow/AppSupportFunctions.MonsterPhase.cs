namespace Vellmoor.Core.Rules.World;

// The beginning and the end of the monsters' share of a turn.
public static partial class AppSupportFunctions
{
    /// <summary>How much of its slide the enemy-turn banner covers in a second.</summary>
    internal const float EnemyTurnBannerSpeed = 2.55f;

    private const int MostMonstersActing = 14;

    /// <summary>One frame of the banner's way out, at the end of which the turn is over.</summary>
    public static void AnimateOutMonstersTurn(float elapsedTime)
    {
        var session = AppData.Game;
        var screen = Ports.Screen;
        if (!screen.IsEnemyTurnBannerVisible)
        {
            // A phase that began without its banner has nothing to wait for.
            if (session.State == InGameStateId.EndMinions)
            {
                EndMonsterPhase(session);
            }

            return;
        }

        screen.EnemyTurnBorderLerp = Math.Min(screen.EnemyTurnBorderLerp + elapsedTime * EnemyTurnBannerSpeed, 1);
        screen.SlideEnemyTurnBannerOut(screen.EnemyTurnBorderLerp);
        if (screen.EnemyTurnBorderLerp >= 1)
        {
            EndMonsterPhase(session);
        }
    }

    /// <summary>Ends the turn. The banner may still be up, if a dialogue has broken into the monster phase.</summary>
    internal static void EndMonsterPhase(GameSession session)
    {
        Ports.Screen.HideEnemyTurnBanner();
        session.Data.ActiveMapObject = null;
        session.State = InGameStateId.RotateHourglassAndBeginNewTurn;
    }

    /// <summary>Queues the monsters nearest to the heroes, in random order; with none awake the turn is over.</summary>
    private static void BeginMonsterPhase(GameSession session)
    {
        AppData.MonstersAIQueue.Clear();
        var ready = FindMonstersReadyToAct(session);
        if (ready.Count == 0)
        {
            EndMonsterPhase(session);
            return;
        }

        session.State = InGameStateId.BeginMinions;
        var picked = PickNearestMonsters(ready, session.HeroRefs.FindAll(CanTargetBeAttacked));
        while (picked.Count > 0)
        {
            var index = session.Random.Next(0, picked.Count);
            AppData.MonstersAIQueue.Add(picked[index]);
            picked.RemoveAt(index);
        }
    }

    private static List<MapObject> FindMonstersReadyToAct(GameSession session) =>
    [
        .. session.HeroRefs
            .Where(hero => !hero.IsDead)
            .Select(hero => hero.MapAreaRef)
            .Distinct()
            .SelectMany(area => area?.MapObjects ?? [])
            .Where(IsMonsterReadyToAct),
    ];

    private static bool IsMonsterReadyToAct(MapObject unit) =>
        unit is { Type: MapObjectType.Character, CharacterType: CharacterTypeId.Monster }
        && unit is { MovesRemaining: > 0, IsHidden: false, IsBlindedThisTurn: false }
        && IsAbleToMove(unit);

    // The sort is stable, so that of two monsters equally near, every peer takes the same one first.
    private static List<MapObject> PickNearestMonsters(List<MapObject> monsters, List<MapObject> heroes) =>
        heroes.Count == 0
            ? []
            : [.. monsters
                .OrderBy(monster => heroes.Min(hero => GridCell.Distance(monster.Position, hero.Position)))
                .Take(MostMonstersActing)];
}
