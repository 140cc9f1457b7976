namespace Vellmoor.Core.Rules.Turn;

// Arrows and bolts: the flight, the impact, and the bounce to an enemy next to the target.
public partial class AppFunctions
{
    private void AwaitProjectiles(StateFrame frame)
    {
        if (!HaveAllLanded(frame.Now))
        {
            return;
        }

        var landed = Data.Projectiles.ToArray();
        var shooter = landed.Length > 0 ? landed[0].Creator : Data.Attacker;
        Data.Projectiles.Clear();

        Session.State = Data.IsDefaultAttack ? InGameStateId.BattleAttack : InGameStateId.None;
        if (!Data.IsDefaultAttack)
        {
            Data.Script?.RaiseEvent(AdvancedScriptEventId.OnImpact);
        }

        Array.ForEach(landed, Bounce);
        if (Session.State == InGameStateId.None)
        {
            HandOnAfter(shooter);
        }
    }

    /// <summary>Also takes each projectile off the screen as it lands.</summary>
    private static bool HaveAllLanded(float now)
    {
        var haveAllLanded = true;
        foreach (var projectile in Data.Projectiles)
        {
            if (projectile.TimeCreated + projectile.TimeLength <= now)
            {
                Ports.MapView.DestroyProjectile(projectile);
            }
            else
            {
                haveAllLanded = false;
            }
        }

        return haveAllLanded;
    }

    private static void Bounce(Projectile projectile)
    {
        if (projectile.Bounces >= projectile.MaxBounces || PickBounceTarget(projectile) is not { } defender)
        {
            return;
        }

        var struck = projectile.BouncedTargets;
        var next = AppSupportFunctions.LaunchProjectile(
            struck[^1].Position, defender.Position, projectile.Creator, defender, projectile.MapAreaRef, 0,
            projectile.Image);
        struck.Add(defender);
        next.BouncedTargets = struck;
        next.Bounces = projectile.Bounces + 1;
        next.MaxBounces = projectile.MaxBounces;
        next.AllowDiagonalBounce = projectile.AllowDiagonalBounce;

        Data.Defenders.Clear();
        Data.Defenders.Add(defender);
        Session.State = InGameStateId.Projectiles;
    }

    /// <summary>An enemy counts once for each cell it has beside the target, so a large one is hit more often.</summary>
    private static MapObject? PickBounceTarget(Projectile projectile)
    {
        var candidates = CellsBeside(projectile.Target)
            .Select(cell => AppSupportFunctions.FindEnemyInTile(projectile.Creator, cell))
            .OfType<MapObject>()
            .Where(enemy => !projectile.BouncedTargets.Contains(enemy))
            .ToList();
        return candidates.Count > 0 ? candidates[Session.Random.Next(0, candidates.Count)] : null;
    }

    private static IEnumerable<GridCell> CellsBeside(MapObject target)
    {
        var (corner, size) = (target.Position, target.Size);
        for (var y = corner.Y; y < corner.Y + size.Y; y++)
        {
            yield return new GridCell(corner.X - 1, y);
            yield return new GridCell(corner.X + size.X, y);
        }

        for (var x = corner.X; x < corner.X + size.X; x++)
        {
            yield return new GridCell(x, corner.Y - 1);
            yield return new GridCell(x, corner.Y + size.Y);
        }
    }
}
