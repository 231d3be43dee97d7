namespace Tidewing.Engine.Rendering;

/// <summary>Something the render world keeps a list of while it is active.</summary>
public interface IRenderListed
{
    /// <summary>Position in its render list; −1 while not listed.</summary>
    int ListIndex { get; set; }
}

/// <summary>An unordered list with constant-time removal; the host walks it every frame.</summary>
public sealed class RenderList<T> where T : class, IRenderListed
{
    private T[] items = new T[64];

    public int Count { get; private set; }

    public T this[int index] => index < Count ? items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Add(T item)
    {
        if (item.ListIndex >= 0)
        {
            return;
        }
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
        }
        item.ListIndex = Count;
        items[Count++] = item;
    }

    internal void Remove(T item)
    {
        int index = item.ListIndex;
        if (index < 0 || index >= Count || items[index] != item)
        {
            return;
        }
        int last = --Count;
        if (index != last)
        {
            items[index] = items[last];
            items[index].ListIndex = index;
        }
        items[last] = null!;
        item.ListIndex = -1;
    }

    internal void Clear()
    {
        for (int i = 0; i < Count; i++)
        {
            items[i].ListIndex = -1;
            items[i] = null!;
        }
        Count = 0;
    }
}
