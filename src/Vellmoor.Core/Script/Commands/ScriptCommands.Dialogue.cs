/*
 * Runs conversations, dialogue rolls and interventions from scripts. BeginDialogue and
 * RollDialogue switch the game state and leave their script in the session data.
 * RollDialogueResults is the later half of a roll: it reads the rollers and numbers from the
 * session and runs the matching branches.
 */
namespace Vellmoor.Core.Script;

public static partial class ScriptCommands
{
    private static ScriptCommand[] DialogueCommands =>
    [
        Effect("BeginDialogue", BeginDialogue),
        Effect("Speech", Speech, "name", "text"),
        Effect("CharacterTalk", CharacterTalk, "character", "text"),
        Effect("RollDialogue", RollDialogue, "character", "sides"),
        Effect("RollDialogueResults", RollDialogueResults),
        Effect("Intervention", Intervention, "character"),
        Effect("SkullText", call => Session.Morthain.CustomSkullRollText = call.Text, "text"),
        Effect("SummonSphereOfJudgement", call => ScriptComponent.SummonSphereOfJudgement(call.Character), "character"),
    ];

    private static void BeginDialogue(ScriptCall call)
    {
        Session.State = InGameStateId.Dialogue;
        Session.Data.BeginSpeeches();
        Session.Data.Script = call.Script;
    }

    /// <summary>
    /// Only appends a line, without changing the game state; BeginDialogue does that. Missing text
    /// becomes an empty line here, whereas CharacterTalk treats it as a fault.
    /// </summary>
    private static void Speech(ScriptCall call) =>
        Session.Data.DialogueSpeeches.Add(new SpeechTextData { MapObjectName = call.Name, Text = call.Text ?? "" });

    private static void CharacterTalk(ScriptCall call) => ScriptComponent.CharacterTalk(
        call.RequiredCharacter, call.Text ?? throw new ScriptFaultException("there is nothing to say", "text"));

    private static void RollDialogue(ScriptCall call)
    {
        Session.Data.SetRoll(call.RequiredCharacter, ScriptSteps.RollDie(call.Sides));
        Session.Data.Script = call.Script;
        Session.State = InGameStateId.Roll;
    }

    /// <summary>Runs each branch for each roller whose number it holds. The last of them stays the activator.</summary>
    private static void RollDialogueResults(ScriptCall call)
    {
        var data = Session.Data;
        // Branches are the outer loop. If rollers A and B hold 2 and 5 and the first branch holds
        // both numbers, it runs for A and then B before the second branch is looked at.
        foreach (var branch in ScriptSteps.Branches(call.Step))
        {
            // The skull of fate lists rollers without numbers, and a branch may start another roll.
            for (var i = 0; i < Math.Min(data.Rollers.Count, data.RollNumbers.Count); i++)
            {
                if (ScriptSteps.Holds(branch, data.RollNumbers[i]))
                {
                    call.Script.Activator = data.Rollers[i];
                    call.Script.RecursiveFunctionCall(branch);
                }
            }
        }
    }

    private static void Intervention(ScriptCall call)
    {
        // Read first, so a failure to get the character leaves the stored script alone.
        var summoned = call.RequiredCharacter;
        Session.Data.Script = call.Script;
        AppSupportFunctions.BeginMorthainIntervention(summoned, MorthainInterventionId.Custom);
    }
}
