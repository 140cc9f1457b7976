namespace Vellmoor.Engine.Scenes;

/// <summary>One piece of a scene object's behaviour. It runs while it is enabled and its object live.</summary>
public abstract class SceneComponent
{
    private SceneObject? _owner;

    public SceneObject Owner
    {
        get => _owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no scene object.");
        internal set => _owner = value;
    }

    public Transform Transform => Owner.Transform;

    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            _owner?.Refresh();
        }
    } = true;

    /// <summary>Awake, enabled and on an active object of the scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsAwake { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Runs the steps up to their first wait at once. Deactivating the object ends them.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => SceneManager.Begin(new Routine(Owner, steps));

    internal void Refresh()
    {
        if (!IsAwake && Owner.IsLive)
        {
            IsAwake = true;
            SceneManager.Enrol(this);
            Awake();
        }

        var wasRunning = IsRunning;
        IsRunning = IsAwake && IsEnabled && Owner.IsLive;
        if (wasRunning && !IsRunning)
        {
            OnDisable();
        }
    }

    internal void Destroy()
    {
        if (IsAwake)
        {
            IsAwake = false;
            OnDestroy();
        }
    }

    /// <summary>Once, when the object is first active in the scene. Objects wake in order, parents first.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Once, before the first <see cref="Update"/>, when the whole scene has woken.</summary>
    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    /// <summary>Once a frame, after every update and routine.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Once a frame, for drawing directly over the scene.</summary>
    protected internal virtual void AfterRender()
    {
    }

    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnFocus(bool focused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
