/*
 * Covers cutscenes, rewards, the end of the game and calls to shared scripts, mostly by setting
 * session flags that other code acts on.
 */
using System.Globalization;

namespace Vellmoor.Core.Script;

public static partial class ScriptCommands
{
    /// <summary>
    /// UseWeapon is accepted as a command but has no effect.
    /// </summary>
    private static ScriptCommand[] FlowCommands =>
    [
        Effect("StartCutscene", _ => Session.IsPlayingCutscene = true),
        Effect("EndCutscene", _ => Session.IsPlayingCutscene = false),
        OnCharacter("GainGold", GainGold, "amount"),
        Effect("RewardLuckyStar", _ => ScriptComponent.LuckyStarReward()),
        Effect("FinalBossDefeated", _ => Session.Data.BossDefeated = true),
        Effect("EndGame", _ => Session.Data.GameEnded = true),
        Effect("ExecuteScript", ExecuteScript, "scriptName"),
        Effect("UseWeapon", _ => { }),
    ];

    private static void GainGold(ScriptCall call, MapObject character)
    {
        // Gold goes to the party as a whole, not to the character. A negative amount takes gold
        // away, and the text reads "+5 gold", "-3 gold" or "0 gold".
        Session.PartyGold += call.Amount;
        PrintText(call.Script, string.Create(CultureInfo.InvariantCulture, $"{call.Amount:+0;-0;0} gold"));
    }

    /// <summary>Runs the steps of a shared script as part of the current handler.</summary>
    private static void ExecuteScript(ScriptCall call)
    {
        if (call.ScriptName is { } name && AppData.Templates.FindTemplate("ScriptRef", name) is { } shared)
        {
            call.Script.RecursiveFunctionCall(shared);
        }
    }
}
