namespace Vellmoor.Tests.Support;

/// <summary>A scene of a few objects on the headless host.</summary>
public static class SmallScene
{
    /// <summary>Loads the scene and runs its first frame.</summary>
    public static void Play(this HeadlessHost host, params SceneObject[] objects)
    {
        host.Start(new ScenePlayer(new Dictionary<string, Func<SceneObject[]>> { ["Small"] = () => objects }, "Small"));
        host.Step();
    }
}
