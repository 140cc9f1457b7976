namespace Vellmoor.Core;

/// <summary>One picture on the map, as far as the rules move it: a piece, its weapon or shield, a projectile.</summary>
/// <remarks>The map view creates drawables, so an object has none in a game without a screen.</remarks>
public interface IMapDrawable
{
    /// <summary>The left edge, in design pixels of the map.</summary>
    float X { get; set; }

    /// <summary>The top edge, in design pixels of the map.</summary>
    float Y { get; set; }

    /// <summary>Degrees, clockwise.</summary>
    float RotationAngle { get; set; }

    bool FlipX { get; set; }

    bool Visible { get; set; }

    /// <summary>Set to have the picture placed anew in the next frame.</summary>
    bool RenderingHasChanged { get; set; }
}
