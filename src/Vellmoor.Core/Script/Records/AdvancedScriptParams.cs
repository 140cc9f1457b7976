/*
 * Bundles the area, activator, target, last attacker and point of interest into one value, with
 * the longer Create overloads building on the three-argument one that takes a target.
 */
namespace Vellmoor.Core.Script;

/// <summary>Who and what a spell script is about, from which its targets are resolved.</summary>
public struct AdvancedScriptParams
{
    public static readonly AdvancedScriptParams Zero;

    public MapObject? Activator;
    public MapObject? LastAttacker;
    public MapObject? Target;
    public GridCell PointofInterest0;
    public MapArea? MapArea;

    /// <summary>
    /// Leaves LastAttacker null and PointofInterest0 at its default; the overloads below fill one
    /// of them using "with", which changes only a copy.
    /// </summary>
    public static AdvancedScriptParams Create(MapArea? mapArea, MapObject? activator, MapObject? target) =>
        new() { MapArea = mapArea, Activator = activator, Target = target };

    public static AdvancedScriptParams Create(MapArea? mapArea, MapObject? activator, GridCell poi) =>
        Create(mapArea, activator, null, poi);

    public static AdvancedScriptParams Create(
        MapArea? mapArea, MapObject? activator, MapObject? target, GridCell poi) =>
        Create(mapArea, activator, target) with { PointofInterest0 = poi };

    public static AdvancedScriptParams Create(
        MapArea? mapArea, MapObject? activator, MapObject? target, MapObject? lastAttacker) =>
        Create(mapArea, activator, target) with { LastAttacker = lastAttacker };
}
