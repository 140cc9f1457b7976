namespace Vellmoor.Engine.Hosting;

/// <summary>The kind of machine the game runs on, as its host reports it.</summary>
public static class Device
{
    private const float DesktopDotsPerInch = 96;

    /// <summary>A phone or tablet. Every other device is a desktop player, with a pointer that hovers.</summary>
    public static bool IsHandheld { get; set; }

    public static float DotsPerInch { get; set; } = DesktopDotsPerInch;

    internal static void Reset()
    {
        IsHandheld = false;
        DotsPerInch = DesktopDotsPerInch;
    }
}
