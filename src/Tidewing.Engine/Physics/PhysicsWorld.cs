using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Physics;

/// <summary>
/// Bodies, colliders and contacts of the running scene. Each physics step integrates the bodies, finds the
/// overlapping collider pairs (spatial hashing, then exact tests), pushes solid contacts apart and bounces them,
/// and then reports the contacts that ended and those that began. Rules:
/// <list type="bullet">
/// <item>A pair needs a body (kinematic or dynamic) on at least one side: two static colliders never meet, and a
/// trigger on a static object notices bodies only. A solid pair also needs a dynamic body on one side. Colliders
/// of one body never meet each other, and the layer matrix must allow the pair.</item>
/// <item>Either side a trigger: OnTriggerBegin/End. Otherwise OnCollisionBegin/End with a contact point and a
/// normal that pushes the receiving side away. Events go to every component (enabled or not) of the collider's
/// object and of its body's object; each side hears begin once and end once.</item>
/// <item>A collider that is disabled, deactivated or destroyed ends its contacts at that moment, inside its
/// deactivation: both sides hear the end before the call that removed it returns.</item>
/// <item>Colliders are kept in id order (ids are given when a collider first joins) and no pass depends on hash
/// or memory order, so the same inputs give the same results.</item>
/// </list>
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Bodies ahead whose objects and colliders are asked for.</summary>
    private const int PrefetchAhead = 6;

    /// <summary>Cache lines of a scene object that moving it or placing a collider on it reads.</summary>
    private const int SceneObjectLines = 4;

    /// <summary>Colliders ahead whose prepared entries (in slot order, not in id order) are asked for.</summary>
    private const int PreparedAhead = 8;

    /// <summary>Candidate pairs ahead whose colliders are asked for before the exact test.</summary>
    private const int PairAhead = 8;

    private static int stepSerial;
    private readonly GameRuntime runtime;
    private readonly BroadPhase broadPhase = new();
    private readonly ContactTable contacts;
    private readonly uint[] layerMatrix = new uint[32];
    private readonly ColliderSet colliders = new();
    // The bodies in the world and, at the same index, their objects, their state for the step and the colliders of
    // their own objects (placed right after they move): the first one side by side with the others' first, any
    // more in an array of the body's place.
    private PhysicsBody[] bodies = new PhysicsBody[256];
    private SceneObject[] bodyObjects = new SceneObject[256];
    private BodyMotion[] motions = new BodyMotion[256];
    private Collider?[] firstOwn = new Collider?[256];
    private int[] firstOwnSlot = new int[256];
    private Collider[]?[] moreOwn = new Collider[]?[256];
    private int bodyCount;
    private StepContact[] found = new StepContact[256];
    private int foundCount;
    private int nextColliderId = 1;
    private readonly SceneObject?[] aboveSeen = new SceneObject?[4];
    private readonly bool[] aboveHasBody = new bool[4];
    private int aboveNext;
    private int step;
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private float bounceThreshold = 1f;

    internal PhysicsWorld(GameRuntime runtime)
    {
        this.runtime = runtime;
        contacts = new ContactTable(runtime);
        Array.Fill(layerMatrix, uint.MaxValue);
    }

    internal GameRuntime Runtime => runtime;

    /// <summary>Pull on dynamic bodies that use gravity; a value that is not a number is refused.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set => gravity = float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) ? value : gravity;
    }

    /// <summary>Slower approaches than this (units per second) do not bounce, so resting bodies settle.</summary>
    public float BounceThreshold
    {
        get => bounceThreshold;
        set => bounceThreshold = float.IsFinite(value) ? MathF.Max(value, 0f) : bounceThreshold;
    }

    /// <summary>Edge of a spatial-hash cell; a few times the size of a typical collider works best.</summary>
    public float CellSize
    {
        get => broadPhase.CellSize;
        set => broadPhase.CellSize = value;
    }

    public int ColliderCount => colliders.Count;

    public int BodyCount => bodyCount;

    /// <summary>Contacts that have begun and not ended.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>Changes when the world is cleared, so that every collider looks up its body again.</summary>
    internal int BodyEpoch { get; private set; }

    /// <summary>Whether colliders of layers <paramref name="a"/> and <paramref name="b"/> meet (all pairs do at first).</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        a &= 31;
        b &= 31;
        if (collide)
        {
            layerMatrix[a] |= 1u << b;
            layerMatrix[b] |= 1u << a;
        }
        else
        {
            layerMatrix[a] &= ~(1u << b);
            layerMatrix[b] &= ~(1u << a);
        }
    }

    public bool GetLayerCollision(int a, int b) => (layerMatrix[a & 31] & (1u << (b & 31))) != 0;

    internal void Step(float seconds)
    {
        if (!(seconds > 0f))
        {
            return;
        }
        // Numbered across all worlds, so that a collider's note of the step it was prepared in is never mistaken.
        step = Interlocked.Increment(ref stepSerial);
        MoveBodies(seconds);
        FindContacts();
        for (int k = 0; k < foundCount; k++)
        {
            ref StepContact s = ref found[k];
            if (!s.Trigger)
            {
                ContactSolver.Resolve(s, s.A.CachedBody(this), s.B.CachedBody(this), bounceThreshold);
            }
        }
        contacts.Update(found, foundCount, this);
        Array.Clear(found, 0, foundCount);
        foundCount = 0;
    }

    internal void Clear()
    {
        contacts.Clear();
        colliders.Clear();
        for (int i = 0; i < bodyCount; i++)
        {
            UnlistOwnColliders(i);
            bodies[i].Left(motions[i]);
        }
        Array.Clear(bodies, 0, bodyCount);
        Array.Clear(bodyObjects, 0, bodyCount);
        bodyCount = 0;
        BodyEpoch++;
    }

    /// <summary>Integrates every body, and places the colliders of its own object right after it moves.</summary>
    private void MoveBodies(float seconds)
    {
        Array.Clear(aboveSeen);
        PhysicsBody[] all = bodies;
        SceneObject[] objects = bodyObjects;
        BodyMotion[] states = motions;
        Collider?[] firsts = firstOwn;
        int[] firstSlots = firstOwnSlot;
        int count = bodyCount;
        for (int i = 0; i < count; i++)
        {
            // The objects and their colliders lie scattered in memory: they are asked for a few bodies ahead, the
            // colliders only when they will be read.
            if (i + PrefetchAhead < count)
            {
                int ahead = i + PrefetchAhead;
                CacheHints.Prefetch(objects[ahead], SceneObjectLines);
                if (states[ahead].OwnColliderCount > 0 && !IsPlainSphereOf(ahead, firstSlots[ahead]))
                {
                    CacheHints.Prefetch(firsts[ahead], Collider.PlacingLines);
                }
            }
            ref BodyMotion m = ref states[i];
            SceneObject owner = objects[i];
            PhysicsBody.Integrate(all[i], ref m, owner, seconds, gravity);
            // No other body moves this one's object later in the pass, so its own colliders can be placed while
            // the object is at hand.
            if (m.OwnColliderCount > 0 && !m.Has(BodyMotion.SharesObject) && !HasBodyAbove(owner.Parent))
            {
                if (m.OwnColliderCount == 1 && IsPlainSphereOf(i, firstSlots[i]))
                {
                    PreparePlainSphere(ref colliders.PreparedAt(firstSlots[i]), owner, m.Has(BodyMotion.Kinematic));
                }
                else
                {
                    PrepareOwnColliders(i, ref m);
                }
            }
        }
    }

    /// <summary>Whether the prepared entry at <paramref name="slot"/> is a plain ball of the body at <paramref name="index"/>.</summary>
    private bool IsPlainSphereOf(int index, int slot)
    {
        ref PreparedProxy prepared = ref colliders.PreparedAt(slot);
        return prepared.PlainSphere && prepared.BodyKey == index + 1;
    }

    /// <summary>Prepares a plain ball on <paramref name="owner"/> from what was noted of it, by the sums that place it.</summary>
    private void PreparePlainSphere(ref PreparedProxy prepared, SceneObject owner, bool kinematic)
    {
        (Vector3 min, Vector3 max) = WorldShape.SphereBounds(owner.Position, SphereCollider.WorldRadius(prepared.Radius, owner));
        byte flags = (byte)((prepared.Flags & Proxy.Trigger) | Proxy.HasBody | (kinematic ? 0 : Proxy.Dynamic));
        if (!WorldShape.AreFinite(min, max))
        {
            flags |= Proxy.Skip;
        }
        prepared.Min = min;
        prepared.Max = max;
        prepared.Step = step;
        prepared.Layer = (byte)(owner.Layer & 31);
        prepared.Flags = flags;
    }

    /// <summary>The collider at <paramref name="slot"/> changed: its body's step reads it again.</summary>
    internal void ForgetPlainSphere(int slot) => colliders.PreparedAt(slot).PlainSphere = false;

    /// <summary>Prepares the colliders listed with the body at <paramref name="index"/>, dropping those no longer in the world or no longer its own.</summary>
    private void PrepareOwnColliders(int index, ref BodyMotion m)
    {
        PhysicsBody body = bodies[index];
        for (int k = 0; k < m.OwnColliderCount; k++)
        {
            Collider c = OwnAt(index, k);
            if (k == 0)
            {
                firstOwnSlot[index] = c.Slot;
            }
            if (c.ListedWithBody == body && c.InWorld &&
                c.PrepareOwn(this, step, ref colliders.PreparedAt(c.Slot), body, index, m.Has(BodyMotion.Kinematic)))
            {
                continue;
            }
            if (c.ListedWithBody == body)
            {
                c.ListedWithBody = null;
            }
            int last = --m.OwnColliderCount;
            SetOwnAt(index, k--, OwnAt(index, last));
            SetOwnAt(index, last, null);
        }
    }

    private Collider OwnAt(int index, int k) => k == 0 ? firstOwn[index]! : moreOwn[index]![k - 1];

    private void SetOwnAt(int index, int k, Collider? collider)
    {
        if (k == 0)
        {
            firstOwn[index] = collider;
            firstOwnSlot[index] = collider?.Slot ?? 0;
        }
        else
        {
            moreOwn[index]![k - 1] = collider!;
        }
    }

    /// <summary>Lists a collider of <paramref name="body"/>'s own object, to be placed right after the body moves.</summary>
    private void ListOwnCollider(PhysicsBody body, Collider collider)
    {
        int index = body.WorldIndex;
        ref BodyMotion m = ref motions[index];
        if (m.OwnColliderCount > 0)
        {
            ref Collider[]? more = ref moreOwn[index];
            if (more == null || more.Length < m.OwnColliderCount)
            {
                Array.Resize(ref more, Math.Max(2, m.OwnColliderCount * 2));
            }
        }
        SetOwnAt(index, m.OwnColliderCount++, collider);
        collider.ListedWithBody = body;
    }

    /// <summary>Forgets the colliders listed with the body at <paramref name="index"/> (it leaves the world).</summary>
    private void UnlistOwnColliders(int index)
    {
        PhysicsBody body = bodies[index];
        ref BodyMotion m = ref motions[index];
        for (int k = 0; k < m.OwnColliderCount; k++)
        {
            Collider c = OwnAt(index, k);
            if (c.ListedWithBody == body)
            {
                c.ListedWithBody = null;
            }
        }
        firstOwn[index] = null;
        if (moreOwn[index] is { } more)
        {
            Array.Clear(more);
        }
        m.OwnColliderCount = 0;
    }

    private void FindContacts()
    {
        ReadOnlySpan<Collider> inWorld = colliders.InOrder();
        ReadOnlySpan<int> slots = colliders.SlotsInOrder();
        broadPhase.Begin(inWorld.Length);
        for (int i = 0; i < inWorld.Length; i++)
        {
            if (i + PreparedAhead < slots.Length)
            {
                colliders.PrefetchPrepared(slots[i + PreparedAhead]);
            }
            ref PreparedProxy prepared = ref colliders.PreparedAt(slots[i]);
            if (prepared.Step != step)
            {
                Collider c = inWorld[i];
                PhysicsBody? body = c.Prepare(this, step, ref prepared);
                if (body != null && body.SceneObject == c.SceneObject && c.ListedWithBody != body)
                {
                    ListOwnCollider(body, c);
                }
            }
            broadPhase.Add(i, prepared.Min, prepared.Max, prepared.BodyKey, prepared.Layer, prepared.Flags);
        }
        broadPhase.FindPairs(inWorld.Length, layerMatrix);
        int pairCount = broadPhase.PairCount;
        for (int k = 0; k < pairCount; k++)
        {
            // A ball prepared without being read is placed on its first exact test: its object is asked for too, once
            // the collider that leads to it has come in.
            if (k + (PairAhead * 2) < pairCount)
            {
                long later = broadPhase.Pair(k + (PairAhead * 2));
                CacheHints.Prefetch(inWorld[(int)(later >> 32)], Collider.PlacingLines);
                CacheHints.Prefetch(inWorld[(int)(uint)later], Collider.PlacingLines);
            }
            if (k + PairAhead < pairCount)
            {
                long later = broadPhase.Pair(k + PairAhead);
                CacheHints.Prefetch(inWorld[(int)(later >> 32)].SceneObject, SceneObjectLines);
                CacheHints.Prefetch(inWorld[(int)(uint)later].SceneObject, SceneObjectLines);
            }
            long pair = broadPhase.Pair(k);
            Collider a = inWorld[(int)(pair >> 32)];
            Collider b = inWorld[(int)(uint)pair];
            if (!NarrowPhase.Test(a.Placed, b.Placed, out Vector3 normal, out Vector3 point, out float depth))
            {
                continue;
            }
            if (foundCount == found.Length)
            {
                Array.Resize(ref found, foundCount * 2);
            }
            found[foundCount++] = new StepContact
            {
                A = a,
                B = b,
                MembershipA = a.Membership,
                MembershipB = b.Membership,
                Normal = normal,
                Point = point,
                Depth = depth,
                Trigger = a.IsTrigger || b.IsTrigger,
            };
        }
    }

    /// <summary>Prepares <paramref name="collider"/> (in the world) for <paramref name="step"/>; returns its body.</summary>
    internal PhysicsBody? Prepare(Collider collider, int step) =>
        collider.Prepare(this, step, ref colliders.PreparedAt(collider.Slot));

    /// <summary>The state of the body at <paramref name="index"/>.</summary>
    internal ref BodyMotion MotionAt(int index) => ref motions[index];

    /// <summary>Whether a body in the world sits on <paramref name="node"/> or above it; remembered for the step, as nothing is re-parented inside it.</summary>
    private bool HasBodyAbove(SceneObject? node)
    {
        if (node == null)
        {
            return false;
        }
        for (int k = 0; k < aboveSeen.Length; k++)
        {
            if (aboveSeen[k] == node)
            {
                return aboveHasBody[k];
            }
        }
        bool found = false;
        for (SceneObject? n = node; n != null && !found; n = n.Parent)
        {
            IReadOnlyList<Component> components = n.Components;
            for (int i = 0; i < components.Count && !found; i++)
            {
                found = components[i] is PhysicsBody { InWorld: true };
            }
        }
        aboveSeen[aboveNext] = node;
        aboveHasBody[aboveNext] = found;
        aboveNext = (aboveNext + 1) % aboveSeen.Length;
        return found;
    }

    // ---------- membership ----------

    internal void AddCollider(Collider collider)
    {
        if (collider.InWorld)
        {
            return;
        }
        if (collider.Id == 0)
        {
            collider.Id = nextColliderId++;
        }
        collider.InWorld = true;
        collider.Membership++;
        colliders.Join(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (!collider.InWorld)
        {
            return;
        }
        collider.InWorld = false;
        colliders.Leave(collider);
        contacts.EndContactsOf(collider);
    }

    internal void AddBody(PhysicsBody body)
    {
        if (body.InWorld)
        {
            return;
        }
        if (bodyCount == bodies.Length)
        {
            int size = bodyCount * 2;
            Array.Resize(ref bodies, size);
            Array.Resize(ref bodyObjects, size);
            Array.Resize(ref motions, size);
            Array.Resize(ref firstOwn, size);
            Array.Resize(ref firstOwnSlot, size);
            Array.Resize(ref moreOwn, size);
        }
        int at = bodyCount++;
        bodies[at] = body;
        bodyObjects[at] = body.SceneObject;
        body.Joined(this, at, ref motions[at]);
        MarkSharedObject(body);
        body.ResetPose();
        BodyChangedUnder(body.SceneObject);
    }

    internal void RemoveBody(PhysicsBody body)
    {
        if (!body.InWorld)
        {
            return;
        }
        int at = body.WorldIndex;
        int last = --bodyCount;
        UnlistOwnColliders(at);
        body.Left(motions[at]);
        if (at != last)
        {
            bodies[at] = bodies[last];
            bodyObjects[at] = bodyObjects[last];
            motions[at] = motions[last];
            firstOwn[at] = firstOwn[last];
            firstOwnSlot[at] = firstOwnSlot[last];
            firstOwn[last] = null;
            (moreOwn[at], moreOwn[last]) = (moreOwn[last], moreOwn[at]);
            bodies[at].MovedTo(at);
        }
        bodies[last] = null!;
        bodyObjects[last] = null!;
        motions[last] = default;
        BodyChangedUnder(body.SceneObject);
    }

    /// <summary>Marks <paramref name="body"/> and any other body in the world on its object as sharing it, until each leaves.</summary>
    private static void MarkSharedObject(PhysicsBody body)
    {
        IReadOnlyList<Component> components = body.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is PhysicsBody { InWorld: true } other && other != body)
            {
                other.MarkShared();
                body.MarkShared();
            }
        }
    }

    /// <summary>A body came or went on <paramref name="top"/>: only the colliders at and below it can have it as their nearest.</summary>
    private static void BodyChangedUnder(SceneObject top)
    {
        IReadOnlyList<Component> components = top.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider collider)
            {
                collider.BodyMayHaveChanged();
            }
        }
        List<SceneObject> children = top.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            BodyChangedUnder(children[i]);
        }
    }
}
