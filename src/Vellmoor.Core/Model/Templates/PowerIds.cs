namespace Vellmoor.Core.Model;

/// <summary>The ids of the powers that the rules and the tutorial single out.</summary>
public static class PowerIds
{
    public const string Elixir = "spellElixirLife";
    public const string Firebolt = "spellFirebolt";
    public const string DetectTraps = "spellDetectTraps";
    public const string DisarmTrap = "spellDisarmTrap";
}
