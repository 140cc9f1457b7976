/*
 * Holds drawing data without any logic; GameObject.AddComponent creates it, sets its owner and
 * throws if the entity already has one.
 */
namespace Vellmoor.Core.Model;

/// <summary>The drawing data that a template can give an entity.</summary>
public sealed class VisualComponent : GameObjectComponent
{
    public GridCell Size = new(1, 1);
    /// <summary>
    /// Whole cells here, whereas MapObject keeps its field of this name as a Vector2.
    /// </summary>
    public GridCell RenderHotIndex;
    public Vector2 RenderCenter = new(0.5f, 0.5f);
    public Vector2 DrawOffset;
    public GridCell Position;
    public GridCell LastPosition;

    public string[] ImageVariations = [];
    public string? ImageBroken;
    public string? ImageOpen;
    public string? ImageHurt;
    public string? ImageAttacking;
    public string? ImageCastSpell;
    public string? ImageDead;
    public string? ImageUsed;
    public string? ImageHappy;
    public string? ImageTriggered;
}
