namespace Vellmoor.Core.Model;

/// <summary>The ids of the heroes' templates.</summary>
public static class HeroIds
{
    public const string Barbarian = "Barbarian";
    public const string Wizard = "Wizard";
    public const string Dwarf = "DwarfHero";
    public const string Ranger = "RangerSheila";

    /// <summary>In the order in which a party plays, and in which a player may swap one for the next.</summary>
    public static readonly string[] All = [Barbarian, Wizard, Dwarf, Ranger];
}
