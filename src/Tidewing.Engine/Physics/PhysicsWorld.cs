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
    /// <summary>Bodies between the stages of loading ahead.</summary>
    private const int PrefetchAhead = 6;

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
    private PhysicsBody[] bodies = new PhysicsBody[256];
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
            bodies[i].InWorld = false;
            bodies[i].WorldIndex = -1;
            bodies[i].UnlistOwnColliders();
        }
        Array.Clear(bodies, 0, bodyCount);
        bodyCount = 0;
        BodyEpoch++;
    }

    /// <summary>Integrates every body, and places the colliders of its own object right after it moves.</summary>
    private void MoveBodies(float seconds)
    {
        Array.Clear(aboveSeen);
        for (int i = 0; i < bodyCount; i++)
        {
            // The bodies lie scattered in memory: their objects are asked for in three stages ahead of use, each
            // stage reading only what an earlier one loaded.
            if (i + (PrefetchAhead * 3) < bodyCount)
            {
                CacheHints.Prefetch(bodies[i + (PrefetchAhead * 3)], PhysicsBody.HotLines);
            }
            if (i + (PrefetchAhead * 2) < bodyCount)
            {
                bodies[i + (PrefetchAhead * 2)].PrefetchOwnerAndList();
            }
            if (i + PrefetchAhead < bodyCount)
            {
                bodies[i + PrefetchAhead].PrefetchOwnColliders();
            }
            PhysicsBody body = bodies[i];
            body.Integrate(seconds, gravity);
            // No other body moves this one's object later in the pass, so its own colliders can be placed while
            // the object is at hand.
            if (body.OwnColliderCount > 0 && !body.SharesObject && !HasBodyAbove(body.SceneObject.Parent))
            {
                body.PrepareOwnColliders(this, step);
            }
        }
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
                    body.ListOwnCollider(c);
                }
            }
            broadPhase.Add(i, prepared.Min, prepared.Max, prepared.BodyKey, prepared.Layer, prepared.Flags);
        }
        broadPhase.FindPairs(inWorld.Length, layerMatrix);
        int pairCount = broadPhase.PairCount;
        for (int k = 0; k < pairCount; k++)
        {
            if (k + PairAhead < pairCount)
            {
                long later = broadPhase.Pair(k + PairAhead);
                CacheHints.Prefetch(inWorld[(int)(later >> 32)], Collider.HotLines);
                CacheHints.Prefetch(inWorld[(int)(uint)later], Collider.HotLines);
            }
            long pair = broadPhase.Pair(k);
            Collider a = inWorld[(int)(pair >> 32)];
            Collider b = inWorld[(int)(uint)pair];
            if (!NarrowPhase.Test(a.LastPlaced, b.LastPlaced, out Vector3 normal, out Vector3 point, out float depth))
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
        collider.ContactCount = 0;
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
            Array.Resize(ref bodies, bodyCount * 2);
        }
        body.InWorld = true;
        body.WorldIndex = bodyCount;
        bodies[bodyCount++] = body;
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
        if (at != last)
        {
            bodies[at] = bodies[last];
            bodies[at].WorldIndex = at;
        }
        bodies[last] = null!;
        body.InWorld = false;
        body.WorldIndex = -1;
        body.UnlistOwnColliders();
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
                other.SharesObject = true;
                body.SharesObject = true;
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
