/*
 * Checks how the settings file in the data folder becomes the current configuration, and that a
 * file which cannot be used yields the defaults and one warning. Each test puts something in the
 * file's place and then asks for Current, mostly through Read. Current keeps its first result, so
 * the constructor resets it after the host has been set up, and a test gets one reading.
 */
using System.Text;

namespace Vellmoor.Tests.Core.Persist;

public sealed class AppConfigurationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public AppConfigurationTests() => AppConfiguration.Reset();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An empty text means the default host. A bare IPv6 address is full of colons, so a port can
    /// follow it only after brackets.
    /// </summary>
    [Theory]
    [InlineData("", "localhost", 54500)]
    [InlineData("games.example", "games.example", 54500)]
    [InlineData("games.example:4000", "games.example", 4000)]
    [InlineData("192.0.2.7:4000", "192.0.2.7", 4000)]
    [InlineData("::1", "::1", 54500)]
    [InlineData("[::1]:4000", "::1", 4000)]
    public void The_master_server_may_name_a_port(string text, string host, int port) =>
        Assert.Equal(new ServerAddress(host, port), Read($$"""{ "masterServer": "{{text}}" }""").MasterServer);

    [Fact]
    public void Only_web_addresses_become_links()
    {
        var configuration = Read("""{ "website": "https://example.org/", "twitter": "file:///etc/passwd" }""");
        Assert.Equal(AppConfiguration.Default with { Website = "https://example.org/" }, configuration);
    }

    /// <summary>
    /// One bad value, such as a port above 65535, discards the whole file. Asking for Current again
    /// must not add a second warning.
    /// </summary>
    [Theory]
    [InlineData("{ \"masterServer\":\n")]
    [InlineData("null")]
    [InlineData("""{ "website": 3 }""")]
    [InlineData("""{ "masterServer": "games.example:70000" }""")]
    public void A_malformed_file_is_reported_in_one_line_and_the_defaults_apply(string json)
    {
        Assert.Equal(AppConfiguration.Default, Read(json));
        Assert.Equal(AppConfiguration.Default, AppConfiguration.Current);
        Assert.DoesNotContain('\n', Assert.Single(_host.Warnings));
    }

    [Fact]
    public void A_file_that_a_text_editor_began_with_a_byte_order_mark_is_read() =>
        Assert.Equal("https://example.org/", Read("\uFEFF{ \"website\": \"https://example.org/\" }").Website);

    /// <summary>
    /// The second size is 3 GiB, more than an int can hold, so the length has to be compared as a
    /// long.
    /// </summary>
    [Theory]
    [InlineData(AppConfiguration.LargestFileBytes + 1)]
    [InlineData(3L << 30)]
    public void A_file_too_large_for_settings_is_ignored_unread_with_a_warning(long size)
    {
        // The content is valid and names a website. Had the file been read despite its size, the
        // result would differ from the defaults.
        var json = Encoding.UTF8.GetBytes("""{ "website": "https://example.org/" }""");
        using (var file = File.Create(DataFolder.PathOf(AppConfiguration.FileName)))
        {
            // Blanks follow the object up to the limit, and then a hole in a sparse file, which takes no disk.
            file.Write(json);
            file.Write(Encoding.UTF8.GetBytes(new string(' ', AppConfiguration.LargestFileBytes + 1 - json.Length)));
            file.SetLength(size);
        }

        Assert.Equal(AppConfiguration.Default, AppConfiguration.Current);
        Assert.StartsWith($"{AppConfiguration.FileName} is ignored:", Assert.Single(_host.Warnings));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_file_is_ignored_with_a_warning()
    {
        Directory.CreateDirectory(DataFolder.PathOf(AppConfiguration.FileName));

        Assert.Equal(AppConfiguration.Default, AppConfiguration.Current);
        Assert.Equal(
            $"{AppConfiguration.FileName} is ignored: It is a folder, not a file.", Assert.Single(_host.Warnings));
    }

    [SpecialFileTheory]
    [InlineData(FileKind.Pipe)]
    [InlineData(FileKind.Device)]
    [InlineData(FileKind.Socket)]
    public void A_pipe_a_device_or_a_socket_in_the_place_of_the_file_is_ignored_unopened(FileKind kind)
    {
        var path = DataFolder.PathOf(AppConfiguration.FileName);
        SpecialFiles.Make(kind, path);

        // Opening a pipe that nobody writes to can block for good, hence the bounded call.
        Assert.Equal(AppConfiguration.Default, SpecialFiles.Bounded(path, () => AppConfiguration.Current));
        Assert.Equal(
            $"{AppConfiguration.FileName} is ignored: It is {FileKinds.Named(kind)}, not a file.",
            Assert.Single(_host.Warnings));
    }

    /// <summary>
    /// Works once in a test, because Current does not look at the file again.
    /// </summary>
    private static AppConfiguration Read(string json)
    {
        DataFolder.Write(AppConfiguration.FileName, Encoding.UTF8.GetBytes(json));
        return AppConfiguration.Current;
    }
}
