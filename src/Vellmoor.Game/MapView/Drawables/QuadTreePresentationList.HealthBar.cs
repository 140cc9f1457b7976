/*
 * Builds, lengthens and lays out a character's health bar. Piece 0 of HealthBarPresentators is the
 * strip, and piece i + 1 stands for point i of life; the methods here all rely on that order.
 * CreateHealthBar makes the pieces, and UpdateHealthBar then hides them, adds any that are
 * lacking, and places and colours those that are needed beneath the character's current position
 * and state.
 */
namespace Vellmoor.Game.MapView;

// A health bar is a black strip over the character, and on it one segment for each point of life.
public sealed partial class QuadTreePresentationList
{
    // In pixels of a 72-pixel tile.
    private const float HealthSegmentSize = 8;
    /// <summary>
    /// A segment's 8 pixels and a gap of 2.
    /// </summary>
    private const float HealthSegmentStep = 10;
    private const float HealthBarRim = 2;
    private const float HealthBarRise = 5;
    /// <summary>
    /// Holds only until UpdateHealthBar first computes the width from the segments.
    /// </summary>
    private const float HealthBarStartWidth = 50;

    /// <summary>The strip, and two segments beyond the character's life.</summary>
    private const int HealthBarSpares = 3;

    /// <summary>
    /// In each pair of colours, the first marks life that is left and the darker one life that is
    /// lost.
    /// </summary>
    public static readonly Color RedColorOnly = Color.FromArgb(255, 225, 20, 20);
    public static readonly Color RedInjuredColorOnly = Color.FromArgb(255, 80, 20, 20);
    public static readonly Color GreenColorOnly = Color.FromArgb(255, 20, 225, 20);
    public static readonly Color GreenInjuredColorOnly = Color.FromArgb(255, 20, 80, 20);
    public static readonly Color GrayColorOnly = Color.FromArgb(255, 164, 164, 164);
    public static readonly Color GrayInjuredColorOnly = Color.FromArgb(255, 96, 96, 96);
    public static readonly Color SkyBlueMultiplayerColorOnly = Color.FromArgb(255, 30, 144, 255);
    public static readonly Color SkyBlueInjuredMultiplayerColorOnly = Color.FromArgb(255, 15, 72, 127);

    /// <summary>
    /// The strip and a segment for each point of the character's life, with two to spare. The bar grows from there when
    /// its life does.
    /// </summary>
    public static IMapDrawable[] CreateHealthBar(MapObject character)
    {
        var life = AppSupportFunctions.GetAttributeValueFromMapObject(AttributeId.Life, character);
        // A life of 4 gives 7 pieces; a negative life counts as 0 and gives 3.
        var bar = new IMapDrawable[Math.Max(life, 0) + HealthBarSpares];
        for (var i = 0; i < bar.Length; i++)
        {
            bar[i] = CreateHealthSegment();
        }

        var strip = (MapobjectPresentator)bar[0];
        strip.Width = HealthBarStartWidth * AppConstants.InterfaceScaleFactor;
        strip.Height = (HealthSegmentSize + 2 * HealthBarRim) * AppConstants.InterfaceScaleFactor;
        strip.Color = Color.FromArgb(255, 0, 0, 0);
        return bar;
    }

    /// <summary>
    /// The texture is white so that the tint alone decides the segment's colour.
    /// </summary>
    private static MapobjectPresentator CreateHealthSegment() => new()
    {
        Visible = true,
        TextureRef = Painter.WhiteTexture,
        Width = HealthSegmentSize * AppConstants.InterfaceScaleFactor,
        Height = HealthSegmentSize * AppConstants.InterfaceScaleFactor,
    };

    private static void UpdateHealthBar(MapObject character, MapobjectPresentator body)
    {
        // Clears segments left over from a longer bar, and leaves the whole bar hidden if the
        // method returns early.
        foreach (var piece in character.HealthBarPresentators)
        {
            piece.Visible = false;
        }

        if (body.Culled || character.IsOutOfPlay || !character.IsInSight)
        {
            return;
        }

        var life = AppSupportFunctions.GetAttributeValueFromMapObject(AttributeId.Life, character);
        // Health may exceed life: 6 of 4 shows six full segments, while 2 of 4 shows two full and
        // two injured.
        var segments = Math.Max(character.Health, life);
        GrowHealthBar(character, segments);

        var scale = AppConstants.InterfaceScaleFactor;
        var strip = (MapobjectPresentator)character.HealthBarPresentators[0];
        strip.Visible = true;
        // Before scaling, four segments take 10 * 4 + 2 = 42 pixels: four of 8, three gaps of 2,
        // and a rim of 2 at both ends.
        strip.Width = scale * (HealthSegmentStep * segments + HealthBarRim);
        strip.X = body.X + (body.Width - strip.Width) / 2;
        strip.Y = body.Y - HealthBarRise * scale;

        var (full, injured) = HealthColorsOf(character);
        for (var i = 0; i < segments; i++)
        {
            var segment = (MapobjectPresentator)character.HealthBarPresentators[i + 1];
            segment.Visible = true;
            segment.X = strip.X + HealthBarRim + scale * HealthSegmentStep * i;
            segment.Y = strip.Y + HealthBarRim * scale;
            segment.Color = i < character.Health ? full : injured;
        }
    }

    private static void GrowHealthBar(MapObject character, int segments)
    {
        // The strip takes one place, so the array must be longer than the segment count: 7 pieces
        // hold 6 segments, and a seventh segment adds one piece.
        while (character.HealthBarPresentators.Length <= segments)
        {
            var segment = CreateHealthSegment();
            // Joins the strip's list at its end, and so over the strip. If the strip is in no
            // list, the segment enters only the array.
            segment.DrawLayerRef = ((MapobjectPresentator)character.HealthBarPresentators[0]).DrawLayerRef;
            segment.DrawLayerRef?.Add(segment);
            // Replaces the array, so callers must read the property again after growing.
            character.HealthBarPresentators = [.. character.HealthBarPresentators, segment];
        }
    }

    /// <summary>
    /// The first match wins: blindness greys even the local player's hero, who in turn must come
    /// before the general hero case to appear blue.
    /// </summary>
    private static (Color Full, Color Injured) HealthColorsOf(MapObject character) => character switch
    {
        { IsBlindedThisTurn: true } => (GrayColorOnly, GrayInjuredColorOnly),
        _ when character.IsLocalPlayersHero => (SkyBlueMultiplayerColorOnly, SkyBlueInjuredMultiplayerColorOnly),
        { CharacterType: CharacterTypeId.Hero } or { IsCharmedThisTurn: true } =>
            (GreenColorOnly, GreenInjuredColorOnly),
        _ => (RedColorOnly, RedInjuredColorOnly),
    };
}
