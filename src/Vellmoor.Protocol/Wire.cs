namespace Vellmoor.Protocol;

/// <summary>The numbers on which client and server agree.</summary>
public static class Wire
{
    public const int DefaultPort = 54500;

    /// <summary>Every frame begins with its total length and its kind, both 32-bit little-endian.</summary>
    public const int HeaderLength = 2 * sizeof(int);

    public const int MaxFrameLength = 16 * 1024;

    /// <summary>A generated dungeon has three start cells.</summary>
    public const int MaxPlayers = 3;
}
