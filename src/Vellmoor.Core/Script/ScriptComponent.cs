namespace Vellmoor.Core.Script;

/// <summary>The event handlers of an object, a power, a map or a counter, and the event they are answering.</summary>
public sealed partial class ScriptComponent : GameObjectComponent
{
    /// <summary>How deep commands may nest, so that a script which reaches itself faults instead of crashing.</summary>
    public const int MaxCommandDepth = 64;

    private static int _commandDepth;

    /// <summary>The element whose children are the handlers.</summary>
    public XmlData? Scripts;

    /// <summary>The cells that came with the current event.</summary>
    public readonly List<GridCell> TargetLocations = [];

    /// <summary>Whoever set the current event off.</summary>
    public MapObject? Activator;

    /// <summary>The area in which the current event happens.</summary>
    public MapArea? MapAreaRef;

    /// <summary>Starts a new event. Follow-up events skip this, and so keep the values of the first.</summary>
    public void ClearValues(MapObject? activator, MapArea? area)
    {
        TargetLocations.Clear();
        Activator = activator;
        MapAreaRef = area;
    }

    /// <summary>Runs every handler of the event, in document order.</summary>
    public void RaiseEvent(AdvancedScriptEventId eventId)
    {
        if (Scripts is null)
        {
            return;
        }

        var eventName = eventId.ToString();
        foreach (var handler in Scripts.Children)
        {
            if (handler.GetValue("Id") == eventName)
            {
                RunHandler(eventName, handler.Children);
            }
        }
    }

    /// <summary>Runs the branches of a counter's script whose range holds the counter's new value.</summary>
    public void OnCounterChanged(int newValue)
    {
        if (Scripts is not null)
        {
            var branches = ScriptSteps.Branches(Scripts).Where(branch => ScriptSteps.Holds(branch, newValue));
            RunHandler(nameof(OnCounterChanged), branches);
        }
    }

    /// <summary>Runs one step, then the steps nested in it.</summary>
    public void RecursiveFunctionCall(XmlData function)
    {
        if (ScriptSteps.IsCommand(function))
        {
            ScriptFunction(function);
            if (ScriptCommands.Find(function.GetValue("Id")) is { RunsOwnSteps: true })
            {
                return;
            }
        }

        RunSteps(ScriptSteps.RollBranches(function));
        RunSteps(ScriptSteps.NestedSteps(function));
    }

    /// <summary>Reads a step's parameters, runs its command and gives the command's value, if it has one.</summary>
    public object? ScriptFunction(XmlData scriptFunction)
    {
        var name = scriptFunction.GetValue("Id");
        try
        {
            if (++_commandDepth > MaxCommandDepth)
            {
                throw new ScriptFaultException($"commands are nested more than {MaxCommandDepth} deep");
            }

            var call = new ScriptCall(this, scriptFunction);
            return ScriptCommands.Find(name)?.Run(call);
        }
        catch (ScriptFaultException fault) when (fault.Command is null)
        {
            fault.Command = name;
            throw;
        }
        finally
        {
            _commandDepth--;
        }
    }

    /// <summary>The value of a "Variable" element: an object it names, its command's result, or its text.</summary>
    public object? ScriptVariable(XmlData xml, string? variableValue) => variableValue switch
    {
        "Self" => Owner,
        "Activator" => Activator,
        _ when xml.Children.Count > 0 => ScriptFunction(xml.Children[0]),
        _ when bool.TryParse(variableValue, out var truth) => truth,
        _ when ScriptSteps.TryReadWhole(variableValue, out var number) => number,
        _ => variableValue,
    };

    internal void RunSteps(IEnumerable<XmlData> steps)
    {
        foreach (var step in steps)
        {
            RecursiveFunctionCall(step);
        }
    }

    private void RunHandler(string name, IEnumerable<XmlData> steps)
    {
        try
        {
            RunSteps(steps);
        }
        catch (ScriptFaultException fault) when (fault.Handler is null)
        {
            fault.Handler = name;
            throw;
        }
    }
}
