namespace Vellmoor.Core.Model;

/// <summary>A side in the game, with the names of the teams it fights and those it helps.</summary>
public sealed class Team
{
    /// <summary>The name of the team that the players' heroes are on.</summary>
    public const string Party = "HeroesA";

    public string? Name;
    public int TeamIndex;
    public string[] Enemies = [];
    public string[] Allies = [];
}
