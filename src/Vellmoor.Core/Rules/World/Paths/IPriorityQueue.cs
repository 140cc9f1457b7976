namespace Vellmoor.Core.Rules.World;

/// <summary>A queue that hands out its smallest item first.</summary>
public interface IPriorityQueue<T>
{
    /// <summary>Adds the item and returns the position where it came to rest.</summary>
    int Push(T item);

    /// <summary>Removes and returns the smallest item. The queue must not be empty.</summary>
    T Pop();

    /// <summary>The smallest item, or the default value when there is none.</summary>
    T? Peek();

    /// <summary>Restores the order after the item at a position has changed.</summary>
    void Update(int i);
}
