using System.CommandLine;

namespace Vellmoor.Server;

/// <summary>A whole number on a command line, refused outside its range with a line that says what it takes.</summary>
public static class NumberOption
{
    public static Option<int> Create(string name, string description, int fallback, int min, int max) =>
        new(name)
        {
            Description = description,
            DefaultValueFactory = _ => fallback,
            CustomParser = result =>
            {
                if (!int.TryParse(result.Tokens[0].Value, out var value) || value < min || value > max)
                {
                    result.AddError($"{name} takes a number from {min} to {max}.");
                }

                return value;
            },
        };
}
