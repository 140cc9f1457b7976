namespace Vellmoor.Game.MapView;

/// <summary>A rectangle of a texture that several pictures share, from 0 to 1 with v running upwards.</summary>
public readonly record struct TextureCoordinate(float X, float Y, float EndX, float EndY)
{
    public static readonly TextureCoordinate Whole = new(0, 0, 1, 1);
}
