namespace Vellmoor.Core.Persist;

// Operations that nothing calls yet.
public sealed partial class CheckpointData
{
    /// <summary>Opens nothing: a slot's files are only ever written whole, by the saving operations.</summary>
    public static Stream? CreateFile(string path) => null;
}
