namespace Tidewing.Engine.Scene;

/// <summary>
/// The managers of the scene that is running: one component of a type at most, registered when it is
/// created and gone when it is destroyed or its scene unloads. A lookup is a typed slot (an array index
/// fixed per manager type), so a component may ask on a hot path; asking for a manager the scene does
/// not have throws, naming it.
/// </summary>
public sealed class ManagerRegistry
{
    private static int typeCount;

    private Component?[] slots = new Component?[32];

    /// <summary>Makes <paramref name="manager"/> the scene's <typeparamref name="T"/>, replacing any earlier one.</summary>
    public void Register<T>(T manager) where T : Component
    {
        int slot = Slot<T>.Index;
        if (slot >= slots.Length)
        {
            Array.Resize(ref slots, Math.Max(slot + 1, slots.Length * 2));
        }
        slots[slot] = manager;
    }

    /// <summary>Forgets <paramref name="manager"/> if it is still the scene's <typeparamref name="T"/>.</summary>
    public void Unregister<T>(T manager) where T : Component
    {
        int slot = Slot<T>.Index;
        if (slot < slots.Length && ReferenceEquals(slots[slot], manager))
        {
            slots[slot] = null;
        }
    }

    /// <summary>The scene's <typeparamref name="T"/>; throws when the scene has none, since whatever asks was wired to one.</summary>
    public T Get<T>() where T : Component =>
        Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}: it was not built, or is gone.");

    /// <summary>The scene's <typeparamref name="T"/>, or null where having none is a normal state.</summary>
    public T? Find<T>() where T : Component
    {
        int slot = Slot<T>.Index;
        return slot < slots.Length ? (T?)slots[slot] : null;
    }

    internal void Clear() => Array.Clear(slots);

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref typeCount) - 1;
    }
}
