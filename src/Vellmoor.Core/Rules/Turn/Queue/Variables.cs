namespace Vellmoor.Core.Rules.Turn;

/// <summary>The arguments of one command; its builder and its handler agree on the slots.</summary>
public sealed class Variables
{
    public object? ObjectSlot1;
    public object? ObjectSlot2;
    public object? ObjectSlot3;
    public object? ObjectSlot4;
    public string? StringSlot1;
    public int Int1;
    public int Int2;
    public byte Byte1;
    public byte Byte2;
    public GridCell GridCellSlot1;
    public GridCell GridCellSlot2;
    public bool Bool1;
    public bool Bool2;

    /// <summary>The output of the command before this one in a chain.</summary>
    public Variables? NextVariables;

    public GameSessionModeId SessionId;

    public static Variables Create() => new();

    /// <summary>Bags are left to the garbage collector, so there is nothing to hand back.</summary>
    public static void Recycle(Variables variables)
    {
    }

    internal T First<T>() => Required<T>(ObjectSlot1);

    internal T Second<T>() => Required<T>(ObjectSlot2);

    internal static T Required<T>(object? slot) =>
        slot is T value ? value : throw new InvalidOperationException($"The command lacks its {typeof(T).Name}.");
}
