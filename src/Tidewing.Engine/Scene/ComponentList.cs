namespace Tidewing.Engine.Scene;

/// <summary>
/// An order-keeping list of components that receive one kind of tick. Removal leaves a hole, so components may
/// come and go while the list is being walked; the holes are closed after a pass once they make up a quarter of
/// the list, so pooled objects coming and going every frame do not cost a walk of the whole list each time.
/// </summary>
internal sealed class ComponentList(int slot)
{
    private Component?[] items = new Component?[64];
    private int holes;

    public int Count { get; private set; }

    public Component? this[int index] => items[index];

    public void Add(Component component)
    {
        ref int place = ref component.ListPlaces[slot];
        if (place > 0)
        {
            return;
        }
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
        }
        items[Count++] = component;
        place = Count;
    }

    public void Remove(Component component)
    {
        ref int place = ref component.ListPlaces[slot];
        if (place == 0)
        {
            return;
        }
        items[place - 1] = null;
        place = 0;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0 || holes * 4 < Count)
        {
            return;
        }
        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            Component? item = items[read];
            if (item != null)
            {
                items[write++] = item;
                item.ListPlaces[slot] = write;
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
                items[i]!.ListPlaces[slot] = 0;
            }
        }
        Array.Clear(items, 0, Count);
        Count = 0;
        holes = 0;
    }
}
