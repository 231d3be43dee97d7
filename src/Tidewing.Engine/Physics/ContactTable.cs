using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Physics;

/// <summary>
/// The contacts that have begun and not yet ended, keyed by the pair of collider ids. Each step's overlaps are
/// matched against it: new pairs begin, missing ones end. A side hears the end of a contact only if it heard the
/// begin, so begin and end come exactly once each per side. Removing a collider ends its contacts at once.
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

    /// <summary>Ends, at once and on both sides, every contact of a collider leaving the world.</summary>
    public void EndContactsOf(Collider collider)
    {
        for (int i = count - 1; i >= 0 && collider.ContactCount > 0; i--)
        {
            if (i < count && (items[i].A == collider || items[i].B == collider))
            {
                RemoveAt(i);
            }
        }
    }

    /// <summary>Forgets every contact without telling anyone (the scene is gone).</summary>
    public void Clear()
    {
        for (int i = 0; i < count; i++)
        {
            items[i].A.ContactCount = 0;
            items[i].B.ContactCount = 0;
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
        }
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
        index[key] = count++;
        s.A.ContactCount++;
        s.B.ContactCount++;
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
        Contact c = items[i];
        index.Remove(c.Key);
        int last = --count;
        if (i != last)
        {
            items[i] = items[last];
            index[items[i].Key] = i;
        }
        items[last] = default;
        c.A.ContactCount--;
        c.B.ContactCount--;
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
