using System.Globalization;

namespace Vellmoor.Core.Script;

public sealed partial class ScriptComponent
{
    /// <summary>Deals damage outside a battle, and shows it unless it was stopped or death was cheated.</summary>
    public static void Damage(
        int amount, DamageType damageType, MapObject? attacker, MapObject? defender, bool allowDefenseRoll)
    {
        if (defender is null || defender.IsDead)
        {
            return;
        }

        var taken = AppSupportFunctions.ReceiveDamage(attacker, defender, amount, damageType, allowDefenseRoll);
        if (taken >= 1 && defender.DeathCheatTimer > 0)
        {
            Ports.MapView.PlayNewTextEffect(
                string.Create(CultureInfo.InvariantCulture, $"-{amount} health!"), defender.Position);
            defender.HurtTimer = MapObject.HurtFaceSeconds;
        }
    }
}
