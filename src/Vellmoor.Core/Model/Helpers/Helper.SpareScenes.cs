using System.Numerics;

namespace Vellmoor.Core.Model;

// Operations on scene objects that nothing calls yet.
public static partial class Helper
{
    /// <summary>The distance between two objects, whatever their depth.</summary>
    public static float Distance(SceneObject a, SceneObject b) =>
        (a.Transform.Position - b.Transform.Position).AsVector2().Length();

    /// <summary>The point of the ground above or below a position.</summary>
    public static Vector3 GetTerrainHeight(Vector3 position) => Terrain.Active is { } terrain
        ? position with { Y = terrain.Height + terrain.Transform.Position.Y }
        : position;

    /// <summary>Collects the components of a subtree, depth first. An inactive node hides its branch.</summary>
    public static void RecursiveBuild<T>(SceneObject node, List<T> list)
    {
        if (node.IsActive)
        {
            list.AddRange(node.GetAll<T>());
            foreach (var child in node.Children)
            {
                RecursiveBuild(child, list);
            }
        }
    }
}
