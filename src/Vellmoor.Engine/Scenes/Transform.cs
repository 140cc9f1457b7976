namespace Vellmoor.Engine.Scenes;

/// <summary>Where a scene object stands and how large it is. X runs right, y up and z away from the viewer.</summary>
public sealed class Transform(SceneObject owner)
{
    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent is { } parent ? (value - parent.Position) / parent.Scale : value;
    }

    public Vector3 Scale => LocalScale * (Parent?.Scale ?? Vector3.One);

    private Transform? Parent => owner.Parent?.Transform;

    public Vector3 ToWorld(Vector3 localPoint) => Position + localPoint * Scale;
}
