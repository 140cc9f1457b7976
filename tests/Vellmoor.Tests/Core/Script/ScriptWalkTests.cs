/*
 * Tests how scripts are walked: which handlers and nested steps run, how parameters are read, and
 * how faults end an event. Each test builds a bench, fires the lever's trigger with script text,
 * and compares the words printed, so the order of those words is the order of execution. Where
 * chance is involved, the number of draws from the generator is checked as well, because peers
 * that draw differently would drift apart.
 */
using System.Globalization;
using Vellmoor.Core.DungeonGen;
using static Vellmoor.Tests.Core.Script.ScriptBench;
using static Vellmoor.Tests.Support.Scripts;

namespace Vellmoor.Tests.Core.Script;

public sealed class ScriptWalkTests
{
    [Fact]
    public void Handlers_of_the_event_run_in_order_and_each_command_before_its_nested_steps()
    {
        // Event names are matched by case, so "ontrigger" stays silent. An unknown command is
        // passed over, and the last handler shows that a step under another element name still
        // runs.
        var bench = new ScriptBench().Trigger(
            On("OnTrigger", Nest(Print("a"), Nest(Print("b"), Print("c")), Print("d")), Call("NoSuchCommand")),
            On("ontrigger", Print("never")),
            On("OnDeath", Print("never")),
            On("OnTrigger", Print("e").Replace("Function", "ConditionalEntry")));

        Assert.Equal("a b c d e", bench.Printed);
    }

    /// <summary>
    /// One side makes the roll certain to be 1, which lies in 1 to 1 and in 0 to 6, so both
    /// branches run. The roll's own step is written first but runs last. Sides that are missing or
    /// not a number mean no draw and no branch.
    /// </summary>
    [Theory]
    [InlineData("""Sides="1" """, "low both always", 1)]
    [InlineData("""Sides="many" """, "always", 0)]
    [InlineData("", "always", 0)]
    public void A_roll_runs_every_branch_that_holds_its_number_and_then_its_own_steps(
        string sides, string printed, int draws)
    {
        var bench = new ScriptBench();
        var branches = Branch(1, 1, Print("low")) + Branch(2, 6, Print("high")) + Branch(0, 6, Print("both"));
        // A branch without an upper bound does not run, even for a 1 that meets its lower bound.
        var unbounded = $"""<RollNumber Min="1">{Print("never")}</RollNumber>""";

        Assert.Equal(draws, bench.DrawsOf($"<Roll {sides}>{Print("always")}{branches}{unbounded}</Roll>"));
        Assert.Equal(printed, bench.Printed);
    }

    [Theory]
    [InlineData(100, "a b")]
    [InlineData(0, "")]
    public void A_random_entry_runs_its_steps_once_and_only_when_its_chance_succeeds(int chance, string printed)
    {
        var bench = new ScriptBench();
        var entry = Nest(Call("RandomEntry", $"entryChance={chance}"), Nest(Print("a"), Print("b")));

        // One draw is made even at a chance of 0 or 100, so the outcome does not alter the
        // sequence of random numbers.
        Assert.Equal(1, bench.DrawsOf(entry));
        Assert.Equal(printed, bench.Printed);
    }

    [Fact]
    public void Parameters_are_read_in_order_whether_used_or_not_unless_their_name_is_unknown()
    {
        // A value can be a command with effects of its own. The one for character runs although
        // printing has no use for it, those under the two names after it do not, and the second
        // text replaces the first.
        var bench = new ScriptBench().Run(Call(
            "PrintText",
            "text=first",
            $"character={Print("unused")}",
            $"nonsense={Print("never")}",
            $"variableValue={Print("never")}",
            "text=last"));

        Assert.Equal("unused last", bench.Printed);
    }

    /// <summary>
    /// Some rows give a bad value, and others omit a needed parameter, in which case the missing
    /// one is named: Divide with only firstNumber reports secondNumber. The position 50,1 is well
    /// formed but outside the room, which is nine cells wide.
    /// </summary>
    [Theory]
    [InlineData("Add", "firstNumber=3.5", "firstNumber")]
    [InlineData("PrintText", "text=100", "text")]
    [InlineData("Damage", "allowDefenseRoll=1", "allowDefenseRoll")]
    [InlineData("Damage", "damageType=Spicy", "damageType")]
    [InlineData("SelectFromTargetGroupSlot", "targetGroup=Door, Window", "targetGroup")]
    [InlineData("CenterCamera", "position=Activator", "position")]
    [InlineData("CenterCamera", """position=<Function Id="UseWeapon" />""", "position")]
    [InlineData("SelectFromTargetLocationSlot", "targetSlot=-1", "targetSlot")]
    [InlineData("Divide", "firstNumber=1", "secondNumber")]
    [InlineData("Random", "min=3", "max")]
    [InlineData("CompareValues", "valueB=1", "valueA")]
    [InlineData("CharacterTalk", "text=Hello", "character")]
    [InlineData("RevealRoom", "position=50,1", "position")]
    [InlineData("DropItem", "powerId=Nothing", "powerId")]
    [InlineData("Damage", "damageType=Physical, Magical", "damageType")]
    [InlineData("AlterAttribute", "attributeId=99", "attributeId")]
    public void A_fault_ends_the_event_and_names_handler_command_and_parameter(
        string command, string argument, string parameter)
    {
        var bench = new ScriptBench();

        // The bare comparison fails and raises OnCompareFailed at once, inside the running
        // handler. The fault there must end the outer handler and the later one too, so nothing is
        // printed.
        var fault = Assert.Throws<ScriptFaultException>(() => bench.Trigger(
            On("OnTrigger", Call("CompareFunction"), Print("never")),
            On("OnCompareFailed", Call(command, argument)),
            On("OnTrigger", Print("never"))));

        Assert.Contains(
            $"handler \"OnCompareFailed\", command \"{command}\", parameter \"{parameter}\"", fault.Message);
        Assert.Empty(bench.Printed);
    }

    [Fact]
    public void Numbers_in_a_script_mean_the_same_whatever_the_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a copy is needed before its minus sign can be
        // changed.
        var tilde = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        tilde.NumberFormat.NegativeSign = "~";
        CultureInfo.CurrentCulture = tilde;
        try
        {
            var bench = new ScriptBench();
            // Fields are told apart by position, since they share one name. Three, then eight,
            // then the random value make twelve, and the twelfth is the dungeon length.
            var settings = new XmlScriptingLanguage().DataStructure(XmlText.Read(Call(
                "RandomGeneratorSettings",
                [
                    "field=true", "field=false", "field=1.5", .. Enumerable.Repeat("field=1", 8),
                    $"field={Call("RandomValue", "min=-2", "max=-2")}",
                ])));

            Assert.Equal(-2, bench.Evaluate(Call("Add", "firstNumber=-3", "secondNumber=1")));
            Assert.Equal(-2, Assert.IsType<RandomGeneratorSettings>(settings).DungeonLength);
            Assert.Equal(1, bench.DrawsOf($"""<Roll Sides="1">{Branch(-1, 1, Print("rolled"))}</Roll>"""));
            Assert.Equal("rolled", bench.Printed);
        }
        finally
        {
            // The culture belongs to the thread, so leaving it changed could affect tests that run
            // there later.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_script_that_reaches_itself_faults_and_leaves_the_next_event_unharmed()
    {
        var bench = new ScriptBench(
            Ref("Loop", Call("ExecuteScript", "scriptName=Loop")) + Ref("Greet", Print("hello")));

        // The loop runs once through a named script and once through the lever's own trigger. Both
        // must end in a fault rather than exhaust the stack.
        Assert.Throws<ScriptFaultException>(() => bench.Run(Call("ExecuteScript", "scriptName=Loop")));
        Assert.Throws<ScriptFaultException>(() => bench.Run(Call("RaiseTrigger", "tile=Self")));
        // The same bench is used again, so any record of nesting must have been undone by the
        // faults. A missing script is no fault and lets the next step run.
        bench.Run(Call("ExecuteScript", "scriptName=Missing"), Call("ExecuteScript", "scriptName=Greet"));

        Assert.Equal("hello", bench.Printed);
    }

    [Fact]
    public void A_counter_runs_the_branches_that_hold_its_new_value()
    {
        var branches = Branch(2, 3, Print("middle")) + Branch(3, 3, Call("HeroismPotion", "character=Activator"));
        var bench = new ScriptBench(map: $"""
            <Counter Id="Levers" Value="1"><Script>{branches}</Script></Counter>
            <Counter Id="Levers" />
            <Counter Id="Other" />
            """);

        // From 1 the counter goes to 2, 3 and 4: "middle" is printed at 2 and 3, the potion is
        // used at 3 alone, and 4 matches no branch.
        bench.Run([.. Enumerable.Repeat(Call("IncreaseCounter", "name=Levers"), 3)]);

        Assert.Equal("middle middle", bench.Printed);
        Assert.Equal(2, bench.Game.Hero().ActionsRemaining);
        // Both counters with the same name are raised; the second has no value given and counts
        // from 0 to 3.
        Assert.Equal([4, 3, 0], bench.Game.Session.CurrentMap.Counters.Select(counter => counter.Value));
    }

    [Fact]
    public void Every_command_declares_only_parameters_that_the_language_has()
    {
        // The exact count must be updated whenever a command is added or removed.
        Assert.Equal(81, ScriptCommands.All.Count);
        Assert.All(
            ScriptCommands.All.SelectMany(command => command.Parameters),
            name => Assert.NotNull(ScriptParameter.Find(name)));
    }
}
