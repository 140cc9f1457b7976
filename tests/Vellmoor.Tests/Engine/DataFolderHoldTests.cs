namespace Vellmoor.Tests.Engine;

public sealed class DataFolderHoldTests : IDisposable
{
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("vellmoor-hold-");

    private string Folder => Path.Combine(_home.FullName, "Vellmoor");

    public void Dispose() => _home.Delete(recursive: true);

    [Fact]
    public void A_held_folder_is_refused_until_its_holder_lets_go()
    {
        using (var first = DataFolderHold.TryTake(Folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderHold.TryTake(Folder));
        }

        using var next = DataFolderHold.TryTake(Folder);
        Assert.NotNull(next);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_not_taken_for_a_held_one()
    {
        // A file where the folder belongs stops it as a read-only disk does, and stops a test run as root too.
        File.WriteAllBytes(Folder, []);

        using var hold = DataFolderHold.TryTake(Folder);
        Assert.NotNull(hold);
    }
}
