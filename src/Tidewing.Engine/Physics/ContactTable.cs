using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Physics;

/// <summary>
/// The contacts that have begun and not yet ended, keyed by the pair of collider ids. Each step's overlaps are
/// matched against it: new pairs begin, missing ones end. A side hears the end of a contact only if it heard the
/// begin, so begin and end come exactly once each per side. Removing a collider ends its contacts at once: each
/// collider heads a list of its own contacts, linked through the table, so that ending them reads those alone.
/// </summary>
internal sealed class ContactTable
{
    private enum Event
    {
        TriggerBegin,
        TriggerEnd,
        CollisionBegin,
        CollisionEnd,
    }

    private struct Contact
    {
        public long Key;
        public Collider A;
        public Collider B;
        public SceneObject? BodyObjectA;
        public SceneObject? BodyObjectB;
        public Vector3 Point;
        public Vector3 Normal;
        public int Stamp;
        public int Serial;
        public bool Trigger;
        public bool HeardA;
        public bool HeardB;
    }

    private readonly GameRuntime runtime;
    private readonly Dictionary<long, int> index = new(1024);
    private Contact[] items = new Contact[256];
    private int count;
    private int stamp;
    private int nextSerial;
    private int[] fresh = new int[256];
    // Contact i stands in its first collider's list as node 2i and in its second collider's as node 2i + 1.
    private int[] nextNode = new int[512];
    private int[] previousNode = new int[512];
    // Counts every begin and end, so that a removal can tell whether handlers changed the table meanwhile.
    private int changes;
    // The contacts a removed collider still has to end, in table order; nested removals stack theirs above.
    private int[] ending = new int[16];
    private int endingTop;

    public ContactTable(GameRuntime runtime) => this.runtime = runtime;

    public int Count => count;

    public static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>Matches this step's overlaps with the table: ends first, then begins, in a fixed order.</summary>
    public void Update(StepContact[] found, int foundCount, PhysicsWorld world)
    {
        stamp++;
        int freshCount = 0;
        for (int k = 0; k < foundCount; k++)
        {
            ref StepContact s = ref found[k];
            if (index.TryGetValue(KeyOf(s.A, s.B), out int i) && items[i].Trigger == s.Trigger)
            {
                ref Contact c = ref items[i];
                c.Stamp = stamp;
                c.Point = s.Point;
                c.Normal = s.Normal;
                continue;
            }
            if (freshCount == fresh.Length)
            {
                Array.Resize(ref fresh, freshCount * 2);
            }
            fresh[freshCount++] = k;
        }
        for (int i = count - 1; i >= 0; i--)
        {
            if (i < count && items[i].Stamp != stamp)
            {
                RemoveAt(i);
            }
        }
        for (int f = 0; f < freshCount; f++)
        {
            ref StepContact s = ref found[fresh[f]];
            // An earlier event of this step may have taken either collider out of the world (and perhaps back in elsewhere).
            if (s.A.InWorld && s.B.InWorld && s.A.Membership == s.MembershipA && s.B.Membership == s.MembershipB &&
                !index.ContainsKey(KeyOf(s.A, s.B)))
            {
                Begin(s, world);
            }
        }
    }

    /// <summary>
    /// Ends, at once and on both sides, every contact of a collider leaving the world, from the last in the table
    /// to the first. Handlers may end or move other contacts meanwhile; the ones still to end are then found again.
    /// </summary>
    public void EndContactsOf(Collider collider)
    {
        int below = count;
        int from = endingTop;
        while (collider.ContactHead >= 0)
        {
            int to = GatherBelow(collider, below, from);
            if (to == from)
            {
                below = count; // handlers moved the rest past the ones already ended: end them as well
                continue;
            }
            endingTop = to;
            for (int k = to - 1; k >= from; k--)
            {
                int seen = changes;
                below = ending[k];
                RemoveAt(below);
                if (changes != seen + 1)
                {
                    break;
                }
            }
        }
        endingTop = from;
    }

    /// <summary>Puts the table places below <paramref name="below"/> of the collider's contacts, in order, in the ending stack from <paramref name="from"/>; returns where they end.</summary>
    private int GatherBelow(Collider collider, int below, int from)
    {
        int to = from;
        for (int node = collider.ContactHead; node >= 0; node = nextNode[node])
        {
            int i = node >> 1;
            if (i >= below)
            {
                continue;
            }
            if (to == ending.Length)
            {
                Array.Resize(ref ending, to * 2);
            }
            ending[to++] = i;
        }
        if (to - from > 1)
        {
            Array.Sort(ending, from, to - from);
        }
        return to;
    }

    /// <summary>Forgets every contact without telling anyone (the scene is gone).</summary>
    public void Clear()
    {
        for (int i = 0; i < count; i++)
        {
            items[i].A.ContactHead = -1;
            items[i].B.ContactHead = -1;
        }
        Array.Clear(items, 0, count);
        count = 0;
        index.Clear();
    }

    private void Begin(in StepContact s, PhysicsWorld world)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref nextNode, items.Length * 2);
            Array.Resize(ref previousNode, items.Length * 2);
        }
        changes++;
        long key = KeyOf(s.A, s.B);
        int serial = ++nextSerial;
        items[count] = new Contact
        {
            Key = key,
            A = s.A,
            B = s.B,
            BodyObjectA = s.A.CachedBody(world)?.SceneObject,
            BodyObjectB = s.B.CachedBody(world)?.SceneObject,
            Point = s.Point,
            Normal = s.Normal,
            Stamp = stamp,
            Serial = serial,
            Trigger = s.Trigger,
            HeardA = true,
        };
        Link(s.A, 2 * count);
        Link(s.B, (2 * count) + 1);
        index[key] = count++;
        Contact copy = items[count - 1];
        Deliver(copy.Trigger ? Event.TriggerBegin : Event.CollisionBegin, copy.A, copy.BodyObjectA, copy.B, copy.Point, copy.Normal);
        // The first side's handlers may already have ended the contact; then the second side never hears of it.
        if (index.TryGetValue(key, out int i) && items[i].Serial == serial)
        {
            items[i].HeardB = true;
            Deliver(copy.Trigger ? Event.TriggerBegin : Event.CollisionBegin, copy.B, copy.BodyObjectB, copy.A, copy.Point, -copy.Normal);
        }
    }

    private void RemoveAt(int i)
    {
        changes++;
        Contact c = items[i];
        index.Remove(c.Key);
        Unlink(c.A, 2 * i);
        Unlink(c.B, (2 * i) + 1);
        int last = --count;
        if (i != last)
        {
            items[i] = items[last];
            index[items[i].Key] = i;
            Relink(items[i].A, 2 * last, 2 * i);
            Relink(items[i].B, (2 * last) + 1, (2 * i) + 1);
        }
        items[last] = default;
        Event kind = c.Trigger ? Event.TriggerEnd : Event.CollisionEnd;
        if (c.HeardA)
        {
            Deliver(kind, c.A, c.BodyObjectA, c.B, c.Point, c.Normal);
        }
        if (c.HeardB)
        {
            Deliver(kind, c.B, c.BodyObjectB, c.A, c.Point, -c.Normal);
        }
    }

    private void Link(Collider collider, int node)
    {
        int head = collider.ContactHead;
        Join(collider, -1, node);
        Join(collider, node, head);
    }

    private void Unlink(Collider collider, int node) => Join(collider, previousNode[node], nextNode[node]);

    /// <summary>The contact of <paramref name="from"/> now stands at <paramref name="to"/>: its neighbours in the collider's list point there.</summary>
    private void Relink(Collider collider, int from, int to)
    {
        int previous = previousNode[from], next = nextNode[from];
        Join(collider, previous, to);
        Join(collider, to, next);
    }

    /// <summary>Makes <paramref name="next"/> follow <paramref name="previous"/> in the collider's list; -1 stands for its head, or its end.</summary>
    private void Join(Collider collider, int previous, int next)
    {
        if (previous >= 0)
        {
            nextNode[previous] = next;
        }
        else
        {
            collider.ContactHead = next;
        }
        if (next >= 0)
        {
            previousNode[next] = previous;
        }
    }

    private void Deliver(Event kind, Collider self, SceneObject? bodyObject, Collider other, Vector3 point, Vector3 normal)
    {
        SceneObject own = self.SceneObject;
        DeliverTo(own, kind, other, point, normal);
        if (bodyObject != null && bodyObject != own)
        {
            DeliverTo(bodyObject, kind, other, point, normal);
        }
    }

    private void DeliverTo(SceneObject target, Event kind, Collider other, Vector3 point, Vector3 normal)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case Event.TriggerBegin:
                        component.OnTriggerBegin(other);
                        break;
                    case Event.TriggerEnd:
                        component.OnTriggerEnd(other);
                        break;
                    case Event.CollisionBegin:
                        component.OnCollisionBegin(new Collision(other, point, normal));
                        break;
                    default:
                        component.OnCollisionEnd(new Collision(other, point, normal));
                        break;
                }
            }
            catch (Exception e)
            {
                runtime.ReportException(e, component);
            }
        }
    }
}
