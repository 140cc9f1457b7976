/*
 * Walks the step tree of a script depth first and runs its commands. Execute hands each top
 * element to RecursiveFunctionCall, which runs it if it is a command and then goes down into its
 * steps. ScriptFunction reads the variables into arguments, calls the matching operation and keeps
 * a result under its RefAs name. SelectFromRefAs hands that result to later steps, so a step that
 * binds a name must come before those that use it.
 */
using System.Globalization;
using System.Reflection;

namespace Vellmoor.Core.Script;

/// <summary>Runs one adventure's start script, which builds the map and the party of a new mission.</summary>
public sealed partial class XmlScriptingLanguage
{
    /// <summary>
    /// Each entry makes a fresh record per call, so two steps never fill the same one. A type
    /// without an entry here ends in a fault.
    /// </summary>
    private static readonly Dictionary<string, Func<object>> _recordTypes = new()
    {
        [nameof(RandomGeneratorSettings)] = () => new RandomGeneratorSettings(),
    };

    /// <summary>The results that steps have kept under their <c>RefAs</c> names.</summary>
    public readonly Dictionary<string, object> GlobalReferences = [];

    public void Execute(XmlData xml) => xml.Children.ForEach(RecursiveFunctionCall);

    public void RecursiveFunctionCall(XmlData function)
    {
        if (ScriptSteps.IsCommand(function))
        {
            ScriptFunction(function);
        }

        // The branches that the die chose run before the nested steps, wherever they stand in the
        // document. A branch is no command itself, so the recursion only passes through it to its
        // own steps.
        foreach (var step in ScriptSteps.RollBranches(function).Concat(ScriptSteps.NestedSteps(function)))
        {
            RecursiveFunctionCall(step);
        }
    }

    public object? ScriptFunction(XmlData scriptFunction)
    {
        var name = scriptFunction.GetValue("Id");
        try
        {
            // Arguments are read first, so a call nested in a variable runs, and binds its own
            // RefAs, before this one. A null result binds nothing, and a name can be bound only
            // once.
            var result = CallMethodFromName(name, [.. GivenVariables(scriptFunction).Select(ReadArgument)]);
            if (result is not null
                && scriptFunction.GetValue("RefAs") is { } reference
                && !GlobalReferences.TryAdd(reference, result))
            {
                throw new ScriptFaultException($"\"{reference}\" is bound already", "RefAs");
            }

            return result;
        }
        catch (ScriptFaultException fault) when (fault.Command is null)
        {
            // A nested call has already put its name on its own fault, and the filter then keeps
            // the outer calls from replacing it.
            fault.Command = name;
            throw;
        }
    }

    /// <summary>Builds the record that the element names, filling its fields in the order they are declared.</summary>
    public object DataStructure(XmlData dataScriptFunction)
    {
        var typeName = dataScriptFunction.GetValue("Id") ?? "";
        var record = _recordTypes.GetValueOrDefault(typeName)?.Invoke()
            ?? throw new ScriptFaultException($"there is no record type \"{typeName}\"");
        var values = GivenVariables(dataScriptFunction).Select(ReadValue).ToList();
        foreach (var (index, field) in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Index())
        {
            // Values pair with fields by position, so reordering the record's fields changes what
            // scripts mean. With three fields and two values, index 2 finds null and the fault
            // names the third field.
            var value = values.ElementAtOrDefault(index)
                ?? throw new ScriptFaultException("the field has no value", field.Name);
            // A nested call may give a number, which becomes culture-free text here, because
            // fields are set from text.
            SetField(record, field, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
        }

        return record;
    }

    /// <summary>Calls an operation with its arguments by position. An unknown name does nothing.</summary>
    public object? CallMethodFromName(string? name, List<object?> parameters)
    {
        if (name is null || !Methods.TryGetValue(name, out var operation))
        {
            return null;
        }

        return parameters.Count == operation.ArgumentTypes.Count
            ? operation.Call(parameters)
            : throw new ScriptFaultException(
                $"expected {operation.ArgumentTypes.Count} arguments, got {parameters.Count}");
    }

    /// <summary>The step's variables without the empty ones, whose places the later ones take.</summary>
    public static IEnumerable<XmlData> GivenVariables(XmlData step) => ScriptSteps.Variables(step)
        .Where(variable => variable.GetValue("Value") is not null || variable.Children.Count > 0);

    private static void SetField(object record, FieldInfo field, string text)
    {
        try
        {
            AppHelpers.SetVariableFromField(field, record, text);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw new ScriptFaultException($"expected {field.FieldType.Name}, got \"{text}\"", field.Name);
        }
    }

    /// <summary>
    /// The record is tried before the Value text. A nested call that gives null, such as
    /// SelectFromRefAs with an unbound name, passes null on, which StartOperation refuses as an
    /// argument.
    /// </summary>
    private object? ReadArgument(XmlData variable) =>
        variable.GetValue("Type") == "DataStructure" && variable.Children is [var record, ..]
            ? DataStructure(record)
            : ReadValue(variable);

    /// <summary>
    /// GivenVariables has dropped variables with neither a Value nor children, so the first child
    /// exists here.
    /// </summary>
    private object? ReadValue(XmlData variable) => variable.GetValue("Value") ?? ScriptFunction(variable.Children[0]);
}
