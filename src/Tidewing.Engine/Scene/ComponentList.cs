namespace Tidewing.Engine.Scene;

/// <summary>
/// An order-keeping list of components that receive one kind of tick. Removal leaves a hole that is
/// closed after the pass, so components may come and go while the list is being walked.
/// </summary>
internal sealed class ComponentList(int slot)
{
    private Component?[] items = new Component?[64];
    private int holes;

    public int Count { get; private set; }

    public Component? this[int index] => items[index];

    public void Add(Component component)
    {
        if (component.Slots[slot] >= 0)
        {
            return;
        }
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
        }
        component.Slots[slot] = Count;
        items[Count++] = component;
    }

    public void Remove(Component component)
    {
        int index = component.Slots[slot];
        if (index < 0)
        {
            return;
        }
        items[index] = null;
        component.Slots[slot] = -1;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0)
        {
            return;
        }
        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            Component? item = items[read];
            if (item != null)
            {
                item.Slots[slot] = write;
                items[write++] = item;
            }
        }
        Array.Clear(items, write, Count - write);
        Count = write;
        holes = 0;
    }

    public void Clear()
    {
        for (int i = 0; i < Count; i++)
        {
            if (items[i] != null)
            {
                items[i]!.Slots[slot] = -1;
            }
        }
        Array.Clear(items, 0, Count);
        Count = 0;
        holes = 0;
    }
}
