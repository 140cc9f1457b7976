namespace Vellmoor.Core.Script;

/// <summary>An adventure in outline. The game itself reads adventures from their documents.</summary>
public sealed record Adventure(string? Id, string? Story, string? TownMap, string? DungeonMaps);
