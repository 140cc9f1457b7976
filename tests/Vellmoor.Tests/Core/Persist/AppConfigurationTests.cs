using System.Text;

namespace Vellmoor.Tests.Core.Persist;

public sealed class AppConfigurationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public AppConfigurationTests() => AppConfiguration.Reset();

    public void Dispose() => _host.Dispose();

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

    private static AppConfiguration Read(string json)
    {
        DataFolder.Write(AppConfiguration.FileName, Encoding.UTF8.GetBytes(json));
        return AppConfiguration.Current;
    }
}
