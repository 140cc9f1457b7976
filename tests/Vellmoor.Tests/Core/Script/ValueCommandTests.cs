/*
 * Checks commands that compute a value or compare two, each on a fresh ScriptBench. The bench's
 * script belongs to a lever, was set off by the Barbarian and has an orc named Grub among its
 * targets. Evaluate returns the result of one command, and a nested Call supplies its result as an
 * argument of the outer one. Comparisons give their answer as an event instead, so they run
 * through Trigger and are read from the printed text.
 */
using static Vellmoor.Tests.Core.Script.ScriptBench;
using static Vellmoor.Tests.Support.Scripts;

namespace Vellmoor.Tests.Core.Script;

public sealed class ValueCommandTests
{
    /// <summary>
    /// Division drops the fraction towards zero, so -7 / 2 gives -3, and the one quotient that does
    /// not fit an int, the lowest value divided by -1, returns that lowest value. Random leaves out
    /// its upper end: 4 to 5 can give 4 alone. Group names ignore case and skip empty entries, but
    /// dynamic variable names must match in case, so door finds the gate and Door finds nothing. A
    /// slot or name that finds nothing gives null, while an unlisted location slot gives 0,0 and a
    /// missing attribute 0.
    /// </summary>
    public static TheoryData<string, string?> Values => new()
    {
        { Call("Subtract", "firstNumber= 7 ", "secondNumber=10"), "-3" },
        { Call("Multiply", "firstNumber=6", $"secondNumber={Call("Add", "firstNumber=3", "secondNumber=4")}"), "42" },
        { Call("Divide", "firstNumber=-7", "secondNumber=2"), "-3" },
        { Call("Divide", $"firstNumber={int.MinValue}", "secondNumber=-1"), $"{int.MinValue}" },
        { Call("Random", "min=4", "max=5"), "4" },
        { Call("SingleRoll", "sides=1"), "1" },
        { Call("DiceRoll", "count=3", "winSides=6", "sides=6"), "3" },
        { Call("SelectRandomVariableValue", "only=Activator"), "Activator" },
        { Call("SelectRandomVariableValue"), null },
        { Call("SelectFromSelf"), "Lever" },
        { Call("SelectFromActivator"), "Barbarian" },
        { Call("SelfPosition"), "1,2" },
        { Call("SelectFromDefender"), null },
        { Call("SelectFromTargetLocationSlot"), "4,1" },
        { Call("SelectFromTargetLocationSlot", "targetSlot=5"), "0,0" },
        { Call("SelectFromTargetGroupSlot", "targetGroup=door,,character"), "Orc" },
        { Call("SelectFromTargetGroupSlot", "targetGroup=Character", "targetSlot=1"), null },
        { Call("SelectFromTargetGroupSlot"), null },
        { Call("SelectFromTargetGroupAlignmentSlot", "targetGroup=Character", "targetAlignment=Enemies"), "Orc" },
        { Call("SelectFromTargetGroupAlignmentSlot", "targetGroup=Character", "targetAlignment=Allies"), null },
        { Call("SelectFromTargetGroupAlignmentSlot", "targetGroup=Character"), null },
        { Call("SelectFromActivatorForwardOffset", "offset=3", "type=Character"), "Orc" },
        { Call("SelectFromActivatorForwardOffset", "offset=2", "type=Character"), null },
        { Call("SelectFromAttribute", "character=Activator", "attributeId=life"), "8" },
        { Call("SelectFromAttribute", "character=Activator"), "0" },
        { Call("FindByName"), null },
        { Call("GetName", $"mapObject={Orc}"), "Grub" },
        { Call("GetName", "mapObject=Grub"), null },
        { Call("SelectFromDynamicVariable", "name=door"), "Gate" },
        { Call("SelectFromDynamicVariable", "name=Door"), null },
        { Call("IsMapobjectEnemyWithTeam", $"mapObject={Orc}", "team=HeroesA"), "True" },
        { Call("IsMapobjectEnemyWithTeam", "mapObject=Activator", "team=HeroesA"), "False" },
    };

    /// <summary>
    /// Activator and Self are resolved to objects before they are compared. The written text 1 does
    /// not equal the 1 picked by SelectRandomVariableValue, though the text Grub does equal the
    /// result of GetName. A missing second value counts as a failure, and CompareFunction ignores
    /// case and outer spaces.
    /// </summary>
    public static TheoryData<string, bool> Comparisons => new()
    {
        { Call("CompareValues", "valueA=Activator", $"valueB={Call("SelectFromActivator")}"), true },
        { Call("CompareValues", "valueA=Activator", "valueB=Self"), false },
        { Call("CompareValues", "valueA=Grub", $"valueB={Call("GetName", $"mapObject={Orc}")}"), true },
        { Call("CompareValues", "valueA=1", $"valueB={Call("SelectRandomVariableValue", "text1=1")}"), false },
        { Call("CompareValues", "valueA=1"), false },
        { Call("CompareFunction", "successOrFail= TRUE "), true },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_command_works_out_its_value(string command, string? expected)
    {
        var value = new ScriptBench().Evaluate(command);

        // A map object is reduced to its Id so that one column of text can hold the expected value
        // of each row. That is why the rows say Orc and not Grub, which is its name. A null result
        // stays null.
        Assert.Equal(expected, (value as MapObject)?.Id ?? value?.ToString());
    }

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void A_comparison_raises_its_event_before_the_next_step(string comparison, bool succeeds)
    {
        // The event's handler runs inside the comparison step. If it were queued behind the
        // remaining steps, the text would read "after yes" instead of "yes after".
        var bench = new ScriptBench().Trigger(
            On("OnTrigger", comparison, Print("after")),
            On("OnCompareSuccess", Print("yes")),
            On("OnCompareFailed", Print("no")));

        Assert.Equal(succeeds ? "yes after" : "no after", bench.Printed);
    }

    [Fact]
    public void An_event_that_nobody_set_off_still_finds_its_target()
    {
        var bench = new ScriptBench();
        // The target slots belong to the event, so the lookup must work with no activator to start
        // from.
        bench.Script.Activator = null;

        var target = bench.Evaluate(Call("SelectFromTargetGroupSlot", "targetGroup=Character"));

        Assert.Same(bench.Game.Monster("Orc"), target);
    }

    [Fact]
    public void A_script_without_an_owner_has_no_self()
    {
        var bench = new ScriptBench();
        bench.Script.Owner = null;

        // As an argument, Self becomes null when there is no owner, and GetName passes that null
        // on. SelfPosition has no position to give, so it faults instead.
        Assert.Null(bench.Evaluate(Call("GetName", "mapObject=Self")));
        Assert.Throws<ScriptFaultException>(() => bench.Evaluate(Call("SelfPosition")));
    }

    [Fact]
    public void Looking_ahead_of_an_activator_that_has_left_the_map_is_a_fault()
    {
        var bench = new ScriptBench();
        var orc = bench.Game.Monster("Orc");
        // The script keeps its reference to the orc after the map has dropped it, so the activator
        // is not null here but has no place to look ahead from.
        bench.Script.Activator = orc;
        AppSupportFunctions.DestroyMapObject(orc, bench.Game.Session.CurrentMap);

        var fault = Assert.Throws<ScriptFaultException>(
            () => bench.Evaluate(Call("SelectFromActivatorForwardOffset", "offset=1")));
        // The message names the command, so that a faulty step can be found in its script.
        Assert.Contains("command \"SelectFromActivatorForwardOffset\"", fault.Message);
    }
}
