/*
 * Lets scripts attack, deal damage and launch projectiles. The launching commands do not wait for
 * a hit: they store attacker, defender and script in the session data, switch the game state to
 * Projectiles and return. Commands that need both an attacker and a defender do nothing when one
 * is missing.
 */
namespace Vellmoor.Core.Script;

public static partial class ScriptCommands
{
    /// <summary>
    /// PickAttackTarget appends to Defenders, and SelectFromDefender reads the first entry, so a
    /// later pick does not replace an earlier one there.
    /// </summary>
    private static ScriptCommand[] CombatCommands =>
    [
        OnCharacter("EndTurn", EndTurn),
        Effect("Attack", Attack, "attacker", "defender"),
        OnCharacter("PickAttackTarget", (_, character) => Session.Data.Defenders.Add(character)),
        Effect("LaunchProjectile", LaunchProjectile, "damageType", "attacker", "defender"),
        Effect("LaunchImpactProjectile", call => LaunchBolt(call, maxBounces: 0), "attacker", "defender"),
        Effect("LaunchBounceProjectile", LaunchBouncingBolt, "attacker", "defender", "maxBounces", "allowDiagonals"),
        Effect("Damage", Damage, "damageAmount", "damageType", "attacker", "defender", "allowDefenseRoll"),
        OnCharacter("ExtraAttackDamage", (call, _) => Session.Data.AttackSkullsExtra += call.Amount, "amount"),
    ];

    private static void EndTurn(ScriptCall call, MapObject character)
    {
        AppSupportFunctions.ReduceActionPoint(character);
        AppSupportFunctions.CharacterHasMadeHisMove(character);
    }

    private static void Attack(ScriptCall call)
    {
        if (call is { Attacker: { } attacker, Defender: { } defender })
        {
            AppSupportFunctions.LaunchAttackOnTile(attacker, defender);
        }
    }

    private static void Damage(ScriptCall call) =>
        ScriptComponent.Damage(call.DamageAmount, call.DamageType, call.Attacker, call.Defender, call.AllowDefenseRoll);

    /// <summary>Hands over to the projectile state with nothing in flight.</summary>
    private static void LaunchProjectile(ScriptCall call)
    {
        if (call is { Attacker: { } attacker, Defender: { } defender })
        {
            AwaitImpact(call, attacker, defender);
            Session.Data.AttackDamageType = call.DamageType;
        }
    }

    private static void LaunchBouncingBolt(ScriptCall call)
    {
        // The bolt is null when attacker or defender was missing. The first target is listed as
        // already bounced to before the bolt flies on.
        if (LaunchBolt(call, call.MaxBounces) is { Target: { } target } bolt)
        {
            bolt.AllowDiagonalBounce = call.AllowDiagonals;
            bolt.BouncedTargets.Add(target);
        }
    }

    private static Projectile? LaunchBolt(ScriptCall call, int maxBounces)
    {
        if (call is not { Attacker: { } attacker, Defender: { } defender })
        {
            return null;
        }

        // Read before AwaitImpact, so a failure to get the area leaves the session state as it
        // was.
        var area = call.Area;
        AwaitImpact(call, attacker, defender);
        Session.Data.IsDefaultAttack = false;
        // Extra skulls added by an earlier ExtraAttackDamage step are dropped here, so they do not
        // count for the bolt.
        Session.Data.AttackSkullsExtra = 0;
        return AppSupportFunctions.LaunchProjectile(
            attacker.Position, defender.Position, attacker, defender, area, maxBounces, Projectile.SpellBoltImage);
    }

    /// <summary>
    /// Shared by every launch command in this class. It overwrites the attacker, defender and
    /// script of whatever the session was handling before.
    /// </summary>
    private static void AwaitImpact(ScriptCall call, MapObject attacker, MapObject defender)
    {
        var data = Session.Data;
        Session.State = InGameStateId.Projectiles;
        data.Attacker = attacker;
        data.SetDefender(defender);
        data.Script = call.Script;
    }
}
