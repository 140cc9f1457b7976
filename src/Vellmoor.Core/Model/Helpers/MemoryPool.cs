namespace Vellmoor.Core.Model;

/// <summary>Keeps objects for reuse, and makes a new one when it runs dry. The caller resets what it frees.</summary>
public sealed class MemoryPool<T>(int count)
    where T : new()
{
    private readonly Stack<T> _items = new(Enumerable.Range(0, count).Select(_ => new T()));
    private readonly Lock _sync = new();

    public T Get()
    {
        lock (_sync)
        {
            return _items.TryPop(out var item) ? item : new T();
        }
    }

    public void Free(T item)
    {
        lock (_sync)
        {
            _items.Push(item);
        }
    }
}
