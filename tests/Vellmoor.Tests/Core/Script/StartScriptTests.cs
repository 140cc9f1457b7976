/*
 * Runs short XML scripts against a scenario and checks what their steps leave behind. Execute
 * joins the step strings inside one Adventure element and passes it to the language object, while
 * Kept, Generate and Settings build the text of the steps. xUnit makes a new instance for each
 * case, so references kept by one script do not reach the next.
 */
using Vellmoor.Core.DungeonGen;
using static Vellmoor.Tests.Support.Scripts;

namespace Vellmoor.Tests.Core.Script;

public sealed class StartScriptTests
{
    private readonly Scenario _game = Scenario.From("B");
    private readonly XmlScriptingLanguage _language = new();

    /// <summary>
    /// Among the misfits are an unknown reference, a word for a number, a result name used twice
    /// and a record that stops after its first field.
    /// </summary>
    public static TheoryData<string> FaultyScripts =>
    [
        Call("CreateHero"),
        Call("JoinTeam", "hero=Wizard", "team=HeroesB"),
        Call("JoinTeam", $"hero={Call("SelectFromRefAs", "name=nobody")}", "team=HeroesB"),
        Call("RandomValue", "min=one", "max=6"),
        Call("RandomValue", "min=0", $"max={int.MaxValue}"),
        Kept("twice", Call("RandomValue", "min=1", "max=6")) + Kept("twice", Call("RandomValue", "min=1", "max=6")),
        Generate("""<DataStructure Id="Sandwich" />"""),
        Generate(Settings("true")),
        Generate(Settings("maybe")),
    ];

    [Fact]
    public void A_kept_result_is_an_argument_of_a_later_step_and_empty_variables_are_skipped()
    {
        // A die with one side rolls 1, so the branch from 1 to 1 is sure to run. The empty
        // Variable takes up no place, which makes HeroesB the second argument of JoinTeam.
        Execute(
            """<Characters Ids="Wizard" />""",
            Kept("hero", Call("CreateHero", "id=Wizard")),
            Kept("nothing", Call("NoSuchOperation")),
            $"""
            <Roll Sides="1"><RollNumber Min="1" Max="1"><Function Id="JoinTeam">
              <Variable>{Call("SelectFromRefAs", "name=hero")}</Variable><Variable /><Variable Value="HeroesB" />
            </Function></RollNumber></Roll>
            """);

        Assert.Equal("HeroesB", _game.Hero("Wizard").Team);
        Assert.Equal(["hero"], _language.GlobalReferences.Keys);
    }

    [Fact]
    public void A_random_value_reaches_both_its_ends()
    {
        // With even odds, fifty draws miss one of the three values about five times in a billion
        // runs.
        var drawn = Enumerable.Range(0, 50).Select(_ => XmlScriptingLanguage.RandomValue("1", "3"));

        Assert.Equal([1, 2, 3], drawn.Distinct().Order());
    }

    [Fact]
    public void A_record_takes_its_values_in_the_order_of_its_fields()
    {
        var length = Call("RandomValue", "min=40", "max=40");
        // The arguments share one name, so position alone decides: the seventh value, 4, becomes
        // MaxroomSize and the twelfth, 40, DungeonLength. The thirteenth is ignored.
        var xml = Settings("true", "false", "2.5", "1", "2", "3", "4", "5", "6", "7", "8", length, "surplus");

        var settings = Assert.IsType<RandomGeneratorSettings>(_language.DataStructure(XmlText.Read(xml)));

        Assert.Equal((true, 4, 40), (settings.HasFinalBigBoss, settings.MaxroomSize, settings.DungeonLength));
    }

    [Theory]
    [MemberData(nameof(FaultyScripts))]
    public void Arguments_that_do_not_fit_are_faults(string steps) =>
        Assert.Throws<ScriptFaultException>(() => Execute(steps));

    /// <summary>
    /// The step must begin with its Function tag, because the attribute goes in right after those
    /// characters.
    /// </summary>
    private static string Kept(string name, string step) => step.Insert("<Function".Length, $" RefAs=\"{name}\"");

    private static string Generate(string record) =>
        $"""<Function Id="LoadMapFromGenerator"><Variable Type="DataStructure">{record}</Variable></Function>""";

    private static string Settings(params string[] values) =>
        Call(nameof(RandomGeneratorSettings), [.. values.Select(value => $"field={value}")]);

    private void Execute(params string[] steps) =>
        _language.Execute(XmlText.Read($"<Adventure>{string.Concat(steps)}</Adventure>"));
}
