namespace Vellmoor.Core.Model;

/// <summary>The base of every game entity: its identity, its display data and one component per class.</summary>
public class GameObject
{
    public static uint InstanceIdCounter = 1;

    /// <summary>Unique within this run only: it is not saved, and it differs between peers.</summary>
    public readonly uint InstanceId = InstanceIdCounter++;

    public readonly Dictionary<Type, GameObjectComponent> Components = [];

    /// <summary>The id of the template this entity was made from.</summary>
    public string Id = "";

    /// <summary>The name by which scripts find the entity.</summary>
    public string? Name;

    public string? DisplayName;
    public string? Description;
    public string? Image;
    public string? ImageGrayed;

    public T AddComponent<T>()
        where T : GameObjectComponent, new() => (T)AddComponent(typeof(T));

    public GameObjectComponent AddComponent(Type componentClass)
    {
        if (!componentClass.IsAssignableTo(typeof(GameObjectComponent))
            || Activator.CreateInstance(componentClass) is not GameObjectComponent component)
        {
            throw new ArgumentException($"{componentClass.Name} is not a component.", nameof(componentClass));
        }

        component.Owner = this;
        Components.Add(componentClass, component);
        return component;
    }

    /// <summary>Finds the component of exactly this class; one of a derived class does not count.</summary>
    public T? GetComponent<T>()
        where T : GameObjectComponent => (T?)Components.GetValueOrDefault(typeof(T));
}
