using System.Globalization;

namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    /// <summary>Lifts the restrictions of a spell's scripts that have run out, each of them once.</summary>
    /// <param name="maxSpellDuration">Raised to the longest duration among the scripts, in turns.</param>
    public static void SearchAndDisableSpellScripts(
        Spell spell, AdvancedScript[] scripts, int turnCreated, ref int maxSpellDuration)
    {
        foreach (var script in scripts)
        {
            if (script.GetValue("Duration") is { } text)
            {
                var duration = int.Parse(text, CultureInfo.InvariantCulture);
                maxSpellDuration = Math.Max(duration, maxSpellDuration);
                if (AppData.Game.Turn >= turnCreated + duration)
                {
                    LiftRestriction(spell, script);
                }
            }

            SearchAndDisableSpellScripts(spell, script.Subscripts ?? [], turnCreated, ref maxSpellDuration);
        }
    }

    private static void LiftRestriction(Spell spell, AdvancedScript script)
    {
        // The spell forgets whom the script affected, so a later turn finds nothing to lift.
        if (script.Id is not (AdvancedScriptId.TargetSelfRestriction or AdvancedScriptId.TargetOthersRestriction)
            || !spell.MapObjectsAffected.Remove(script, out var affected))
        {
            return;
        }

        foreach (var mapObject in affected)
        {
            if (script.Id == AdvancedScriptId.TargetSelfRestriction)
            {
                mapObject.SelfRestrictions[(int)ReadRestriction<SelfRestrictionId>(script)]--;
            }
            else
            {
                mapObject.OthersRestrictions[(int)ReadRestriction<OthersRestrictionsId>(script)]--;
            }
        }
    }

    /// <summary>Reads the script's value that is named after the enumeration.</summary>
    private static T ReadRestriction<T>(AdvancedScript script)
        where T : struct, Enum =>
        Enum.Parse<T>(script.GetValue(typeof(T).Name) ?? string.Empty, ignoreCase: true);
}
