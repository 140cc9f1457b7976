namespace Vellmoor.Engine.Scenes;

/// <summary>A component of which a scene has one, within everybody's reach.</summary>
public abstract class SceneSingleton<T> : SceneComponent
    where T : SceneSingleton<T>
{
    private static T? _instance;

    public static T? Instance => _instance;

    /// <summary>The instance, for callers that cannot work without it.</summary>
    public static T Required => _instance ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    protected void RegisterInstance() => _instance = (T)this;

    protected override void Awake() => RegisterInstance();

    protected override void OnDisable() => RegisterInstance();

    protected override void OnDestroy() => _instance = null;
}
