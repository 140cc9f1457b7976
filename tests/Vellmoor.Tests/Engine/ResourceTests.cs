/*
 * Checks where packaged content is found and which paths and addresses are turned away. The calls
 * under test are static and take no host, yet their errors and opened links arrive at the host
 * that is built for each test and disposed after it.
 */
namespace Vellmoor.Tests.Engine;

public sealed class ResourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_baked_picture_has_its_design_size_and_twice_the_pixels()
    {
        var icon = PackagedResources.LoadTexture("Textures/icon")!;
        var pixels = icon.ReadPixels();

        // Width is the design size of 64, while the pixels are 128 wide. The corner is clear, and
        // the middle of the pixels, at 64, is opaque.
        Assert.Equal((64, 128), (icon.Width, pixels.Width));
        Assert.Equal((0, 1), (pixels.GetPixel(0, 0).A, pixels.GetPixel(64, 64).A));
    }

    [Theory]
    [InlineData("textures/icon")]
    [InlineData("../Packaged/Textures/icon")]
    public void A_path_that_is_not_exactly_a_resource_is_logged_once_and_ends_the_game(string path)
    {
        // A failed load only returns null, and the second one adds no error. The game ends at the
        // next step, which throws here because FailOnError is left as it is.
        Assert.Null(PackagedResources.LoadTexture(path));
        Assert.Null(PackagedResources.LoadTexture(path));

        Assert.Single(_host.Errors);
        Assert.Throws<InvalidOperationException>(() => _host.Step());
        Assert.Equal(FatalError.ReinstallAdvice, _host.FatalError?.Advice);
        Assert.Equal($"Vellmoor cannot go on: Missing resource (Texture): {path}", _host.FatalError?.Detail);
    }

    // The runtime gives the program's folder with a separator at its end, and a caller may leave it off.
    [Theory]
    [InlineData("vellmoor-linux-x64/", "vellmoor-linux-x64/Packaged")]
    [InlineData("Applications/Vellmoor.app/Contents/MacOS/", "Applications/Vellmoor.app/Contents/Resources/Packaged")]
    [InlineData("Downloads/Vellmoor 2.APP/Contents/MacOS", "Downloads/Vellmoor 2.APP/Contents/Resources/Packaged")]
    [InlineData("Vellmoor.app/MacOS/", "Vellmoor.app/MacOS/Packaged")]
    [InlineData("Vellmoor/Contents/MacOS/", "Vellmoor/Contents/MacOS/Packaged")]
    [InlineData("Vellmoor.app/Contents/", "Vellmoor.app/Contents/Packaged")]
    public void The_content_lies_beside_the_program_or_in_its_applications_resources(string program, string content)
    {
        var root = Directory.CreateTempSubdirectory("vellmoor-layout-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, program));
            Directory.CreateDirectory(Path.Combine(root, content));
            File.WriteAllText(Path.Combine(root, content, "a.xml"), "");

            // The marker file lies only in the expected folder, so the check does not depend on
            // how the found path is spelled. Only a folder ending in .app, in either case, then
            // Contents, then MacOS leads to Resources; each of the last three cases lacks one of
            // these parts.
            var found = PackagedResources.FolderFor(Path.Combine(root, program));

            Assert.True(File.Exists(Path.Combine(found, "a.xml")), $"{program} looks for its content in {found}");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The first pair of dots only undoes saves; the second climbs above the data folder and must
    /// throw.
    /// </summary>
    [Fact]
    public void No_file_name_leads_out_of_the_data_folder() =>
        Assert.Throws<IOException>(() => DataFolder.Write("saves/../../escape", []));

    [Fact]
    public void Only_web_addresses_open()
    {
        // The refused addresses, the empty one included, are passed over without an exception, so
        // the loop reaches the last.
        foreach (var address in new[] { "file:///etc/passwd", "calc.exe", "", "https://example.org/" })
        {
            Host.OpenLink(address);
        }

        Assert.Equal([new Uri("https://example.org/")], _host.OpenedLinks);
    }
}
