/*
 * Takes one typeface file for each Face and writes two PNGs for each entry of FontRecipe.All. Each
 * recipe names its Face, which picks the option and so the file to load. All the drawing is left
 * to FontSheet.
 */
using System.CommandLine;
using Vellmoor.Baker.Fonts;

namespace Vellmoor.Baker.Commands;

/// <summary>Redraws the font sheets, which are committed so that a build needs no typeface.</summary>
internal static class FontsCommand
{
    public static Command Create()
    {
        var output = new Argument<DirectoryInfo>("output") { Description = "The folder of sheets: content/Fonts." };
        // Keyed by Face for the lookup in the action: a recipe whose Face has no entry here would
        // throw there.
        var faces = new Dictionary<Face, Option<FileInfo>>
        {
            [Face.Text] = new("--text") { Description = "Gentium Book Basic Bold.", Required = true },
            [Face.Italic] = new("--italic") { Description = "Gentium Book Basic Bold Italic.", Required = true },
            [Face.Display] = new("--display") { Description = "Cinzel Bold, as TTF or WOFF.", Required = true },
        };
        var command = new Command("fonts", "Draws the sheets of the seven bitmap fonts.") { output };
        faces.Values.ToList().ForEach(command.Add);
        command.SetAction(arguments =>
        {
            var folder = Directory.CreateDirectory(arguments.GetRequiredValue(output).FullName).FullName;
            foreach (var recipe in FontRecipe.All)
            {
                using var typeface = Lettering.Load(arguments.GetRequiredValue(faces[recipe.Face]));
                // Both PNGs must come from one FontSheet, because they share the cell layout that
                // its constructor works out.
                var sheet = new FontSheet(recipe, typeface);
                File.WriteAllBytes(Path.Combine(folder, recipe.ScanName + ".png"), sheet.ScanPng());
                File.WriteAllBytes(Path.Combine(folder, recipe.RenderName + ".png"), sheet.RenderPng());
            }
        });
        return command;
    }
}
