using System.Text;

namespace Vellmoor.Core.Persist;

/// <summary>Writes a save onto a stream that stays open.</summary>
internal sealed class SaveWriter(Stream stream) : BinaryWriter(stream, Encoding.UTF8, leaveOpen: true)
{
    public void WriteList<T>(IReadOnlyCollection<T> entries, Action<T> writeEntry)
    {
        Write(entries.Count);
        foreach (var entry in entries)
        {
            writeEntry(entry);
        }
    }
}
