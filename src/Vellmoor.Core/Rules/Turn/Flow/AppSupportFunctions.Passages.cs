namespace Vellmoor.Core.Rules.World;

// The ways out of a room other than on foot: teleporters and stairs.
public static partial class AppSupportFunctions
{
    private const int StairsScore = 500;

    public static void ActivateTeleporter(MapObject activator, MapObject teleporter)
    {
        if (FindDestination(teleporter) is not { } destination)
        {
            return;
        }

        var session = AppData.Game;
        session.Morthain.LastTurnIntervened = session.Turn;

        // A destination that leads somewhere itself is a doorway: it is revealed, and one arrives in front of it.
        var arrival = destination.Position;
        if (!string.IsNullOrEmpty(destination.LinkToObject))
        {
            destination.IsHidden = false;
            arrival += FacingOf(destination);
        }

        Teleport(activator, FindRoomToArrive(destination.Area, arrival), destination.Area);
        if (!session.IsMultiplayer || activator.IsLocalPlayersHero)
        {
            Ports.MapView.CenterToObject(activator, CenterAnimationId.Fast);
            Ports.MapView.MouseGridPosition = activator.Position;
        }
    }

    /// <summary>Takes a hero out of the dungeon. The mission is won when no living hero is left behind.</summary>
    public static void HeroEnterStairs(MapObject hero, MapObject? tile)
    {
        var session = AppData.Game;
        Ports.Audio.PlaySfx(SoundId.LevelComplete);
        hero.IsExitedDungeon = true;
        hero.IsHidden = true;
        session.Score += StairsScore;
        if (!session.HeroRefs.Exists(other => other.IsInPlay))
        {
            session.HeroTurnRef = session.Data.ActiveMapObject = null;
            session.State = InGameStateId.VictoryScreen;
            session.CurrentMap.Script.RaiseEvent(AdvancedScriptEventId.OnEnd);
            session.Data.GameEnded = true;
            return;
        }

        SearchForNewLeader();
        if (session.HeroTurnRef is { } turnHero)
        {
            CharacterHasMadeHisMove(turnHero);
        }
    }

    internal static MapObject? FindDestination(MapObject teleporter) =>
        teleporter.LinkToObject is { Length: > 0 } name
            ? AppHelpers.FindGlobalMapObjectWithName(teleporter.Area.MapRef, name)
            : null;

    internal static void Teleport(MapObject unit, GridCell cell, MapArea area)
    {
        AlterPosition(unit, cell, area);
        unit.SetVisualPositionFromGridPosition();
        AppFunctionsManager.ComputeHeroVisibility(area);
    }

    private static GridCell FacingOf(MapObject doorway) => Math.Abs(doorway.RenderAngle) switch
    {
        0 or 360 => new GridCell(0, 1),
        90 => new GridCell(-1, 0),
        180 => new GridCell(0, -1),
        270 => new GridCell(1, 0),
        _ => GridCell.Zero,
    };

    /// <summary>The cell itself, unless it is blocked and one around it is free.</summary>
    private static GridCell FindRoomToArrive(MapArea area, GridCell cell)
    {
        var around = from dy in Enumerable.Range(-1, 3)
                     from dx in Enumerable.Range(-1, 3)
                     select cell + new GridCell(dx, dy);
        return around.Prepend(cell)
            .FirstOrDefault(other => IsCellInArea(other, area) && !IsTilePathBlocked(area, other), cell);
    }
}
