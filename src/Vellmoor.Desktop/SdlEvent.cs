using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>The kinds of SDL event that are input.</summary>
internal enum SdlEventType : uint
{
    KeyDown = 0x300,
    KeyUp = 0x301,
    TextInput = 0x303,
    MouseMotion = 0x400,
    MouseButtonDown = 0x401,
    MouseButtonUp = 0x402,
    MouseWheel = 0x403,
}

/// <summary>SDL's union of events. Which fields hold depends on <see cref="Type"/>.</summary>
[StructLayout(LayoutKind.Explicit)]
internal struct SdlEvent
{
    [FieldOffset(0)]
    public SdlEventType Type;

    /// <summary>The first byte of a null-terminated UTF-8 text.</summary>
    [FieldOffset(12)]
    public byte Text;

    [FieldOffset(16)]
    public byte Button;

    [FieldOffset(20)]
    public int KeySymbol;

    [FieldOffset(20)]
    public int WheelY;

    [FieldOffset(20)]
    public int X;

    [FieldOffset(24)]
    public int Y;
}
