namespace Vellmoor.Game;

// The saves at the close: the game goes only once they are on the disk, and a player who closes it is told of one
// that failed, since there is no next frame to tell it in.
public sealed partial class GameScript
{
    private const string VillageLoss = "What you bought, sold and rested for in the village is lost.";
    private const string MissionLoss = "The mission goes on from its last save that was kept.";
    private const string OtherLoss = "Your latest progress is lost.";

    /// <summary>
    /// The saves that the close answers for: those asked for since the frame before the one that last found the disk
    /// with nothing to do, so that a failure told in the very frame of the close, which no one saw, is among them.
    /// </summary>
    private SaveMark _untoldSince, _lastIdleMark;

    private void MarkIdleDisk()
    {
        if (!SaveQueue.IsWriting)
        {
            (_untoldSince, _lastIdleMark) = (_lastIdleMark, SaveQueue.Mark());
        }
    }

    /// <summary>
    /// A close that waits for a slow disk says that the game is saving, over the last picture, which goes on being
    /// drawn: a picture that stops is taken for a hang, and the game killed.
    /// </summary>
    private void ShowSavingUntilSaved()
    {
        // Nothing more is asked for, so the save asked for at the close goes to the disk now.
        StateSaveLoading.WaitUntilMapIsRead();
        _ = SaveQueue.Mark();
        if (SaveQueue.IsWriting && SplashState >= SplashStateId.FirstUpdateAfterLoading)
        {
            MainPage.ShowSavingNotice();
            Host.Current.DrawWhile(static seconds =>
            {
                MainPage.UpdateSavingNotice(seconds);
                Application.Current.Transform();
                return SaveQueue.IsWriting;
            });
        }

        StateSaveLoading.WaitForSave();
    }

    /// <summary>
    /// Ends the game over a save that failed, so that the player reads in the message box what was lost and why,
    /// and the exit code says that it failed. Where a signal ended the game, standard error has the words.
    /// </summary>
    private void TellLostSave()
    {
        if (SaveQueue.FirstFailureSince(_untoldSince) is not { } failure)
        {
            return;
        }

        var lost = AppData.State switch
        {
            AppState.Cutscene when AppData.Cutscene == CutsceneId.Village => VillageLoss,
            AppState.Game => MissionLoss,
            _ => OtherLoss,
        };
        var words = $"{SaveQueue.WordsFor(failure).Text} {lost}";
        Log.Error(words);
        Host.Current.Abort(new FatalError(words, $"Could not save: {failure.Message}"));
    }
}
