/*
 * Accepts commands without acting on them: each handler has an empty body, so a call changes no
 * state and cannot fail. Code added to one would run wherever that command is already being sent.
 */
namespace Vellmoor.Core.Rules.Turn;

// Commands that are accepted and by design have no effect.
public partial class AppFunctions
{
    public static void ActivateSkill() { }

    public static void ChangeCharacter() { }

    public static void ChangeMap() { }

    public static void ComputeMonsterAI() { }

    public static void ConnectOnline() { }

    public static void DeactivateSkill() { }

    public static void DialogActivated() { }

    public static void GainPartyExperience() { }

    public static void LeaveTavernAndStartAdventure() { }

    public static void LoadMatchmaker() { }

    public static void MoveCharacterInMap() { }

    public static void MoveMonsterInMap() { }

    public static void PrepareToPlay() { }

    public static void UseItem() { }
}
