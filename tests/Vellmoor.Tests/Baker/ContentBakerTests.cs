/*
 * Runs the content baker on small source trees in a temporary folder and checks the files it
 * writes, the count it returns or the failure it throws. Each test writes its sources with Write,
 * calls Bake, and reads the results through Output. Tests of repeated baking then change a source
 * and bake again in the same folder.
 */
using System.Xml.Linq;
using SkiaSharp;
using Vellmoor.Baker;

namespace Vellmoor.Tests.Baker;

/// <summary>
/// xUnit makes a new instance for every test and every theory row, so each has a folder of its own,
/// which Dispose deletes.
/// </summary>
public sealed class ContentBakerTests : IDisposable
{
    /// <summary>
    /// The tag is left open and ends in a space, so that a test can add attributes before it closes
    /// the tag.
    /// </summary>
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4" """;

    private readonly string _folder = Directory.CreateTempSubdirectory("vellmoor-baker-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Only_what_changed_is_baked_again_and_what_lost_its_source_is_removed()
    {
        Write("Art/Shared/shapes.svg", Svg + """><rect id="dot" width="1" height="1"/></svg>""");
        Write("Art/Icons/dotted.svg", Svg + """><use href="#dot"/></svg>""");
        Write("Art/Icons/orc.svg", Svg + """data-variants="Orc:rest OrcHurt:hurt"><g data-layer="hurt"/></svg>""");
        // The count fits the pictures and not the sources: dotted, Orc and OrcHurt, while
        // shapes.svg only lends its dot.
        Assert.Equal(3, Bake());
        Assert.Equal(0, Bake());

        Write("Art/Shared/shapes.svg", Svg + """><rect id="dot" width="2" height="2"/></svg>""");
        Write("Art/Icons/orc.svg", Svg + """data-variants="Orc:rest"><g data-layer="hurt" opacity="0"/></svg>""");

        // Two files changed but one picture is baked. The larger dot alters dotted, whose own file
        // is untouched; the edit to orc.svg drops OrcHurt and otherwise touches only the layer
        // named hurt.
        Assert.Equal(1, Bake());
        // OrcHurt must be gone. Capitals sort before small letters here, hence Orc first.
        Assert.Equal(["Orc@2x.png", "dotted@2x.png"], Output["Content/Icons"].Files("*").Select(Path.GetFileName));
    }

    [Fact]
    public void A_filtered_group_keeps_the_opacity_inside_it_and_the_colour_that_its_filter_floods()
    {
        Write("Art/Icons/a.svg", Svg + """
            data-scale="1">
              <filter id="ground">
                <feFlood flood-color="#00f" result="blue"/>
                <feMerge><feMergeNode in="blue"/><feMergeNode in="SourceGraphic"/></feMerge>
              </filter>
              <g filter="url(#ground)"><rect width="4" height="4" fill="#f00" opacity=".5"/></g>
            </svg>
            """);

        Bake();

        using var picture = SKBitmap.Decode(Output["Content/Icons/a@1x.png"].FullPath);
        // Half-transparent red over opaque blue leaves both channels in the middle. If the opacity
        // were lost, red would be 255 and blue 0; if the flood were lost, blue would be 0.
        Assert.InRange(picture.GetPixel(2, 2).Red, 100, 200);
        Assert.InRange(picture.GetPixel(2, 2).Blue, 100, 200);
    }

    /// <summary>
    /// Each row gives a file, its faulty text and a part of the expected message. Grid positions
    /// are column, then row, from 0, so the question mark in the first row is at 1,0.
    /// </summary>
    [Theory]
    [InlineData("Art/Icons/a.svg", Svg + """><rect fill="url(#lost)"/></svg>""", "'lost'")]
    [InlineData("Data/Data/a.xml", "<a><b></a>", "Line 1")]
    [InlineData("Xaml/a.xaml", "<a>", "Line 1")]
    [InlineData("Sound/a.xml", "<Sound />", "'Level'")]
    [InlineData("Maps/a.grid.xml", "<Map><Grid><Rows>#?#</Rows></Grid></Map>", "'?' at 1,0")]
    [InlineData("Maps/a.grid.xml", "<Map><Scene Id='A'><Opne Names='B' /></Scene></Map>", "<Opne>")]
    public void A_bad_source_fails_with_its_file_and_the_reason(string file, string text, string reason)
    {
        Write(file, text);

        var failure = Assert.Throws<BakeException>(() => Bake());

        Assert.EndsWith(Path.GetFileName(file), failure.SourceFile);
        Assert.Contains(reason, failure.Message);
    }

    [Fact]
    public void A_grid_becomes_floors_fitting_walls_and_the_objects_of_its_legend()
    {
        Write("Maps/Cell.grid.xml", """
            <Map>
              <Grid Id="Main">
                <Rows>
                  ###
                  #o#
                  ###
                </Rows>
                <Legend><Cell Symbol="o"><MapObject Id="Orc" /></Cell></Legend>
              </Grid>
            </Map>
            """);

        Bake();

        var objects = XElement.Load(Output["Content/Maps/Cell.xml"].FullPath).Descendants("MapObject").ToList();
        // With the common prefix removed, a wall is just its number. The cells come row by row, 9
        // 2 10, then 1 floor 3, then 12 4 11, and the legend's object follows them all.
        Assert.Equal(
            ["9", "2", "10", "1", "DungeonFloor", "3", "12", "4", "11", "Orc"],
            objects.Select(item => item.Required("Id").Replace("DungeonWallNewSquares", "")));
        Assert.Equal("1,1", objects[^1].Required("Position"));
    }

    [Fact]
    public void The_common_legend_fits_a_door_to_its_wall_and_a_change_to_it_bakes_the_map_again()
    {
        const string Legend = """
            <Legend>
              <Cell Symbol="+"><MapObject InWall="Right" Id="East" /><MapObject InWall="Bottom" Id="South" /></Cell>
            </Legend>
            """;
        // One plus sign stands in the right wall and one in the bottom wall, so each must pick a
        // different object from the same legend cell.
        Write("Maps/Hall.grid.xml", "<Map><Grid><Rows>####\n#..#\n#..+\n##+#</Rows></Grid></Map>");
        // The first bake uses another Id, so South can appear only if the second bake notices the
        // legend, as the map itself does not change.
        Write("Maps/Legend.xml", Legend.Replace("South", "Old"));
        Bake();

        Write("Maps/Legend.xml", Legend);
        Bake();

        var objects = XElement.Load(Output["Content/Maps/Hall.xml"].FullPath).Descendants("MapObject");
        // Walls and floors are filtered out by their prefix. East comes first because its row is
        // higher up.
        Assert.Equal(
            ["East", "South"], objects.Select(item => item.Required("Id")).Where(id => !id.StartsWith("Dungeon")));
    }

    private SourceFolder Output => new(Path.Combine(_folder, "baked"));

    /// <summary>
    /// Each call makes a new baker, so an instance cannot remember what the previous bake did.
    /// </summary>
    private int Bake() => new ContentBaker(new SourceFolder(Path.Combine(_folder, "content")), Output.FullPath).Bake();

    /// <summary>
    /// Writing to the same path again replaces the text, which is how the tests edit a source.
    /// </summary>
    private void Write(string file, string text)
    {
        var path = Path.Combine(_folder, "content", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
