/*
 * Checks the variables that give a command its parameters. CheckCommand calls CheckVariable for
 * each one, which first matches the name to the command and then checks either a nested command or
 * a literal value. A nested command goes back through CheckCommand, so commands can nest to any
 * depth. A literal must first be readable as its parameter's kind, and only then is it tested for
 * what it refers to.
 */
using Vellmoor.Core.Script;

namespace Vellmoor.Playtest.Checking;

internal sealed partial class ScriptCheck
{
    /// <summary>The one command whose variables are values to choose from, and not parameters.</summary>
    private const string ChoiceCommand = "SelectRandomVariableValue";

    private void CheckVariable(ScriptCommand command, XmlData variable)
    {
        var name = variable.GetValue("Id");
        // The name must be a parameter that scripts know and also one that this command takes.
        if (ScriptParameter.Find(name) is not { } parameter || !command.Parameters.Contains(name))
        {
            var known = string.Join(", ", command.Parameters);
            findings.Add(variable, $"unknown parameter; {command.Name} takes ({known})");
        }
        else if (variable.Children is [var nested, ..])
        {
            // A nested command takes precedence over a Value, and only the first child is treated
            // as the command.
            CheckNested(command, parameter, nested);
        }
        else
        {
            findings.Add(variable, ProblemWithLiteral(command, parameter, variable));
        }
    }

    private void CheckNested(ScriptCommand command, ScriptParameter parameter, XmlData nested)
    {
        CheckCommand(nested);
        var inner = ScriptCommands.Find(nested.GetValue("Id"));
        // An unknown command passes this test, since CheckCommand has already reported it.
        findings.Add(nested, Problem.Unless(inner is not { YieldsValue: false }, "this command has no value"));
        // The choices stand in for the outer parameter, so each is checked as if it were written
        // there. CheckCommand leaves them out because only this method knows that parameter.
        if (inner?.Name == ChoiceCommand)
        {
            foreach (var choice in ScriptSteps.Variables(nested))
            {
                findings.Add(choice, ProblemWithLiteral(command, parameter, choice));
            }
        }
    }

    private string? ProblemWithLiteral(ScriptCommand command, ScriptParameter parameter, XmlData variable)
    {
        if (variable.GetValue("Value") is not { } value)
        {
            return "needs a Value or a command";
        }

        // An object cannot be read from text, so only the two fixed words pass, and any other
        // object has to come from a nested command.
        if (parameter.Kind == ScriptParameterKind.Object)
        {
            return Problem.Unless(value is "Self" or "Activator", $"\"{value}\" is no object; use FindByName");
        }

        try
        {
            // The result is dropped: the read is done only for the fault it throws when the value
            // does not fit.
            parameter.Read(new ScriptComponent(), variable);
            return ProblemWithMeaning(command.Name, parameter.Name, value);
        }
        catch (ScriptFaultException fault)
        {
            return fault.Message;
        }
    }

    /// <summary>
    /// Specific pairs must stand above the general ones. LearnPower's powerId names a GameObject,
    /// but a powerId of any other command names a MapObject. Likewise the speaker names that need
    /// no object must pass before the lookup by object name.
    /// </summary>
    private string? ProblemWithMeaning(string command, string parameter, string value) => (command, parameter) switch
    {
        ("LearnPower", "powerId") => Problem.WithTemplate("GameObject", value),
        (_, "powerId" or "characterId") or ("SpawnObjectOnTile", "name") => Problem.WithTemplate("MapObject", value),
        (_, "scriptName") => Problem.WithTemplate("ScriptRef", value),
        (_, "team") => Problem.WithTeam(value),
        (_, "text") => Problem.WithText(value),
        (_, "variableName") => Problem.Unless(ScriptCommands.SettableFlags.ContainsKey(value), $"unknown flag {value}"),
        (_, "variableValue") => Problem.Unless(bool.TryParse(value, out _), $"\"{value}\" is not true or false"),
        ("PlaySound", "name") => Problem.WithSound(value),
        ("IncreaseCounter", "name") => scope.ProblemWithCounter(value),
        ("Speech", "name") when value is MorthainWizard.Name or "" => null,
        ("Speech" or "FindByName", "name") => scope.ProblemWithObjectName(value),
        _ => null,
    };
}
