namespace Tidewing.Engine.Scene;

/// <summary>
/// An order-keeping list of components that receive one kind of tick. Removal leaves a hole, so components may
/// come and go while the list is being walked; the holes are closed after a pass once they make up a quarter of
/// the list, so pooled objects coming and going every frame do not cost a walk of the whole list each time.
/// Beside each component the list keeps whether its tick is idle (known to do nothing for now), so that a pass
/// goes by an idle component without reading it, and the component's object, which nearly every tick reads, so that a
/// pass can ask for both a few places ahead without first reading the component to find its object.
/// </summary>
internal sealed class ComponentList(int slot)
{
    public const int FrameSlot = 0, LateSlot = 1, PhysicsSlot = 2;

    private Component?[] items = new Component?[64];
    private bool[] idle = new bool[64];
    private SceneObject?[] owners = new SceneObject?[64];
    private int holes;

    // What is asked for ahead: the component's first lines (its type, its switches, its own fields) and the lines of
    // its object past the first, where the runtime link and the transform sit.
    private const int ComponentLines = 3, OwnerFrom = 64, OwnerLines = 3;

    public int Count { get; private set; }

    public Component? this[int index] => items[index];

    public bool IsIdle(int index) => idle[index];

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
            Array.Resize(ref idle, Count * 2);
            Array.Resize(ref owners, Count * 2);
        }
        idle[Count] = (component.IdleTicks & (1 << slot)) != 0;
        owners[Count] = component.SceneObject;
        items[Count++] = component;
        place = Count;
    }

    /// <summary>Asks for the component at <paramref name="index"/> and its object, unless its tick is idle.</summary>
    public void LoadAhead(int index)
    {
        if (idle[index])
        {
            return;
        }
        CacheHints.Prefetch(items[index], ComponentLines);
        CacheHints.Prefetch(owners[index], OwnerFrom, OwnerLines);
    }

    public void Remove(Component component)
    {
        ref int place = ref component.ListPlaces[slot];
        if (place == 0)
        {
            return;
        }
        items[place - 1] = null;
        idle[place - 1] = false;
        owners[place - 1] = null;
        place = 0;
        holes++;
    }

    /// <summary>Follows a change of the component's idle switch for this list's tick.</summary>
    public void IdleChanged(Component component)
    {
        int place = component.ListPlaces[slot];
        if (place > 0)
        {
            idle[place - 1] = (component.IdleTicks & (1 << slot)) != 0;
        }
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
                idle[write] = idle[read];
                owners[write] = owners[read];
                items[write++] = item;
                item.ListPlaces[slot] = write;
            }
        }
        Array.Clear(items, write, Count - write);
        Array.Clear(idle, write, Count - write);
        Array.Clear(owners, write, Count - write);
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
        Array.Clear(idle, 0, Count);
        Array.Clear(owners, 0, Count);
        Count = 0;
        holes = 0;
    }
}
