namespace Tidewing.Engine.Physics;

/// <summary>
/// The colliders in the world, in id order. A join or a leave only marks the collider (pooled bullets come and go
/// by the hundred each frame); the order is restored by one merge before the next pass reads the list, so the cost
/// of a step follows the number of colliders, not that times the number of joins.
/// </summary>
internal sealed class ColliderSet
{
    private Collider[] ordered = new Collider[256];
    private Collider[] spare = new Collider[256];
    private int orderedCount;
    private int leftCount;
    private Collider[] joiners = new Collider[64];
    private int[] joinerIds = new int[64];
    private int joinerCount;

    /// <summary>Colliders in the world now.</summary>
    public int Count { get; private set; }

    /// <summary>A collider entering the world (its <see cref="Collider.InWorld"/> is already set).</summary>
    public void Join(Collider collider)
    {
        Count++;
        if (collider.Listed)
        {
            leftCount--; // left and came back before the list was read: it is still in its place
            return;
        }
        if (collider.Joining)
        {
            return;
        }
        collider.Joining = true;
        if (joinerCount == joiners.Length)
        {
            Array.Resize(ref joiners, joinerCount * 2);
            Array.Resize(ref joinerIds, joinerCount * 2);
        }
        joiners[joinerCount++] = collider;
    }

    /// <summary>A collider leaving the world (its <see cref="Collider.InWorld"/> is already cleared).</summary>
    public void Leave(Collider collider)
    {
        Count--;
        if (collider.Listed)
        {
            leftCount++;
        }
    }

    /// <summary>The colliders in the world in id order, valid until the next join or leave.</summary>
    public ReadOnlySpan<Collider> InOrder()
    {
        if (joinerCount > 0 || leftCount > 0)
        {
            Merge();
        }
        return new ReadOnlySpan<Collider>(ordered, 0, orderedCount);
    }

    /// <summary>Empties the set; every collider in it is marked out of the world.</summary>
    public void Clear()
    {
        for (int i = 0; i < orderedCount; i++)
        {
            ordered[i].InWorld = false;
            ordered[i].Listed = false;
        }
        for (int i = 0; i < joinerCount; i++)
        {
            joiners[i].InWorld = false;
            joiners[i].Joining = false;
        }
        Array.Clear(ordered, 0, orderedCount);
        Array.Clear(joiners, 0, joinerCount);
        orderedCount = leftCount = joinerCount = Count = 0;
    }

    /// <summary>Drops the colliders that left and merges the joiners, sorted by id, into the list.</summary>
    private void Merge()
    {
        int joining = 0;
        for (int i = 0; i < joinerCount; i++)
        {
            Collider c = joiners[i];
            c.Joining = false;
            if (c.InWorld)
            {
                joiners[joining] = c;
                joinerIds[joining++] = c.Id;
            }
        }
        Array.Clear(joiners, joining, joinerCount - joining);
        joinerCount = 0;
        if (joining > 1)
        {
            Array.Sort(joinerIds, joiners, 0, joining);
        }
        int needed = orderedCount - leftCount + joining;
        if (spare.Length < needed)
        {
            spare = new Collider[Math.Max(needed, spare.Length * 2)];
        }
        int write = 0, j = 0;
        for (int i = 0; i < orderedCount; i++)
        {
            Collider c = ordered[i];
            if (!c.InWorld)
            {
                c.Listed = false;
                continue;
            }
            while (j < joining && joinerIds[j] < c.Id)
            {
                spare[write++] = Listed(joiners[j++]);
            }
            spare[write++] = c;
        }
        while (j < joining)
        {
            spare[write++] = Listed(joiners[j++]);
        }
        Array.Clear(ordered, 0, orderedCount);
        Array.Clear(joiners, 0, joining);
        (ordered, spare) = (spare, ordered);
        orderedCount = write;
        leftCount = 0;
    }

    private static Collider Listed(Collider c)
    {
        c.Listed = true;
        return c;
    }
}
