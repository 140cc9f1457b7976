namespace Vellmoor.Engine.Scenes;

/// <summary>A recipe for a scene object, from which any number of copies can be made.</summary>
public sealed class SceneTemplate(Func<SceneObject> build)
{
    /// <summary>A copy that never enters a scene, to read the template's settings from.</summary>
    public SceneObject Original => field ??= build();

    public SceneObject Copy() => build();
}
