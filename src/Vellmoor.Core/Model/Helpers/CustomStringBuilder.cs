using System.Globalization;

namespace Vellmoor.Core.Model;

/// <summary>A text buffer that is allocated once and never grows. Numbers go in in the invariant culture.</summary>
public sealed partial class CustomStringBuilder(int capacity)
{
    private readonly char[] m_ChunkChars = new char[capacity];
    private int m_ChunkLength;

    public int Length => m_ChunkLength;

    public ReadOnlySpan<char> Text => m_ChunkChars.AsSpan(0, m_ChunkLength);

    public CustomStringBuilder Clear()
    {
        m_ChunkLength = 0;
        return this;
    }

    /// <exception cref="TextOverflowException">The text does not fit. None of it is appended.</exception>
    public CustomStringBuilder Append(ReadOnlySpan<char> text)
    {
        if (!text.TryCopyTo(m_ChunkChars.AsSpan(m_ChunkLength)))
        {
            throw new TextOverflowException("no more space");
        }

        m_ChunkLength += text.Length;
        return this;
    }

    public CustomStringBuilder Append(string? text) => Append(text.AsSpan());

    public CustomStringBuilder Append(char[]? characters) => Append(new ReadOnlySpan<char>(characters));

    public CustomStringBuilder Append(char character) => Append(new ReadOnlySpan<char>(in character));

    /// <summary>Appends the text form of a number, a flag or any other value.</summary>
    public CustomStringBuilder Append<T>(T value) =>
        Append(value is IFormattable number ? number.ToString(null, CultureInfo.InvariantCulture) : value?.ToString());

    /// <summary>Writes the number of characters, then the characters in the writer's encoding.</summary>
    public void WriteToDisk(BinaryWriter writer)
    {
        writer.Write(m_ChunkLength);
        writer.Write(m_ChunkChars, 0, m_ChunkLength);
    }

    public override string ToString() => new(m_ChunkChars, 0, m_ChunkLength);
}
