/*
 * Builds a frame for the tests: Of encodes the fields in order and puts the length and the kind
 * before them.
 */
using System.Text;

namespace Vellmoor.Tests.Support;

/// <summary>Spells frames out field by field, independently of the packet writer.</summary>
internal static class Frames
{
    public static byte[] Of(PacketId kind, params object[] fields)
    {
        var payload = fields.SelectMany(Encode).ToArray();
        // The length counts itself and the kind, 4 bytes each, so a payload of one byte gives 9.
        return [.. Encode(payload.Length + 8), .. Encode((int)kind), .. payload];
    }

    private static byte[] Encode(object field) => field switch
    {
        byte value => [value],
        int value => BitConverter.GetBytes(value),
        uint value => BitConverter.GetBytes(value),
        byte[] bytes => bytes,
        string text when Encoding.UTF8.GetBytes(text) is var bytes => [.. Encode(bytes.Length), .. bytes],
        _ => throw new ArgumentException($"No frame carries a {field.GetType().Name}."),
    };
}
