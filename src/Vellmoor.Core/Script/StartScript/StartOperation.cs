namespace Vellmoor.Core.Script;

/// <summary>An operation that an adventure's start script can call, with the types of its arguments in order.</summary>
public sealed record StartOperation(IReadOnlyList<Type> ArgumentTypes, Func<IReadOnlyList<object?>, object?> Call)
{
    public static StartOperation Of<T>(Func<T, object?> operation) =>
        new([typeof(T)], arguments => operation(Argument<T>(arguments, 0)));

    public static StartOperation Of<T1, T2>(Func<T1, T2, object?> operation) =>
        new([typeof(T1), typeof(T2)], arguments => operation(Argument<T1>(arguments, 0), Argument<T2>(arguments, 1)));

    private static T Argument<T>(IReadOnlyList<object?> arguments, int index) => arguments[index] is T argument
        ? argument
        : throw new ScriptFaultException($"expected {typeof(T).Name}, got \"{arguments[index]}\"", $"{index + 1}");
}
