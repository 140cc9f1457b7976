namespace Vellmoor.Core.Model;

/// <summary>Whether a number is an amount or a percentage.</summary>
public enum ValueModifierId
{
    Additive,
    Percentage,
}

/// <summary>What a spell's strength grows with.</summary>
public enum SpellMultiplierId
{
    None,
    HeroLevel,
    SkillLevel,
    Mind,
}

/// <summary>A bonus, written "5" or "25%".</summary>
public record struct ValueModifier(int Value, ValueModifierId Id = ValueModifierId.Additive)
{
    public ValueModifier(string text)
        : this(
            ValueText.Integer(text.EndsWith('%') ? text[..^1] : text),
            text.EndsWith('%') ? ValueModifierId.Percentage : ValueModifierId.Additive)
    {
    }

    public override readonly string ToString() =>
        FormattableString.Invariant($"{Value}{(Id == ValueModifierId.Percentage ? "%" : "")}");
}

/// <summary>Two numbers, written "3, 5".</summary>
public record struct DoubleValue(int ValueA, int ValueB)
{
    public static DoubleValue Parse(string text)
    {
        var (a, b) = ValueText.Pair(ValueText.Words(text));
        return new DoubleValue(ValueText.Integer(a), ValueText.Integer(b));
    }

    public override readonly string ToString() => FormattableString.Invariant($"{ValueA}, {ValueB}");
}

/// <summary>Two bonuses of one kind, written "3, 5" or "10%, 20%". The first decides the kind.</summary>
public record struct DoubleValueModifier(int ValueA, int ValueB, ValueModifierId Modifier = ValueModifierId.Additive)
{
    public static DoubleValueModifier Parse(string text)
    {
        var (a, b) = ValueText.Pair(ValueText.Words(text));
        var first = new ValueModifier(a);
        return new DoubleValueModifier(first.Value, new ValueModifier(b).Value, first.Id);
    }

    public override readonly string ToString() =>
        $"{new ValueModifier(ValueA, Modifier)}, {new ValueModifier(ValueB, Modifier)}";
}

/// <summary>A factor on a spell's strength, written "Mind, 2".</summary>
public record struct SpellMultiplier(SpellMultiplierId Id, int Value)
{
    public static SpellMultiplier Parse(string text)
    {
        var (id, value) = ValueText.Pair(ValueText.Words(text));
        return new SpellMultiplier(Enum.Parse<SpellMultiplierId>(id, ignoreCase: true), ValueText.Integer(value));
    }

    public override readonly string ToString() => FormattableString.Invariant($"{Id}, {Value}");
}

/// <summary>A bonus to one attribute, with the instance number of the entity that grants it.</summary>
public record struct StatisticModifier(uint Owner, AttributeId AttributeId, ValueModifier Value);
