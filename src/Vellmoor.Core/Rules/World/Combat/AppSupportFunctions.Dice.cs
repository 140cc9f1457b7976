/*
 * Turns attribute values into rolls for attack, armour, magic resistance and saves against death.
 * The first three share one order of calls: read the attribute, roll, then report the use to the
 * temporary effects, so that an effect still counts in the roll that uses it up.
 * RollDefenceShields picks the armour or the resistance roll by damage type; any other type gives
 * 0 shields and spends nothing.
 */
namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    /// <summary>Rolls an attacker's skulls, which spends one use of the effects on its attack.</summary>
    public static int RollAttackDice(MapObject attacker)
    {
        var dice = GetAttributeValueFromMapObject(AttributeId.Attack, attacker);
        var skulls = AppData.Game.RollDice(dice, attacker.AttackPower, AppConstants.AttackDiceSides)
            + GetAttributeValueFromMapObject(AttributeId.MinimumAttack, attacker);
        attacker.UseTemporaryAttribute(AttributeId.Attack, TemporaryStatEffectUsageId.OnAttributeUsage);
        return skulls;
    }

    /// <summary>Rolls a defender's shields. Magic is resisted whole or not at all.</summary>
    public static int RollDefenceShields(MapObject defender, DamageType damageType) => damageType switch
    {
        DamageType.Physical => RollArmour(defender),
        DamageType.Magical => RollResistance(defender) ? 1 : 0,
        _ => 0,
    };

    /// <summary>
    /// MinimumDefense is added after the roll, so it acts as a floor: with a minimum of 2, a roll
    /// of 0 still gives 2 shields.
    /// </summary>
    private static int RollArmour(MapObject defender)
    {
        var dice = GetAttributeValueFromMapObject(AttributeId.Defense, defender);
        var shields = AppData.Game.RollDice(dice, defender.DefensePower, AppConstants.DefenceDiceSides)
            + GetAttributeValueFromMapObject(AttributeId.MinimumDefense, defender);
        defender.UseTemporaryAttribute(AttributeId.Defense, TemporaryStatEffectUsageId.OnAttributeUsage);
        return shields;
    }

    private static bool RollResistance(MapObject defender)
    {
        var mind = GetAttributeValueFromMapObject(AttributeId.Mind, defender);
        var resists = AppData.Game.RollBooleanDice(mind, AppConstants.MagicResistanceDiceSides);
        defender.UseTemporaryAttribute(AttributeId.Mind, TemporaryStatEffectUsageId.OnAttributeUsage);
        return resists;
    }

    /// <summary>
    /// Any result above 0 saves. No use is reported here, so this roll spends no effects on
    /// SaveVsDeath.
    /// </summary>
    private static bool RollSaveAgainstDeath(MapObject defender)
    {
        var dice = GetAttributeValueFromMapObject(AttributeId.SaveVsDeath, defender);
        return AppData.Game.RollDice(dice, 1, AppConstants.SaveVsDeathDiceSides) > 0;
    }
}
