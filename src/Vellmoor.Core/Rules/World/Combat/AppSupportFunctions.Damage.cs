/*
 * Carries a hit from skulls to corpse. ReceiveDamage sets skulls against shields and passes damage
 * above 0 to Wound, which lowers health and, once it reaches 0, lets the defender roll a save
 * before KillCharacter is called. KillCharacter marks the corpse, drops any gargoyle eyes and
 * raises the death event; it does not look at health, so it can also be called directly.
 */
namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    private const int ScorePerMonster = 80;
    private const string GargoyleEyesPowerId = "gargoyeEyesPower";
    private const string GargoyleEyesPickupId = "gargoyleEyesPickup";

    /// <summary>Takes the skulls that the defender's shields do not stop from its health.</summary>
    /// <returns>The damage dealt; 0 for a miss, and below 0 by the shields left over from a block.</returns>
    public static int ReceiveDamage(
        MapObject? attacker, MapObject defender, int skulls, DamageType damageType, bool allowDefenceRoll)
    {
        // Callers pass false when the shields are already taken off the skulls, as
        // ProccessAttackResults does, so that they do not count twice.
        var shields = allowDefenceRoll ? RollDefenceShields(defender, damageType) : 0;
        // Magic is stopped whole or not at all: 5 skulls against 1 shield deal nothing and return
        // -1. A charge without shields returns 0.
        if (damageType == DamageType.Magical && (shields > 0 || defender.BlockMagicCharges > 0))
        {
            ResistMagic(defender);
            Ports.Audio.PlaySfx(SoundId.MagicResisted);
            return -shields;
        }

        // Lethal damage puts the defender's whole health in place of the skulls, but shields still
        // count: health 6 against 2 shields gives 4. Skulls below 0 count as 0.
        var damage = Math.Max(damageType == DamageType.Lethal ? defender.Health : skulls, 0) - shields;
        if (damage > 0)
        {
            Wound(defender, attacker, damage);
        }
        else if (damage == 0)
        {
            Ports.MapView.PlayNewTextEffect("Miss!", (attacker ?? defender).Position);
        }
        else
        {
            Ports.MapView.PlayNewTextEffect("Blocked!", defender.Position);
        }

        return damage;
    }

    /// <summary>Leaves a corpse, whatever the character's health, and raises its death event.</summary>
    public static void KillCharacter(MapObject character, MapObject? killer)
    {
        character.PrimaryShieldPresentator?.Visible = false;
        character.PrimaryWeaponAttackPresentator?.Visible = false;
        character.PrimaryWeaponPresentator?.Visible = false;
        if (character.CharacterType == CharacterTypeId.Monster)
        {
            AppData.Game.Score += ScorePerMonster;
        }

        AppData.Checkpoint?.TutorialHasUsedAttack = true;
        Ports.MapView.SetDrawOrderAs(character, firstTrueOrLastFalse: true);
        character.IsDead = true;
        Ports.Audio.PlaySfx(character.DeathSound);
        DropGargoyleEyes(character);
        // Raised last, so that handlers see the character marked dead and the eyes already on the
        // ground.
        RaiseOn(character, AdvancedScriptEventId.OnDeath, killer, character.MapAreaRef, character.Position);
    }

    private static void ResistMagic(MapObject defender)
    {
        // Shields alone can lead here with no charge left, so the check keeps the count from going
        // below 0.
        if (defender.BlockMagicCharges > 0)
        {
            defender.BlockMagicCharges--;
        }

        defender.MagicResistCheatTimer = 0;
        Ports.MapView.PlayNewTextEffect("Resist!", defender.Position);
    }

    private static void Wound(MapObject defender, MapObject? attacker, int damage)
    {
        // Health stops at 0, and only then is the save rolled: 3 health and 5 damage give 0, not
        // -2.
        defender.Health = Math.Max(defender.Health - damage, 0);
        if (defender.Health > 0)
        {
            PlayHurtSound(defender);
        }
        else if (RollSaveAgainstDeath(defender))
        {
            defender.DeathCheatTimer = 0;
            Ports.MapView.PlayNewTextEffect("Cheat Death!", defender.Position);
            Ports.Audio.PlaySfx(SoundId.CheatDeath);
        }
        else
        {
            KillCharacter(defender, attacker);
        }
    }

    private static void PlayHurtSound(MapObject defender)
    {
        if (defender.CharacterType == CharacterTypeId.Monster)
        {
            Ports.Audio.PlaySfx(SoundId.MonsterHurt);
        }
        else if (!string.IsNullOrEmpty(defender.HurtSound))
        {
            Ports.Audio.PlaySfx(defender.HurtSound);
        }
    }

    /// <summary>The eyes open a lock that the party must pass, so they do not stay with the dead.</summary>
    private static void DropGargoyleEyes(MapObject character)
    {
        // The stacks are counted before the holders are removed. A stack of 2 becomes two separate
        // pickups on the character's cell.
        var carried = character.Items.Where(IsEyes).Sum(holder => holder.Stack);
        character.Items.RemoveAll(IsEyes);
        for (var dropped = 0; dropped < carried; dropped++)
        {
            var eyes = CreateMapObjectFromTemplate(GargoyleEyesPickupId, character.MapAreaRef, character.Position);
            Ports.MapView.OnCreateMapObject(eyes);
        }

        static bool IsEyes(ItemHolder holder) => holder.Object.Id == GargoyleEyesPowerId;
    }
}
