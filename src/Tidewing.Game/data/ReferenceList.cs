using System.Runtime.InteropServices;

namespace VantelVariables;

/// <summary>
/// Finds and removes list members by reference. Only the references are compared, no member is visited, so the
/// lists a swarm fills (thousands of enemies in range, in a wave, points on the sea) stay cheap to search.
/// </summary>
public static class ReferenceList
{
    public static int IndexOf<T>(List<T> list, T item) where T : class
    {
        ReadOnlySpan<T> members = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < members.Length; i++)
        {
            if (ReferenceEquals(members[i], item))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Removes the first occurrence of <paramref name="item"/>; false when it is not there.</summary>
    public static bool Remove<T>(List<T> list, T item) where T : class
    {
        int index = IndexOf(list, item);
        if (index < 0)
        {
            return false;
        }
        list.RemoveAt(index);
        return true;
    }
}
