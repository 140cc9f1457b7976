namespace Vellmoor.Game.Screens.Game;

/// <summary>A glow around one map object, for one frame.</summary>
public readonly record struct HighlightObjectData(MapObject MapObject, Color Color);
