using System.Globalization;

namespace Vellmoor.Core.Script;

/// <summary>The shape of a step, which event scripts and adventure start scripts share.</summary>
public static class ScriptSteps
{
    public static bool IsCommand(XmlData step) => step.Type is "Function" or "ConditionalEntry";

    /// <summary>The steps that run after the element itself, in document order.</summary>
    public static IEnumerable<XmlData> NestedSteps(XmlData step) =>
        step.Children.Where(child => child.Type is "Function" or "Roll");

    public static IEnumerable<XmlData> Variables(XmlData step) =>
        step.Children.Where(child => child.Type == "Variable");

    public static IEnumerable<XmlData> Branches(XmlData step) =>
        step.Children.Where(child => child.Type == "RollNumber");

    /// <summary>Whether a branch's range holds the number. A missing or unreadable bound counts as 0.</summary>
    public static bool Holds(XmlData branch, int number) =>
        Bound(branch, "Min") <= number && number <= Bound(branch, "Max");

    /// <summary>Throws the die of a "Roll" step and gives the branches it chose. Other steps draw nothing.</summary>
    public static IEnumerable<XmlData> RollBranches(XmlData step)
    {
        if (step.Type != "Roll" || !TryReadWhole(step.GetValue("Sides"), out var sides))
        {
            return [];
        }

        var rolled = RollDie(sides);
        return Branches(step).Where(branch => Holds(branch, rolled));
    }

    internal static int RollDie(int sides) => AppData.Game.Random.Next(1, CheckSides(sides) + 1);

    internal static int CheckSides(int sides) => sides is >= 0 and < int.MaxValue
        ? sides
        : throw new ScriptFaultException($"no die has {sides} sides", "sides");

    /// <summary>Reads a whole number as scripts write it, whatever the culture of the machine.</summary>
    internal static bool TryReadWhole(string? text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    private static int Bound(XmlData branch, string name) =>
        TryReadWhole(branch.GetValue(name), out var bound) ? bound : 0;
}
