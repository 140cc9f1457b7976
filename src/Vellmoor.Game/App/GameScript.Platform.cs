/*
 * Deals with services around the game: it saves screenshots, and runs a chain of callbacks that
 * starts from the sign-in which the splash requests, goes on to load the achievements and ends by
 * reporting one.
 */
namespace Vellmoor.Game;

public sealed partial class GameScript
{
    private const string FirstAchievementId = "Achievement01";

    private int screenshotCount;

    /// <summary>Goes nowhere: the game has no score service.</summary>
    public static void ReportScore(int newScore, bool isMultiplayer)
    {
    }

    public static bool IsIPad() => false;

    /// <summary>A developer's aid: saves the next frame in the data folder, under a name that is still free.</summary>
    public void GrabScreenshot(int width, int height)
    {
        // The counter rises before each try and is kept between calls, so a later shot starts past
        // the earlier one. If number 1 is taken at this size, the name gets number 2.
        string name;
        do
        {
            name = $"Screenshots/screenshot{++screenshotCount}_{width}_{height}.png";
        }
        while (File.Exists(DataFolder.PathOf(name)));

        Renderer.CaptureFrame(DataFolder.PathOf(name));
    }

    private static void ProcessAuthentication(bool success)
    {
        Log.Debug(success ? "Authenticated, checking achievements" : "Failed to authenticate");
        // A failed sign-in ends the chain here.
        if (success)
        {
            Social.LoadAchievements(ProcessLoadedAchievements);
        }
    }

    private static void ProcessLoadedAchievements(IReadOnlyList<string> achievements)
    {
        Log.Debug(achievements.Count == 0 ? "Error: no achievements found" : $"Got {achievements.Count} achievements");
        Social.ReportProgress(FirstAchievementId, 100, static success =>
            Log.Debug(success ? "Successfully reported achievement progress" : "Failed to report achievement"));
    }
}
