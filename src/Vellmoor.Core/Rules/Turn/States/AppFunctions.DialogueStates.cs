/*
 * Types a conversation one frame at a time and pays out a finished roll. TypeDialogue first
 * honours a wish to skip, then ends the dialogue when no line is left, and otherwise opens the
 * current line or types on at it. Data.DialogueSpeechIndex and Data.SpeechStarted say which line
 * is due and whether it has been opened, and Data.TextTyper holds the text so far.
 */
namespace Vellmoor.Core.Rules.Turn;

// Conversations and scripted rolls. The dialogue state only types: the player's ContinueDialogue turns the page.
public partial class AppFunctions
{
    private const float RollSeconds = 1.5f;

    /// <summary>The line whose speaker has been looked up, so that the map is not searched in every frame.</summary>
    private SpeechTextData? _lineOfLastSpeaker;

    /// <summary>
    /// ElementAtOrDefault gives null once the index has passed the last line, and that null is what
    /// tells TypeDialogue and TypeMonologue that the speech is over.
    /// </summary>
    private static SpeechTextData? LineBeingTyped => Data.DialogueSpeeches.ElementAtOrDefault(Data.DialogueSpeechIndex);

    private void TypeDialogue(StateFrame frame)
    {
        if (Data.SkipDialogue)
        {
            AbandonDialogue();
        }
        else if (LineBeingTyped is not { } line)
        {
            EndDialogue();
        }
        else if (!Data.SpeechStarted)
        {
            OpenDialogue(line);
        }
        else
        {
            Data.TextTyper.Update(frame.ElapsedTime, frame.Now);
            ShowTypedText(line);
        }
    }

    private static void AbandonDialogue()
    {
        Data.SkipDialogue = false;
        Session.State = InGameStateId.None;
        Session.Morthain.Speech(null);
        Data.LastSpeaker?.DialogueText = null;
        AppSupportFunctions.FindOutWhosPlayingNextAfterDialogue();
    }

    private static void OpenDialogue(SpeechTextData line)
    {
        Data.SpeechStarted = true;
        Data.TextTyper.Start(line.Text);
        if (IsNarrated(line) || FindSpeaker(line) is not { } speaker)
        {
            return;
        }

        // The dead say nothing, so their line is passed over as soon as it is opened.
        if (speaker.IsDead)
        {
            AppFunctionsManager.ContinueDialogue();
        }
        else
        {
            Ports.MapView.CenterToObject(speaker, CenterAnimationId.Default);
        }
    }

    private void ShowTypedText(SpeechTextData line)
    {
        if (IsNarrated(line))
        {
            Session.Morthain.Speech(Data.TextTyper.TextTyped);
            return;
        }

        // A failed search is remembered too: LastSpeaker stays null for that line, and its text is
        // typed without being shown.
        if (line != _lineOfLastSpeaker)
        {
            _lineOfLastSpeaker = line;
            Data.LastSpeaker = FindSpeaker(line);
        }

        Data.LastSpeaker?.DialogueText = Data.TextTyper.TextTyped;
    }

    private static MapObject? FindSpeaker(SpeechTextData line) =>
        AppHelpers.FindGlobalMapObjectWithName(Session.CurrentMap, line.MapObjectName);

    private void ShowRoll(StateFrame frame)
    {
        if (frame.DwellTime < RollSeconds)
        {
            return;
        }

        // Cleared before the script and the heroes' turns are dealt with, so that a state set by
        // them survives. If it is still None at the end, nobody has chosen what comes next.
        Session.State = InGameStateId.None;
        Data.Script?.RaiseEvent(AdvancedScriptEventId.OnRollCompleted);
        foreach (var hero in Data.Rollers.Where(roller => roller.CharacterType == CharacterTypeId.Hero))
        {
            AppSupportFunctions.ReduceActionPoint(hero);
            PassTurnOn(hero);
        }

        // A monster's roll spends nobody's action, yet the game must go on.
        if (Session.State == InGameStateId.None)
        {
            ResumeTurn();
        }
    }
}
