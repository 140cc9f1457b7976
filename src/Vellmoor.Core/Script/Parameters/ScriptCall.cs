namespace Vellmoor.Core.Script;

/// <summary>One run of a command: the script and step it belongs to, and its parameters or their defaults.</summary>
public sealed class ScriptCall
{
    private readonly Dictionary<string, object?> _values = [];

    /// <summary>Reads all the step's parameters in document order, those that its command ignores too.</summary>
    public ScriptCall(ScriptComponent script, XmlData step)
    {
        Script = script;
        Step = step;
        foreach (var variable in ScriptSteps.Variables(step))
        {
            if (ScriptParameter.Find(variable.GetValue("Id")) is { } parameter)
            {
                _values[parameter.Name] = parameter.Read(script, variable);
            }
        }
    }

    public ScriptComponent Script { get; }

    public XmlData Step { get; }

    /// <summary>The activator, for a command that cannot do without one.</summary>
    public MapObject Activator => Script.Activator ?? throw new ScriptFaultException("the event has no activator");

    /// <summary>The event's area, for a command that cannot do without one.</summary>
    public MapArea Area => Script.MapAreaRef ?? throw new ScriptFaultException("the event has no area");

    public MapObject? Character => Get<MapObject?>("character", null);

    /// <summary>The character, for a command that cannot do without one.</summary>
    public MapObject RequiredCharacter => Character ?? throw new ScriptFaultException("nobody is given", "character");

    public MapObject? MapObject => Get<MapObject?>("mapObject", null);
    public MapObject? Attacker => Get<MapObject?>("attacker", null);
    public MapObject? Defender => Get<MapObject?>("defender", null);
    public MapObject? Tile => Get<MapObject?>("tile", null);

    public object? ValueA => Get<object?>("valueA", null);
    public object? ValueB => Get<object?>("valueB", null);

    public int TargetSlot => Get("targetSlot", 0);
    public int WinSides => Get("winSides", 0);
    public int Count => Get("count", 0);
    public int Min => Get("min", 0);
    public int Max => Get("max", 0);
    public int Length => Get("length", 0);
    public int Sides => Get("sides", 0);
    public int Offset => Get("offset", 0);
    public int Amount => Get("amount", 0);
    public int EntryChance => Get("entryChance", 0);
    public int FirstNumber => Get("firstNumber", 0);
    public int SecondNumber => Get("secondNumber", 0);
    public int MaxBounces => Get("maxBounces", 0);
    public int Gold => Get("gold", 0);
    public int DamageAmount => Get("damageAmount", 0);

    public bool AllowDefenseRoll => Get("allowDefenseRoll", false);
    public bool SuccessOrFail => Get("successOrFail", false);
    public bool AllowDiagonals => Get("allowDiagonals", false);

    public string? PowerId => Get<string?>("powerId", "");
    public string? CharacterId => Get<string?>("characterId", "");
    public string? Team => Get<string?>("team", "");
    public string? Name => Get<string?>("name", "");
    public string? Text => Get<string?>("text", "");
    public string? VariableName => Get<string?>("variableName", "");
    public string? ScriptName => Get<string?>("scriptName", "");
    public string? VariableValue => Get<string?>("variableValue", "");

    public AttributeId AttributeId => Get("attributeId", AttributeId.Count);
    public TemporaryStatEffectUsageId UsageId => Get("usageId", TemporaryStatEffectUsageId.None);
    public MapObjectType Type => Get("type", MapObjectType.Floor);
    public DamageType DamageType => Get("damageType", DamageType.Physical);
    public TargetGroupId[]? TargetGroup => GetList<TargetGroupId>("targetGroup");
    public TargetAlignmentId[]? TargetAlignment => GetList<TargetAlignmentId>("targetAlignment");
    public GridCell Position => Get("position", GridCell.Zero);

    // A value is null only for the kinds that are read as a nullable type.
    private T Get<T>(string name, T fallback) => _values.TryGetValue(name, out var value) ? (T)value! : fallback;

    private T[]? GetList<T>(string name) => Get<object[]?>(name, null)?.Cast<T>().ToArray();
}
