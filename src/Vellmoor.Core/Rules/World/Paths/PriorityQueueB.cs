namespace Vellmoor.Core.Rules.World;

/// <summary>The binary min-heap that serves the path search as its open list.</summary>
/// <remarks>
/// How it breaks ties decides which of several equally short walks is found, and every peer must find the same one.
/// That is why it is not the platform's queue, which promises no order among equals.
/// </remarks>
public class PriorityQueueB<T>(IComparer<T> mComparer, int capacity = 0) : IPriorityQueue<T>
{
    private readonly List<T> InnerList = new(capacity);

    public PriorityQueueB()
        : this(Comparer<T>.Default)
    {
    }

    public int Count => InnerList.Count;

    public T this[int index]
    {
        get => InnerList[index];
        set
        {
            InnerList[index] = value;
            Update(index);
        }
    }

    public virtual int Push(T item)
    {
        InnerList.Add(item);
        return SiftUp(Count - 1);
    }

    public virtual T Pop()
    {
        var smallest = InnerList[0];
        InnerList[0] = InnerList[^1];
        InnerList.RemoveAt(Count - 1);
        SiftDown(0);
        return smallest;
    }

    public virtual T? Peek() => Count > 0 ? InnerList[0] : default;

    public virtual void Update(int i)
    {
        if (SiftUp(i) == i)
        {
            SiftDown(i);
        }
    }

    public void Clear() => InnerList.Clear();

    /// <summary>Removes the last item that compares equal to this one, without restoring the heap's order.</summary>
    public void RemoveLocation(T item)
    {
        var index = InnerList.FindLastIndex(other => mComparer.Compare(other, item) == 0);
        if (index >= 0)
        {
            InnerList.RemoveAt(index);
        }
    }

    protected virtual int OnCompare(int i, int j) => mComparer.Compare(InnerList[i], InnerList[j]);

    protected void SwitchElements(int i, int j) => (InnerList[i], InnerList[j]) = (InnerList[j], InnerList[i]);

    private int SiftUp(int position)
    {
        while (position > 0 && OnCompare(position, (position - 1) / 2) < 0)
        {
            SwitchElements(position, (position - 1) / 2);
            position = (position - 1) / 2;
        }

        return position;
    }

    private void SiftDown(int position)
    {
        while (true)
        {
            var left = 2 * position + 1;
            var smallest = Smaller(Smaller(position, left), left + 1);
            if (smallest == position)
            {
                return;
            }

            SwitchElements(position, smallest);
            position = smallest;
        }
    }

    private int Smaller(int position, int child) => child < Count && OnCompare(position, child) > 0 ? child : position;
}
