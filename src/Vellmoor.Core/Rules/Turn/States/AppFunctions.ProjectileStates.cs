/*
 * Waits until the projectiles in Data.Projectiles have all landed, then settles what follows. A
 * default attack goes on to BattleAttack, while another one raises OnImpact on the script. Each
 * landed bolt may then launch a successor, which brings the Projectiles state back for another
 * flight. If neither script nor bounce has claimed the state, the turn is handed on from the
 * shooter.
 */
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

        // The copy keeps the landed bolts for the bounces once the list is cleared. The list may
        // be empty, which counts as all landed, and then Data.Attacker stands in as the shooter.
        var landed = Data.Projectiles.ToArray();
        var shooter = landed.Length > 0 ? landed[0].Creator : Data.Attacker;
        Data.Projectiles.Clear();

        // Set before the event is raised, so that a state chosen by the script stands.
        Session.State = Data.IsDefaultAttack ? InGameStateId.BattleAttack : InGameStateId.None;
        if (!Data.IsDefaultAttack)
        {
            Data.Script?.RaiseEvent(AdvancedScriptEventId.OnImpact);
        }

        // A victim's last words end the chain, which would otherwise fly on in their place.
        if (Session.State != InGameStateId.Dialogue)
        {
            Array.ForEach(landed, Bounce);
        }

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
            // A bolt created at 10 with a length of 0.5 lands in the first frame at 10.5 or later.
            // It stays in the list until the last one is down, so DestroyProjectile is called for
            // it again in each frame till then.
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

    private static void Bounce(Projectile bolt)
    {
        // With MaxBounces at 2, the bolts that count 0 and 1 bounce on and the one that counts 2
        // ends the chain.
        if (bolt.Bounces >= bolt.MaxBounces
            || bolt is not { Creator: { } creator, Target: { } target, MapAreaRef: { } area }
            || PickBounceTarget(creator, target, bolt.BouncedTargets) is not { } defender)
        {
            return;
        }

        var next = AppSupportFunctions.LaunchProjectile(
            target.Position, defender.Position, creator, defender, area, 0, bolt.Image);
        // The new defender joins the list now, so that the next pick passes over it.
        next.BouncedTargets.AddRange([.. bolt.BouncedTargets, defender]);
        next.Bounces = bolt.Bounces + 1;
        next.MaxBounces = bolt.MaxBounces;
        next.AllowDiagonalBounce = bolt.AllowDiagonalBounce;

        Data.SetDefender(defender);
        Session.State = InGameStateId.Projectiles;
    }

    /// <summary>An enemy counts once for each cell it has beside the target, so large ones draw more bolts.</summary>
    private static MapObject? PickBounceTarget(MapObject creator, MapObject target, List<MapObject> struck)
    {
        var candidates = CellsBeside(target)
            .Select(cell => AppSupportFunctions.FindEnemyInTile(creator, cell))
            .OfType<MapObject>()
            .Where(enemy => !struck.Contains(enemy))
            .ToList();
        // The upper bound is exclusive, so each candidate can be drawn, and an empty list draws no
        // number.
        return candidates.Count > 0 ? candidates[Session.Random.Next(0, candidates.Count)] : null;
    }

    /// <summary>
    /// Position is the corner with the lowest X and Y. A target of one cell at (5, 5) gives (4, 5),
    /// (6, 5), (5, 4) and (5, 6); one of two by two gives eight cells. Diagonal neighbours are left
    /// out.
    /// </summary>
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
