/*
 * Plays an attack through two states. On entry ShowAttack rolls the dice into Data, and later
 * frames only hold the pose until the state becomes BattleResult, where ResolveAttack applies the
 * stored rolls. Ranged magic uses neither dice nor BattleResult: it strikes on entry. Both paths
 * end in FinishAttack, which charges the action point and picks what follows: a counter-attack,
 * the next state of the turn, or whatever a script has already set.
 */
namespace Vellmoor.Core.Rules.Turn;

// An attack rolls its dice as it begins, is shown for a moment, and then takes effect.
public partial class AppFunctions
{
    private const float AttackSeconds = 1.1f;
    private const float BlockedArrowSeconds = 1.0f;
    private const int PowerUpSkulls = 100;
    private const string PowerUpCry = "Slaughter!";

    /// <summary>What was to follow the attack that the running counter-attack answers.</summary>
    private InGameStateId _stateAfterRetaliation;

    private void ShowAttack(StateFrame frame)
    {
        if (Data.Attacker is not { } attacker || Data.Defenders.Count == 0)
        {
            // With nobody to strike, the turn moves on without FinishAttack and its action point
            // charge.
            HandOnAfter(Data.Attacker);
        }
        else if (!frame.IsEntry)
        {
            HoldAttackPose(attacker, frame.DwellTime);
        }
        else if (attacker is { AttackType: AttackType.Ranged, DamageType: DamageType.Magical })
        {
            StrikeWithMagic(attacker);
        }
        else
        {
            BeginBlow(attacker);
            RollBattleDice(attacker);
        }
    }

    private static bool ShootsArrows(MapObject attacker) =>
        attacker is { AttackType: AttackType.Ranged, DamageType: DamageType.Physical };

    private static void RollBattleDice(MapObject attacker)
    {
        Data.AttackSkulls = AppSupportFunctions.RollAttackDice(attacker) + Data.AttackSkullsExtra;
        if (attacker.IsPowerUp)
        {
            // Replaces the roll and the extra skulls. The number only has to beat the 0 shields
            // recorded below, since ApplyDice takes the damage from the defender's health.
            Data.AttackSkulls = PowerUpSkulls;
            ScriptComponent.CharacterTalk(attacker, PowerUpCry);
        }

        // Must come before the return for a miss, or HoldAttackPose would read the shields of an
        // earlier attack.
        Data.DefenseShields.Clear();
        // With 0 skulls even 0 shields would count as a block, so a miss records no shields.
        if (Data.AttackSkulls < 1)
        {
            return;
        }

        foreach (var defender in Data.Defenders)
        {
            var shields = attacker.IsPowerUp ? 0 : RollShields(defender);
            // One entry per defender, in the order of Data.Defenders, because ApplyDice pairs the
            // two by position.
            Data.DefenseShields.Add(shields);
            if (Blocks(shields))
            {
                RaiseShield(defender, withArrow: ShootsArrows(attacker));
            }
        }
    }

    private static int RollShields(MapObject defender)
    {
        var shields = AppSupportFunctions.RollDefenceShields(defender, Data.AttackDamageType);
        // A blocking defender gets exactly as many shields as there are skulls, the least that
        // Blocks accepts.
        return defender.IsBlockingAttacksThisTurn ? Data.AttackSkulls : shields;
    }

    /// <summary>
    /// A tie goes to the defender: 3 shields stop 3 skulls, 2 do not.
    /// </summary>
    private static bool Blocks(int shields) => shields >= Data.AttackSkulls;

    private void StrikeWithMagic(MapObject attacker)
    {
        // Walks a copy, as the damage may set off scripts that change the defenders.
        foreach (var defender in Data.Defenders.ToArray())
        {
            var health = defender.Health;
            if (attacker.IsPowerUp)
            {
                ScriptComponent.CharacterTalk(attacker, PowerUpCry);
                ScriptComponent.Damage(Math.Max(1, health), DamageType.Chaotic, attacker, defender, true);
            }
            else
            {
                // No dice are rolled: an Attack of 4 with 2 extra skulls passes 6 to Damage.
                var damage = attacker.Attack + Data.AttackSkullsExtra;
                ScriptComponent.Damage(damage, attacker.DamageType, attacker, defender, true);
            }

            if (defender.Health < health)
            {
                defender.HurtTimer = MapObject.HurtFaceSeconds;
            }
        }

        // Cleared only after the loop, so the power-up covers each defender.
        attacker.IsPowerUp = false;
        FinishAttack(attacker, InGameStateId.BattleAttack);

        // A blow struck back is another BattleAttack, and must roll its own dice.
        ForceNextEntry();
    }

    private void ResolveAttack(StateFrame frame)
    {
        if (Data.Attacker is not { } attacker)
        {
            ResumeTurn();
            return;
        }

        // A defender's death script may start another attack, with defenders of its own.
        var defenders = Data.Defenders.ToArray();
        ShowWeapon(attacker, isAttacking: false);
        if (Data.AttackSkulls < 1)
        {
            Ports.Audio.PlaySfx(SoundId.Miss);
            Ports.MapView.PlayNewTextEffect("Miss!", attacker.Position);
        }
        else
        {
            ApplyDice(attacker, defenders);
        }

        Array.ForEach(defenders, LowerShield);
        FinishAttack(attacker, InGameStateId.BattleResult);
    }

    private static void ApplyDice(MapObject attacker, MapObject[] defenders)
    {
        // Zip stops at the shorter list, so a defender without a recorded roll is left alone.
        foreach (var (defender, shields) in defenders.Zip(Data.DefenseShields))
        {
            if (Blocks(shields))
            {
                Ports.MapView.PlayNewTextEffect("Blocked!", defender.Position);
                continue;
            }

            // A power-up strikes for the defender's whole health, and for at least 1.
            var skulls = attacker.IsPowerUp ? Math.Max(1, defender.Health) : Data.AttackSkulls;
            AppSupportFunctions.ProccessAttackResults(attacker, defender, skulls, shields);
            if (!defender.IsDead)
            {
                defender.HurtTimer = MapObject.HurtFaceSeconds;
            }
        }

        attacker.IsPowerUp = false;
        if (Data.DefenseShields.Exists(Blocks))
        {
            Ports.Audio.PlaySfx(SoundId.HitShield);
        }
    }

    private void FinishAttack(MapObject attacker, InGameStateId attackState)
    {
        // Read and cleared before anything is handed on, so the flag is down even if a script has
        // taken over, and a counter-attack started below begins from a clean flag.
        var wasRetaliation = Data.IsRetaliationAttack;
        Data.IsRetaliationAttack = false;
        if (!wasRetaliation)
        {
            // Charged before the state check, so the attacker pays even when a script takes over.
            // A counter-attack costs nothing.
            AppSupportFunctions.ReduceActionPoint(attacker);
        }

        if (Session.State != attackState)
        {
            // The script of a fallen defender has taken over, with last words for instance.
            return;
        }

        if (!wasRetaliation)
        {
            HandOnAfter(attacker);
            // The order matters: HandOnAfter settles what comes next, this line saves it, and only
            // then may a counter-attack replace the state. When that attack finishes, the saved
            // state is restored below.
            _stateAfterRetaliation = Session.State;
            AppSupportFunctions.AttemptRetaliationAttack();
        }
        else if (_stateAfterRetaliation == InGameStateId.None)
        {
            // None means that no state was saved to return to, so the turn is resumed instead.
            ResumeTurn();
        }
        else
        {
            Session.State = _stateAfterRetaliation;
        }
    }
}
