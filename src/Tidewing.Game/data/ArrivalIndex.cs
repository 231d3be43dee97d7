using System.Runtime.InteropServices;

namespace VantelVariables;

/// <summary>
/// Finds the members of a list kept in the order they came in, without walking it: each member is noted with the
/// number of its arrival, and as the list keeps arrival order, those numbers rise along it and a binary search finds
/// a member's place. A crowd of thousands of enemies coming into range and leaving it then costs a lookup each, not a
/// walk of the list. The list is changed through the index alone; one replaced or changed behind it (another count)
/// is read again whole.
/// </summary>
public sealed class ArrivalIndex<T> where T : class
{
    private readonly Dictionary<T, long> arrivals = new(ReferenceEqualityComparer.Instance);
    private readonly List<long> order = [];
    private List<T>? followed;
    private long nextArrival;

    public bool Contains(List<T> members, T item)
    {
        Follow(members);
        return arrivals.ContainsKey(item);
    }

    /// <summary>Adds <paramref name="item"/> at the end of <paramref name="members"/> unless it is there already.</summary>
    public void Add(List<T> members, T item)
    {
        Follow(members);
        if (arrivals.TryAdd(item, nextArrival))
        {
            members.Add(item);
            order.Add(nextArrival++);
            GrowWith(members);
        }
    }

    /// <summary>Removes <paramref name="item"/> from <paramref name="members"/>, keeping the others' order; false when it is not there.</summary>
    public bool Remove(List<T> members, T item)
    {
        Follow(members);
        if (!arrivals.Remove(item, out long arrival))
        {
            return false;
        }
        int at = CollectionsMarshal.AsSpan(order).BinarySearch<long, long>(arrival); // the number itself compares, unboxed
        members.RemoveAt(at);
        order.RemoveAt(at);
        return true;
    }

    public void Clear(List<T> members)
    {
        members.Clear();
        Follow(members);
    }

    /// <summary>Grows only when the list itself grows, so that a list that stopped growing costs no allocation here either.</summary>
    private void GrowWith(List<T> members)
    {
        if (order.Capacity < members.Capacity)
        {
            order.Capacity = members.Capacity;
            arrivals.EnsureCapacity(members.Capacity);
        }
    }

    private void Follow(List<T> members)
    {
        if (ReferenceEquals(members, followed) && members.Count == order.Count)
        {
            return;
        }
        followed = members;
        arrivals.Clear();
        order.Clear();
        nextArrival = 0;
        foreach (T member in members)
        {
            arrivals.TryAdd(member, nextArrival);
            order.Add(nextArrival++);
        }
        GrowWith(members);
    }
}
