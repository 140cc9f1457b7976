/*
 * Loads pictures from files and folders, has ContactSheet draw them, and prints their names as a
 * key to the sheet. Loading goes through the same Picture and SvgLibrary code as a bake, so
 * variants and shared shapes come out alike.
 */
using System.CommandLine;
using Vellmoor.Baker.Art;

namespace Vellmoor.Baker.Commands;

/// <summary>The artist's preview, run from the top of the repository.</summary>
internal static class SheetCommand
{
    public static Command Create()
    {
        var output = new Argument<FileInfo>("output") { Description = "The PNG to write." };
        var sources = new Argument<string[]>("sources") { Description = "SVG files, or folders of them." };
        var cell = new Option<int>("--cell")
        {
            Description = "Pixels for each picture.",
            DefaultValueFactory = _ => 160,
        };
        var command = new Command("sheet", "Draws a contact sheet of pictures.") { output, sources, cell };
        command.SetAction(arguments =>
        {
            var pictures = Load(arguments.GetRequiredValue(sources));
            var sheet = ContactSheet.Draw(pictures, arguments.GetValue(cell), out var columns);
            File.WriteAllBytes(arguments.GetRequiredValue(output).FullName, sheet);
            // Matches the drawn rows, because the sheet keeps the order of the list: 25 pictures
            // in 11 columns print as lines of 11, 11 and 3 names.
            foreach (var row in pictures.Chunk(columns))
            {
                Console.WriteLine(string.Join(", ", row.Select(picture => picture.Name)));
            }
        });
        return command;
    }

    /// <summary>
    /// A source that is not an existing folder is taken for a file. A file with several variants
    /// adds a picture for each.
    /// </summary>
    private static List<Picture> Load(string[] sources)
    {
        var library = new SvgLibrary(new SourceFolder("content")["Art"][SvgLibrary.FolderName]);
        return
        [
            .. sources
                .SelectMany(source => Directory.Exists(source) ? new SourceFolder(source).Files("*.svg") : [source])
                .SelectMany(file => Picture.Load(file, library)),
        ];
    }
}
