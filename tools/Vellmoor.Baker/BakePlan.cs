/*
 * Turns each folder of sources into a flat list of jobs, each with an output path, the bytes it
 * depends on and a function that makes the result. For gathers the list at once, so inputs are
 * read and pictures loaded during planning, while sounds, grid maps and PNGs are made only when
 * ContentBaker calls Bake. ContentBaker fingerprints Input and Output together, so whatever can
 * alter a result must show in one of the two.
 */
using System.Text;
using System.Xml.Linq;
using Vellmoor.Baker.Art;
using Vellmoor.Baker.Maps;
using Vellmoor.Baker.Sound;

namespace Vellmoor.Baker;

/// <summary>Which packaged files the sources give.</summary>
public static class BakePlan
{
    private const string GridMapSuffix = ".grid.xml";
    private const string CommonLegendFile = "Legend.xml";

    public static List<BakeJob> For(SourceFolder content) =>
    [
        .. Sounds(content["Sound"]),
        .. Pictures(content["Art"]),
        .. TemplateFiles(content["Data"]),
        .. Maps(content["Maps"]),
        .. Documents(content["Adventures"], "*.xml", "Content/Adventures/"),
        .. Documents(content["Xaml"], "*.xaml", "Xaml/"),
        .. Copies(content["Fonts"], "*.png", "Textures/"),
        .. Copies(content["Sound"], "*.alias", "Content/Audio/"),
    ];

    /// <summary>
    /// The recipe is parsed only inside the job, so an unchanged sound costs no more than reading
    /// its bytes.
    /// </summary>
    private static IEnumerable<BakeJob> Sounds(SourceFolder sounds) =>
        from file in sounds.Files("*.xml")
        let output = "Content/Audio/" + Path.ChangeExtension(sounds.NameOf(file), ".wav")
        select new BakeJob(file, output, File.ReadAllBytes(file), () => Recipe.Bake(XmlSource.Load(file)));

    private static IEnumerable<BakeJob> Pictures(SourceFolder art)
    {
        var library = new SvgLibrary(art[SvgLibrary.FolderName]);
        return
            from file in art.Files("*.svg").AsParallel().AsOrdered()
            let folder = Path.GetDirectoryName(art.NameOf(file))!.Replace('\\', '/')
            where folder.Split('/')[0] != SvgLibrary.FolderName
            let prefix = folder == "Textures" ? folder : "Content/" + folder
            from picture in Picture.Load(file, library)
            let output = $"{prefix}/{picture.FileName}"
            select new BakeJob(file, output, Encoding.UTF8.GetBytes(picture.Svg), picture.ToPng);
    }

    // The game reads one document for each folder; the folder's files keep the topics apart.
    private static IEnumerable<BakeJob> TemplateFiles(SourceFolder data) =>
        from file in data.Files("*.xml")
        group file by data.NameOf(file).Split('/')[0] into files
        let merged = new XElement("Templates", files.Select(file => TemplateFile(data, file)))
        select BakeJob.Of(files.First(), $"Content/{files.Key}.xml", Encoding.UTF8.GetBytes(merged.ToString()));

    // Templates may stand at any depth, so each can keep the name of its source for the content check to report.
    private static XElement TemplateFile(SourceFolder data, string file) =>
        new("File", new XAttribute("Name", "Data/" + data.NameOf(file)), XmlSource.Load(file).Elements());

    private static IEnumerable<BakeJob> Maps(SourceFolder maps)
    {
        // Listed first, so that legends can be merged into one and then kept out of the maps
        // below.
        var legendFiles = maps.Files(CommonLegendFile).ToList();
        var legend = new XElement("Legend", legendFiles.Select(XmlSource.Load).Elements());
        return
            from file in maps.Files("*.xml").Except(legendFiles)
            let output = "Content/Maps/" + maps.NameOf(file).Replace(GridMapSuffix, ".xml")
            select file.EndsWith(GridMapSuffix, StringComparison.Ordinal)
                ? Grid(file, output, legend)
                : Document(file, output);
    }

    /// <summary>
    /// The legend is appended to the text only to form the input: a changed legend then remakes the
    /// grid maps. The joined text is never parsed.
    /// </summary>
    private static BakeJob Grid(string file, string output, XElement legend) => new(
        file,
        output,
        Encoding.UTF8.GetBytes(File.ReadAllText(file) + legend),
        () => GridMap.Bake(XmlSource.Load(file), legend));

    private static IEnumerable<BakeJob> Documents(SourceFolder folder, string pattern, string prefix) =>
        folder.Files(pattern).Select(file => Document(file, prefix + folder.NameOf(file)));

    private static IEnumerable<BakeJob> Copies(SourceFolder folder, string pattern, string prefix) =>
        folder.Files(pattern).Select(file => BakeJob.Of(file, prefix + folder.NameOf(file), File.ReadAllBytes(file)));

    // Copied as it stands, once it has proved well-formed.
    private static BakeJob Document(string file, string output)
    {
        // The same bytes serve as input and result, so what is written matches what was
        // fingerprinted.
        var contents = File.ReadAllBytes(file);
        return new BakeJob(file, output, contents, () =>
        {
            // Called only for the exception it throws on malformed XML, which stops the job before
            // anything is written.
            XmlSource.Load(file);
            return contents;
        });
    }
}
