/*
 * Carries out a player's commands for a hero: ending the turn, casting a spell, taking a dice
 * result and leaving a match. The handlers change the hero's actions or state first and then call
 * CharacterHasMadeHisMove where the turn may have to pass on. That method does nothing while the
 * hero has actions left or the session state is not None, which explains the order of the steps
 * here.
 */
namespace Vellmoor.Core.Rules.Turn;

// What a player does with a hero, other than tapping the map.
public partial class AppFunctions
{
    /// <summary>
    /// These are the values of Int1 that DiceRoll understands for a jump.
    /// </summary>
    private const int JumpSucceeded = 0;
    private const int JumpFailed = 1;

    /// <summary>The save thread is reading the map. Nothing is saved online, so it can hold up no peer there.</summary>
    private static bool IsMapBeingSaved => StateSaveLoading.IsSaving && !Session.IsMultiplayer;

    public static void EndofTurn()
    {
        if (IsMapBeingSaved || Session.State != InGameStateId.None)
        {
            return;
        }

        if (Session.IsMultiplayer || AppSupportFunctions.IsPartyFollowingLeader())
        {
            // Online only the hero whose turn it is gives it up. With followers only the leader
            // does, as his companions then act by themselves.
            if ((Session.IsMultiplayer ? Session.HeroTurnRef : Session.LeaderHeroRef) is { } hero)
            {
                ForfeitTurn(hero);
            }

            return;
        }

        foreach (var hero in Session.HeroRefs)
        {
            ForfeitTurn(hero);
            // Forfeiting one hero's turn may hand it to the next, which changes the state and
            // would make the following call return at once. Setting it back to None lets the loop
            // go on. With three able heroes the first two handovers are undone, and after the
            // third the monsters can begin.
            if (Session.State == InGameStateId.ChangeCharacterTurn)
            {
                Session.State = InGameStateId.None;
            }
        }
    }

    public static void CastSpell(Variables variablesInput)
    {
        if (IsMapBeingSaved)
        {
            return;
        }

        var caster = variablesInput.First<MapObject>();
        if (Session.State != InGameStateId.None
            || !AppSupportFunctions.IsAbleToCastSpells(caster)
            || caster.ActionsRemaining < 1)
        {
            Ports.MapView.PlayNewTextEffect("Not right now!", caster.Position);
            return;
        }

        var power = variablesInput.Second<SpecialPowerComponent>();
        var targets = (GridCell[]?)variablesInput.ObjectSlot3;
        var holder = (ItemHolder?)variablesInput.ObjectSlot4;
        // A cast that fails costs no action and leaves the turn where it is.
        if (!AppSupportFunctions.CastSpell(caster, targets, power, holder, !power.MustBeInRange))
        {
            return;
        }

        if (!power.IsFreeAction)
        {
            AppSupportFunctions.ReduceActionPoint(caster);
        }

        // After a free spell the caster normally still has an action, so this call returns at once
        // and the turn stays with him.
        AppSupportFunctions.CharacterHasMadeHisMove(caster);
    }

    /// <summary>Stops the dice roller on the chosen result.</summary>
    public static void DiceRoll(Variables variablesInput)
    {
        var roller = AppData.DiceRoller;
        roller.IsRolling = false;
        if (roller.Hero is not { } hero)
        {
            return;
        }

        // The action is spent whatever the result, before the jump is settled.
        AppSupportFunctions.ReduceActionPoint(hero);
        switch (roller.RollId, variablesInput.Int1)
        {
            case (DiceRollId.Jumb, JumpSucceeded):
                AppSupportFunctions.PlaceQuietly(hero, roller.PointOfInterest, null);
                break;
            case (DiceRollId.Jumb, JumpFailed):
                AppSupportFunctions.ReceiveDamage(null, hero, 0, DamageType.Lethal, false);
                break;
        }
    }

    /// <summary>Takes the hero of a player who has left the match out of play.</summary>
    public static void PlayerLeftGame(Variables variablesInput)
    {
        // Byte1 is the hero's place in HeroRefs. An index past the end, a missing session or a
        // hero already out of play or hidden ends the call here.
        if (AppData.Session?.HeroRefs.ElementAtOrDefault(variablesInput.Byte1)
            is not { IsInPlay: true, IsHidden: false } hero)
        {
            return;
        }

        AppSupportFunctions.KillCharacter(hero, null);
        if (hero == Session.HeroTurnRef)
        {
            // Without this the match would wait for a hero whom nobody plays.
            ForfeitTurn(hero);
        }
    }

    private static void ForfeitTurn(MapObject hero)
    {
        // Must come first, as CharacterHasMadeHisMove ignores a hero with actions left.
        Exhaust(hero);
        AppSupportFunctions.CharacterHasMadeHisMove(hero);
    }
}
