namespace Vellmoor.Core.Rules.Turn;

// The player's answers while the game waits: the next line of a dialogue, the skull of fate.
public partial class AppFunctions
{
    /// <summary>The skull wins or loses two, three or four times this much gold.</summary>
    private const int SkullGoldStep = 10;

    public static void ContinueDialogue()
    {
        if (Session.State != InGameStateId.Dialogue
            || Data.DialogueSpeeches.ElementAtOrDefault(Data.DialogueSpeechIndex) is not { } line)
        {
            return;
        }

        do
        {
            CloseDialogueLine(line);
            if (++Data.DialogueSpeechIndex >= Data.DialogueSpeeches.Count)
            {
                EndDialogue();
                return;
            }

            line = Data.DialogueSpeeches[Data.DialogueSpeechIndex];
        }
        while (!TryTurnToSpeaker(line));

        Data.TextTyper.Start(line.Text);
    }

    public static void SkipDialogue()
    {
        if (Session.State == InGameStateId.Dialogue)
        {
            Data.SkipDialogue = true;
        }
    }

    /// <summary>Rolls the skull of fate, once: a further tap while its result shows does nothing.</summary>
    public static void RollSkull()
    {
        if (Session.State is not (InGameStateId.MorthainInterventionRollSkull or InGameStateId.RollSkullEvent))
        {
            return;
        }

        DecideIntervention();
        Session.Morthain.GoldChange = SkullGoldStep * Session.Random.Next(1, 4) + SkullGoldStep;
        Session.State = Session.State == InGameStateId.RollSkullEvent
            ? InGameStateId.RollSkullEventCompleted
            : InGameStateId.MorthainInterventionRollSkullProccessingResults;
        Ports.Audio.PlaySfx(SoundId.SkullClick);
    }

    private static void DecideIntervention()
    {
        var wizard = Session.Morthain;
        if (wizard.InterventionId == MorthainInterventionId.Custom)
        {
            Data.Script?.RaiseEvent(AdvancedScriptEventId.SkullRollCompleted);
            Data.Script = null;
            return;
        }

        var table = wizard.IntervetionTable;
        wizard.InterventionId =
            table.Count == 0 ? MorthainInterventionId.None : table[Session.Random.Next(0, table.Count)];
    }

    private static bool IsNarrated(SpeechTextData line) => line.MapObjectName is null or "" or MorthainWizard.Name;

    private static void CloseDialogueLine(SpeechTextData line)
    {
        Ports.Audio.PlaySfx(SoundId.Tick);
        if (IsNarrated(line))
        {
            Session.Morthain.Speech(null);
            return;
        }

        Data.LastSpeaker = FindSpeaker(line);
        Data.LastSpeaker?.DialogueText = null;
    }

    /// <summary>False when the line's speaker is dead or gone, so that the line is passed over.</summary>
    private static bool TryTurnToSpeaker(SpeechTextData line)
    {
        if (IsNarrated(line))
        {
            return true;
        }

        if (FindSpeaker(line) is not { IsDead: false } speaker)
        {
            return false;
        }

        speaker.DialogueCompleted = false;
        Ports.MapView.CenterToObject(speaker.Position, CenterAnimationId.Default);
        return true;
    }

    private static void EndDialogue()
    {
        Session.State = InGameStateId.None;
        AppSupportFunctions.FindOutWhosPlayingNextAfterDialogue();

        // Cleared first, as the script may hand itself over again.
        var script = Data.Script;
        Data.Script = null;
        script?.RaiseEvent(AdvancedScriptEventId.OnEndDialogue);
    }
}
