namespace Vellmoor.Engine.Scenes;

/// <summary>The scene in play: its objects, the components that have woken and their routines.</summary>
public static class SceneManager
{
    private static readonly List<SceneComponent> _components = [];
    private static readonly List<Routine> _routines = [];
    private static int _frame;

    /// <summary>The parent of the scene's objects. It bears the scene's name.</summary>
    public static SceneObject Root { get; private set; } = new("");

    internal static string? NextScene { get; set; }

    internal static IReadOnlyList<SceneComponent> Components => _components;

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public static void LoadScene(string name) => NextScene = name;

    /// <summary>The running components of a type, in the order in which they woke.</summary>
    public static IEnumerable<T> FindAll<T>()
        where T : SceneComponent => _components.OfType<T>().Where(component => component.IsRunning);

    /// <summary>The first running component of a type.</summary>
    public static T? Find<T>()
        where T : SceneComponent => (T?)_components.Find(static component => component is T { IsRunning: true });

    internal static void Reset(string name = "")
    {
        Root.Destroy();
        _components.Clear();
        _routines.Clear();
        NextScene = null;
        Root = new SceneObject(name);
    }

    internal static void Enrol(SceneComponent component) => _components.Add(component);

    internal static Routine Begin(Routine routine)
    {
        _routines.Add(routine);
        routine.Resume(_frame);
        return routine;
    }

    internal static void Update()
    {
        _frame++;
        _components.RemoveAll(static component => !component.IsAwake);
        _routines.RemoveAll(static routine => !routine.IsRunning);
        StartNewComponents();
        Call(static component => component.Update());
        for (var i = 0; i < _routines.Count; i++)
        {
            _routines[i].Resume(_frame);
        }

        Call(static component => component.LateUpdate());
    }

    /// <summary>Calls every running component that has started. A callback may wake more.</summary>
    internal static void Call(Action<SceneComponent> callback)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is { IsRunning: true, HasStarted: true } component)
            {
                callback(component);
            }
        }
    }

    private static void StartNewComponents()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is { IsRunning: true, HasStarted: false } component)
            {
                component.HasStarted = true;
                component.Start();
            }
        }
    }
}
