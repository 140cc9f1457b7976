namespace Vellmoor.Engine.Hosting;

/// <summary>The platform's social service. No host has one, so nobody is ever signed in.</summary>
public static class Social
{
    public static bool IsAuthenticated => false;

    public static void Authenticate(Action<bool> completed) => completed(IsAuthenticated);

    public static void LoadAchievements(Action<IReadOnlyList<string>> completed) => completed([]);

    public static void ReportProgress(string achievementId, double percent, Action<bool> completed) =>
        completed(IsAuthenticated);

    public static void ShowLeaderboard() => Log.Info("There is no leaderboard without a sign-in.");
}
