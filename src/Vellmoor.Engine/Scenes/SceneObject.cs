namespace Vellmoor.Engine.Scenes;

/// <summary>A node of a scene, with its components and children. It is dormant until it joins the scene.</summary>
public sealed class SceneObject
{
    private readonly SceneComponent[] _components;
    private readonly List<SceneObject> _children = [];

    public SceneObject(string name, params SceneComponent[] components)
    {
        Name = name;
        Transform = new Transform(this);
        _components = components;
        Array.ForEach(components, component => component.Owner = this);
    }

    public string Name { get; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public ReadOnlySpan<SceneComponent> Components => _components;

    /// <summary>The object's own switch. It is only in play while all of its ancestors are active too.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Refresh();
            }
        }
    } = true;

    /// <summary>In the scene, and active with all of its ancestors.</summary>
    public bool IsLive => IsActive && (Parent?.IsLive ?? this == SceneManager.Root);

    /// <summary>Appends children, which wake at once if this object is live.</summary>
    public SceneObject Add(params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children)
        {
            child.Parent?._children.Remove(child);
            child.Parent = this;
            _children.Add(child);
        }

        foreach (var child in children)
        {
            child.Refresh();
        }

        return this;
    }

    /// <summary>Places the object relative to its parent.</summary>
    public SceneObject At(float x, float y, float z = 0)
    {
        Transform.LocalPosition = new Vector3(x, y, z);
        return this;
    }

    public T? Find<T>()
        where T : SceneComponent => (T?)Array.Find(_components, static component => component is T);

    public T Get<T>()
        where T : SceneComponent =>
        Find<T>() ?? throw new InvalidOperationException($"'{Name}' carries no {typeof(T).Name}.");

    public IEnumerable<T> GetAll<T>() => _components.OfType<T>();

    /// <summary>Takes the object and everything under it out of the scene for good.</summary>
    public void Destroy()
    {
        IsActive = false;
        while (_children.Count > 0)
        {
            _children[^1].Destroy();
        }

        Array.ForEach(_components, static component => component.Destroy());
        Parent?._children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Name;

    internal void Refresh()
    {
        Array.ForEach(_components, static component => component.Refresh());

        // A component that wakes may add children.
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].Refresh();
        }
    }
}
