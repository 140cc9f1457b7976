namespace Vellmoor.Core.Rules.Turn;

// The player's answers while the game waits: the next line of a dialogue, the skull of fate.
public partial class AppFunctions
{
    /// <summary>The skull wins or loses two, three or four times this much gold.</summary>
    private const int SkullGoldStep = 10;

    public static void ContinueDialogue()
    {
        var session = AppData.CurrentSession;
        var data = session.Data;
        if (session.State != InGameStateId.Dialogue
            || data.DialogueSpeeches.ElementAtOrDefault(data.DialogueSpeechIndex) is not { } line)
        {
            return;
        }

        do
        {
            CloseDialogueLine(session, line);
            if (++data.DialogueSpeechIndex >= data.DialogueSpeeches.Count)
            {
                EndDialogue(session);
                return;
            }

            line = data.DialogueSpeeches[data.DialogueSpeechIndex];
        }
        while (!TryTurnToSpeaker(session, line));

        data.TextTyper.Start(line.Text);
    }

    public static void SkipDialogue()
    {
        var session = AppData.CurrentSession;
        if (session.State == InGameStateId.Dialogue)
        {
            session.Data.SkipDialogue = true;
        }
    }

    /// <summary>Rolls the skull of fate. It is rolled once: a further tap while its result shows does nothing.</summary>
    public static void RollSkull()
    {
        var session = AppData.CurrentSession;
        if (session.State is not (InGameStateId.MorthainInterventionRollSkull or InGameStateId.RollSkullEvent))
        {
            return;
        }

        DecideIntervention(session);
        session.Morthain.GoldChange = SkullGoldStep * session.Random.Next(1, 4) + SkullGoldStep;
        session.State = session.State == InGameStateId.RollSkullEvent
            ? InGameStateId.RollSkullEventCompleted
            : InGameStateId.MorthainInterventionRollSkullProccessingResults;
        Ports.Audio.PlaySfx(SoundId.SkullClick);
    }

    private static void DecideIntervention(GameSession session)
    {
        var wizard = session.Morthain;
        if (wizard.InterventionId == MorthainInterventionId.Custom)
        {
            session.Data.Script?.RaiseEvent(AdvancedScriptEventId.SkullRollCompleted);
            session.Data.Script = null;
            return;
        }

        var table = wizard.IntervetionTable;
        wizard.InterventionId =
            table.Count == 0 ? MorthainInterventionId.None : table[session.Random.Next(0, table.Count)];
    }

    private static void CloseDialogueLine(GameSession session, SpeechTextData line)
    {
        Ports.Audio.PlaySfx(SoundId.Tick);
        if (IsWizardLine(line))
        {
            session.Morthain.Speech(null);
            return;
        }

        session.Data.LastSpeaker = AppHelpers.FindGlobalMapObjectWithName(session.Map, line.MapObjectName);
        session.Data.LastSpeaker?.DialogueText = null;
    }

    /// <summary>False when the line's speaker is dead or gone, so that the line is passed over.</summary>
    private static bool TryTurnToSpeaker(GameSession session, SpeechTextData line)
    {
        if (IsWizardLine(line))
        {
            return true;
        }

        if (AppHelpers.FindGlobalMapObjectWithName(session.Map, line.MapObjectName) is not { IsDead: false } speaker)
        {
            return false;
        }

        speaker.DialogueCompleted = false;
        Ports.MapView.CenterToObject(speaker.Position, CenterAnimationId.Default);
        return true;
    }

    private static void EndDialogue(GameSession session)
    {
        session.State = InGameStateId.None;
        AppSupportFunctions.FindOutWhosPlayingNextAfterDialogue();

        // Cleared first, as the script may hand itself over again.
        var script = session.Data.Script;
        session.Data.Script = null;
        script?.RaiseEvent(AdvancedScriptEventId.OnEndDialogue);
    }
}
