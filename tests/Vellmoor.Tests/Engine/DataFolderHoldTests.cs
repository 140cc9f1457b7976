namespace Vellmoor.Tests.Engine;

public sealed class DataFolderHoldTests : IDisposable
{
    private const string Unheld = "Vellmoor plays on without holding ";

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("vellmoor-hold-");

    private string Folder => Path.Combine(_home.FullName, "Vellmoor");

    private string LockFile => Path.Combine(Folder, DataFolderHold.FileName);

    public void Dispose() => _home.Delete(recursive: true);

    [Fact]
    public void A_held_folder_is_refused_until_its_holder_lets_go()
    {
        using (var first = DataFolderHold.TryTake(Folder))
        {
            Assert.Null(first?.Trouble);
            Assert.Null(DataFolderHold.TryTake(Folder));
        }

        using var next = DataFolderHold.TryTake(Folder);
        Assert.Null(next?.Trouble);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_not_taken_for_a_held_one()
    {
        // A file where the folder belongs stops it as a read-only disk does, and stops a test run as root too.
        File.WriteAllBytes(Folder, []);

        using var hold = DataFolderHold.TryTake(Folder);
        Assert.StartsWith(Unheld + Folder, hold?.Trouble);
    }

    [Fact]
    public void An_error_of_the_disk_on_the_lock_file_is_not_taken_for_another_copy_and_is_told()
    {
        // The system refuses to follow a link to itself, as a failing disk refuses a read, with an error of its own.
        Directory.CreateDirectory(Folder);
        File.CreateSymbolicLink(LockFile, LockFile);

        using var hold = DataFolderHold.TryTake(Folder);
        Assert.StartsWith(Unheld + Folder, hold?.Trouble);
    }

    [SpecialFileTheory]
    [InlineData(FileKind.Pipe)]
    [InlineData(FileKind.Device)]
    [InlineData(FileKind.Socket)]
    public void A_pipe_a_device_or_a_socket_in_the_place_of_the_lock_file_is_left_unopened_and_told(FileKind kind)
    {
        SpecialFiles.Make(kind, LockFile);

        using var hold = SpecialFiles.Bounded(LockFile, () => DataFolderHold.TryTake(Folder));
        Assert.Equal($"{Unheld}{Folder}, so a second copy would not be kept off it. "
            + $"{DataFolderHold.FileName} is {FileKinds.Named(kind)}, not a file.", hold?.Trouble);
    }
}
