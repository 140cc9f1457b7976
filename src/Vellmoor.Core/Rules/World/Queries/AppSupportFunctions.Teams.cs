namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    /// <summary>Whether the first team lists the second among its enemies. The feeling need not be mutual.</summary>
    public static bool AreEnemies(string? team1, string? team2) => IsListed(team2, FindTeam(team1)?.Enemies);

    /// <summary>Whether the teams are the same, or the first lists the second among its allies.</summary>
    public static bool AreFriends(string? team1, string? team2) =>
        team1 == team2 || IsListed(team2, FindTeam(team1)?.Allies);

    public static bool AreEnemies(MapObject unitA, MapObject unitB) => AreEnemies(unitA.Team, unitB.Team);

    /// <summary>Whether the units are of one team. Allies do not count here.</summary>
    public static bool AreFriends(MapObject unitA, MapObject unitB) => unitA.Team == unitB.Team;

    public static bool IsMapObjectValidAlignment(MapObject caster, MapObject target, TargetAlignmentId[]? alignment)
    {
        foreach (var side in alignment ?? [])
        {
            if ((side == TargetAlignmentId.Enemies && !AreEnemies(caster, target))
                || (side == TargetAlignmentId.Allies && !AreFriends(caster, target)))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsListed(string? team, string[]? names) =>
        names is not null && Array.IndexOf(names, team) >= 0 && FindTeam(team) is not null;

    private static Team? FindTeam(string? name)
    {
        foreach (var team in AppData.Game.Teams)
        {
            if (team.Name == name)
            {
                return team;
            }
        }

        return null;
    }
}
