namespace Vellmoor.Protocol;

/// <summary>One complete frame, header included.</summary>
public readonly record struct PacketData(byte[] Bytes);
