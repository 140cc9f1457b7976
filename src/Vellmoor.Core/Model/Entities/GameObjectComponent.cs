namespace Vellmoor.Core.Model;

/// <summary>The base of the parts that add data to an entity.</summary>
public abstract class GameObjectComponent
{
    /// <summary>The entity that holds the component. The scripts of a map and of its counters have none.</summary>
    public GameObject? Owner;

    /// <summary>The owner of a component that is known to have one, as every item and power does.</summary>
    public GameObject Entity => Owner ?? throw new InvalidOperationException("The component belongs to no entity.");
}
