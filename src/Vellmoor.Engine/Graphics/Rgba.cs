/*
 * Carries a colour as four floats that nothing clamps, so products and converted values may leave
 * the range.
 */
namespace Vellmoor.Engine.Graphics;

/// <summary>A colour whose channels run from 0 to 1, with straight alpha.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Red = new(1, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Alpha is multiplied too, so White leaves the other colour unchanged.
    /// </summary>
    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Float division keeps fractions: 51 becomes 0.2.
    /// </summary>
    public static Rgba FromBytes(float r, float g, float b, float a = 255) => new(r / 255, g / 255, b / 255, a / 255);
}
