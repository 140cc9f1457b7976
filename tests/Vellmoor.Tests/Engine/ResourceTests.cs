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

        Assert.Equal((64, 128), (icon.Width, pixels.Width));
        Assert.Equal((0, 1), (pixels.GetPixel(0, 0).A, pixels.GetPixel(64, 64).A));
    }

    [Theory]
    [InlineData("textures/icon")]
    [InlineData("../Packaged/Textures/icon")]
    public void A_path_that_is_not_exactly_a_resource_is_logged_once_and_fails_the_run(string path)
    {
        Assert.Null(PackagedResources.LoadTexture(path));
        Assert.Null(PackagedResources.LoadTexture(path));

        Assert.Single(_host.Errors);
        Assert.Throws<InvalidOperationException>(() => _host.Step());
    }

    [Fact]
    public void No_file_name_leads_out_of_the_data_folder() =>
        Assert.Throws<IOException>(() => DataFolder.Write("saves/../../escape", []));

    [Fact]
    public void Only_web_addresses_open()
    {
        foreach (var address in new[] { "file:///etc/passwd", "calc.exe", "", "https://example.org/" })
        {
            Host.OpenLink(address);
        }

        Assert.Equal([new Uri("https://example.org/")], _host.OpenedLinks);
    }
}
