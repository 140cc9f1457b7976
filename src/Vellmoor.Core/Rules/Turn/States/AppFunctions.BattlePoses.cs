/*
 * Shows and hides weapons and shields while an attack is played. BeginBlow runs as the attack
 * starts, HoldAttackPose in each later frame, and LowerShield once the dice have taken effect.
 * Missing presentators are skipped, but HoldAttackPose must still run, as it moves the battle on
 * to BattleResult.
 */
namespace Vellmoor.Core.Rules.Turn;

// The weapons and shields that show an attack. No rule reads them: a game without a screen has none.
public partial class AppFunctions
{
    private static void BeginBlow(MapObject attacker)
    {
        if (attacker.AttackType != AttackType.Melee)
        {
            return;
        }

        Ports.Audio.PlaySfx(attacker.AttackSound);
        ShowWeapon(attacker, isAttacking: true);
        // Needs at least one defender, which ShowAttack has checked.
        AppSupportFunctions.CalculateWeaponOrientation(attacker, Data.Defenders[0]);
        foreach (var defender in Data.Defenders)
        {
            defender.PrimaryWeaponPresentator?.Visible = false;
        }
    }

    /// <summary>Turns the weapon from defender to defender until the attack has been seen.</summary>
    private static void HoldAttackPose(MapObject attacker, float dwellTime)
    {
        var duration = AttackSeconds;
        if (ShootsArrows(attacker))
        {
            // An arrow that nobody blocks needs no pause, so its result follows in the next frame.
            duration = Data.DefenseShields.Exists(Blocks) ? BlockedArrowSeconds : 0;
        }
        else
        {
            ShowWeapon(attacker, isAttacking: true);
        }

        // Each defender gets an equal share of the time: with two, 0.55 seconds each, so a dwell
        // time of 0.6 gives index 1. From 1.1 seconds on the index is out of range and the weapon
        // stays as it was.
        var facing = (int)(dwellTime / (AttackSeconds / Data.Defenders.Count));
        if (facing < Data.Defenders.Count)
        {
            AppSupportFunctions.CalculateWeaponOrientation(attacker, Data.Defenders[facing]);
        }

        if (dwellTime >= duration)
        {
            Session.State = InGameStateId.BattleResult;
        }
    }

    private static void ShowWeapon(MapObject attacker, bool isAttacking)
    {
        attacker.PrimaryWeaponPresentator?.Visible = !isAttacking;
        attacker.PrimaryWeaponAttackPresentator?.Visible = isAttacking;
        attacker.PrimaryWeaponAttackPresentator?.RenderingHasChanged = true;
    }

    private static void RaiseShield(MapObject defender, bool withArrow)
    {
        if (defender is not { Presentator: { } body, PrimaryShieldPresentator: { } shield })
        {
            return;
        }

        shield.X = body.X - defender.Size.X * AppConstants.GridWidth / 2;
        shield.Y = body.Y - defender.Size.Y * AppConstants.GridHeight / 2;
        shield.Visible = true;
        shield.RenderingHasChanged = true;
        defender.PrimaryWeaponPresentator?.Visible = false;
        Ports.MapView.SetShieldPicture(defender, withArrow);
    }

    private static void LowerShield(MapObject defender)
    {
        defender.PrimaryShieldPresentator?.Visible = false;
        // A fallen defender's weapon stays hidden.
        defender.PrimaryWeaponPresentator?.Visible = !defender.IsDead;
    }
}
