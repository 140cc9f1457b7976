/*
 * Loads one SVG, completes it from the shared library under content, and writes what AppleIcon
 * makes of it. The library path is relative, so it depends on the working directory.
 */
using System.CommandLine;
using Vellmoor.Baker.Art;

namespace Vellmoor.Baker.Commands;

/// <summary>Draws the Mac application's icon for the release, run from the top of the repository.</summary>
internal static class IconCommand
{
    public static Command Create()
    {
        var source = new Argument<FileInfo>("source") { Description = "A square SVG picture." };
        var output = new Argument<FileInfo>("output") { Description = "The .icns file to write." };
        var command = new Command("icon", "Draws a picture as the icon of a Mac application.") { source, output };
        command.SetAction(arguments =>
        {
            var library = new SvgLibrary(new SourceFolder("content")["Art"][SvgLibrary.FolderName]);
            var file = arguments.GetRequiredValue(source).FullName;
            // Single insists on exactly one picture, so a source whose data-variants lists several
            // names is refused.
            var picture = Picture.Load(file, library).Single();
            File.WriteAllBytes(arguments.GetRequiredValue(output).FullName, AppleIcon.Draw(picture));
        });
        return command;
    }
}
