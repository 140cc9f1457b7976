/*
 * Ranks two colliders by where the sorting layers of their renderers stand in LayerIds, not by the
 * ids' own values, and falls back on depth when the layers rank equal.
 */
namespace Vellmoor.Engine.Scenes;

/// <summary>Tells which of two things lies in front. It belongs on the camera's object.</summary>
public sealed class SortingLayers : SceneComponent
{
    /// <summary>From back to front.</summary>
    public int[] LayerIds = [];

    /// <summary>Where one layer lies against another.</summary>
    public enum LayerTestResultId
    {
        Greater,
        Equal,
        Lesser,
    }

    /// <summary>
    /// With LayerIds of 5, 2, 7, layer 7 against layer 5 gives 2 - 0, hence Greater.
    /// </summary>
    public LayerTestResultId TestLayers(int layerId, int testLayerId) =>
        (PositionOf(layerId) - PositionOf(testLayerId)) switch
        {
            > 0 => LayerTestResultId.Greater,
            0 => LayerTestResultId.Equal,
            _ => LayerTestResultId.Lesser,
        };

    /// <summary>
    /// Z grows away from the viewer, so within a layer the smaller Z wins, and a tie goes to the
    /// left one.
    /// </summary>
    public bool IsLeftColliderInFrontOfRightCollider(Collider left, Collider right) =>
        TestLayers(LayerOf(left), LayerOf(right)) switch
        {
            LayerTestResultId.Greater => true,
            LayerTestResultId.Lesser => false,
            _ => left.Transform.Position.Z <= right.Transform.Position.Z,
        };

    private static int LayerOf(Collider collider) => collider.Owner.Find<MeshRenderer>()?.SortingLayerId ?? 0;

    private int PositionOf(int layerId)
    {
        // An id that is not listed yields -1, which ranks it behind the listed ones.
        var position = Array.LastIndexOf(LayerIds, layerId);
        if (position < 0)
        {
            Log.Warning("failed to find layer positon for test");
        }

        return position;
    }
}
