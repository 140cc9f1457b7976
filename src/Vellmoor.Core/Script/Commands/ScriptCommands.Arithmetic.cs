/*
 * Gives event scripts their sums, dice, random picks and comparisons. Values are returned to the
 * calling step, while a comparison has no result: it raises OnCompareSuccess or OnCompareFailed on
 * the same script, whose handlers carry on. Bad numbers end in a ScriptFaultException that names
 * the parameter.
 */
namespace Vellmoor.Core.Script;

public static partial class ScriptCommands
{
    private static ScriptCommand[] ArithmeticCommands =>
    [
        Value("Multiply", call => call.FirstNumber * call.SecondNumber, "firstNumber", "secondNumber"),
        Value("Add", call => call.FirstNumber + call.SecondNumber, "firstNumber", "secondNumber"),
        Value("Subtract", call => call.FirstNumber - call.SecondNumber, "firstNumber", "secondNumber"),
        Value("Divide", Divide, "firstNumber", "secondNumber"),
        Value("Random", DrawBelowMax, "min", "max"),
        Value("SingleRoll", call => ScriptSteps.RollDie(call.Sides), "sides"),
        Value("DiceRoll", DiceRoll, "winSides", "sides", "count"),
        Value("SelectRandomVariableValue", SelectRandomVariableValue),
        Effect("RandomEntry", RandomEntry, "entryChance") with { RunsOwnSteps = true },
        Effect("CompareValues", CompareValues, "valueA", "valueB"),
        Effect("CompareFunction", call => RaiseComparison(call, call.SuccessOrFail), "successOrFail"),
    ];

    // In 64 bits the one quotient that overflows wraps round like every other result.
    private static int Divide(ScriptCall call) => call.SecondNumber == 0
        ? throw new ScriptFaultException("division by zero", "secondNumber")
        : (int)((long)call.FirstNumber / call.SecondNumber);

    /// <summary>
    /// The maximum itself is not drawn: 1 and 4 give 1, 2 or 3. Equal bounds pass the check and
    /// give that number.
    /// </summary>
    private static int DrawBelowMax(ScriptCall call) => call.Max < call.Min
        ? throw new ScriptFaultException($"{call.Max} is less than the minimum, {call.Min}", "max")
        : Session.Random.Next(call.Min, call.Max);

    private static int DiceRoll(ScriptCall call) =>
        Session.RollDice(call.Count, call.WinSides, ScriptSteps.CheckSides(call.Sides));

    /// <summary>
    /// Without variables the index is 0 into an empty list, so ElementAtOrDefault yields null and
    /// the result is null.
    /// </summary>
    private static string? SelectRandomVariableValue(ScriptCall call)
    {
        var choices = ScriptSteps.Variables(call.Step).ToList();
        return choices.ElementAtOrDefault(Session.Random.Next(0, choices.Count))?.GetValue("Value");
    }

    private static void RandomEntry(ScriptCall call)
    {
        // A higher entryChance lets more rolls through. The nested steps run only from here, which
        // is why the command is marked RunsOwnSteps.
        if (Session.Roll() <= call.EntryChance)
        {
            call.Script.RunSteps(ScriptSteps.NestedSteps(call.Step));
        }
    }

    /// <summary>
    /// A missing valueA is a fault, but a missing valueB is just an unequal value and raises
    /// OnCompareFailed.
    /// </summary>
    private static void CompareValues(ScriptCall call)
    {
        var value = call.ValueA ?? throw new ScriptFaultException("there is nothing to compare", "valueA");
        RaiseComparison(call, value.Equals(call.ValueB));
    }

    private static void RaiseComparison(ScriptCall call, bool success) => call.Script.RaiseEvent(
        success ? AdvancedScriptEventId.OnCompareSuccess : AdvancedScriptEventId.OnCompareFailed);
}
