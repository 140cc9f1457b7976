/*
 * Turns a phrase into SVG path data with Lettering and prints it to the console, ready to paste
 * into a picture. Nothing is written to disk.
 */
using System.CommandLine;
using Vellmoor.Baker.Fonts;

namespace Vellmoor.Baker.Commands;

/// <summary>Gives the artist a title as a path, since a picture may not depend on an installed typeface.</summary>
internal static class LetteringCommand
{
    public static Command Create()
    {
        var typeface = new Argument<FileInfo>("typeface") { Description = "A TTF or WOFF file." };
        var phrase = new Argument<string>("phrase");
        var size = new Option<float>("--size") { Description = "The type size.", DefaultValueFactory = _ => 100 };
        // Without this option the value is 0, which adds no room.
        var tracking = new Option<float>("--tracking") { Description = "Extra room between letters." };
        var command = new Command("lettering", "Prints a phrase as an SVG path, centred on its baseline at the origin.")
        {
            typeface, phrase, size, tracking,
        };
        command.SetAction(arguments =>
        {
            using var face = Lettering.Load(arguments.GetRequiredValue(typeface));
            using var font = Lettering.Font(face, arguments.GetValue(size));
            var text = arguments.GetRequiredValue(phrase);
            // Runs before either line is printed, because the first of them needs the width.
            var letters = Lettering.Outline(text, font, arguments.GetValue(tracking), out var width);
            Console.WriteLine($"<!-- \"{text}\", {width:0} wide. -->");
            // The pieces share one d attribute, in which line breaks count as plain white space,
            // so the phrase stays a single path.
            Console.WriteLine($"<path d=\"{string.Join("\n  ", letters)}\"/>");
        });
        return command;
    }
}
