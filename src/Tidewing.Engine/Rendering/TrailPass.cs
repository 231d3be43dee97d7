using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Rendering;

/// <summary>
/// Brings every active trail up to date once a frame, after the late ticks, and holds the points of the trails
/// it keeps. A bullet moves only on physics steps, so on most frames its trail has nothing to record and only
/// perhaps a point to forget: what decides whether a trail needs a visit at all is kept side by side for every
/// trail, the pass itself is what the trail's object tells when it moves, and a visit reads the points and the
/// object, never the trail component.
/// </summary>
internal sealed class TrailPass : ITransformWatcher
{
    private Gate[] gates = new Gate[64];
    private State[] states = new State[64];
    private int count;

    public int Count => count;

    public void Add(TrailRenderer trail)
    {
        if (trail.PassIndex >= 0)
        {
            return;
        }
        if (count == gates.Length)
        {
            Array.Resize(ref gates, count * 2);
            Array.Resize(ref states, count * 2);
        }
        int index = count++;
        states[index] = new State { Trail = trail, Owner = trail.SceneObject, Ring = trail.Ring };
        gates[index] = default;
        trail.PassIndex = index;
        trail.Pass = this;
        SettingsChanged(trail);
        trail.SceneObject.AddWatcher(this, index);
    }

    public void Remove(TrailRenderer trail)
    {
        int index = trail.PassIndex;
        if (index < 0 || index >= count || states[index].Trail != trail)
        {
            return;
        }
        Release(index);
        int last = --count;
        if (index != last)
        {
            gates[index] = gates[last];
            states[index] = states[last];
            states[index].Trail.PassIndex = index;
            states[index].Owner.RekeyWatcher(this, last, index);
        }
        gates[last] = default;
        states[last] = default;
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++)
        {
            Release(i);
        }
        Array.Clear(gates, 0, count);
        Array.Clear(states, 0, count);
        count = 0;
    }

    /// <summary>The points of the trail at <paramref name="index"/>.</summary>
    public ref TrailRing RingAt(int index) => ref states[index].Ring;

    /// <summary>A setting of the trail changed (or its points were cleared): it is visited in the next pass.</summary>
    public void SettingsChanged(TrailRenderer trail)
    {
        int index = trail.PassIndex;
        float minDistance = trail.MinVertexDistance;
        gates[index].TrailTime = trail.TrailTime;
        gates[index].Dirty = true;
        states[index].Emitting = trail.Emitting;
        states[index].MinDistanceSquared = minDistance * minDistance;
    }

    void ITransformWatcher.WorldTransformChanged(int key)
    {
        if ((uint)key < (uint)count)
        {
            gates[key].Dirty = true;
            gates[key].HeadKnown = false;
        }
    }

    void ITransformWatcher.WorldPositionWorkedOut(int key, Vector3 position)
    {
        if ((uint)key < (uint)count)
        {
            gates[key].Head = position;
            gates[key].HeadKnown = true;
        }
    }

    public void Update(float now)
    {
        Gate[] allGates = gates;
        State[] allStates = states;
        for (int i = 0; i < count; i++)
        {
            ref Gate gate = ref allGates[i];
            if (!gate.Dirty && gate.Quiet && !(gate.HasPoints && now - gate.OldestDropTime >= gate.TrailTime))
            {
                continue;
            }
            ref State state = ref allStates[i];
            if (!state.Started)
            {
                if (!state.Trail.Started)
                {
                    continue;
                }
                state.Started = true;
            }
            Vector3 head = !state.Emitting ? default : gate.HeadKnown ? gate.Head : state.Owner.Position;
            state.Ring.Record(head, now, gate.TrailTime, state.Emitting, state.MinDistanceSquared);
            gate.Dirty = false;
            gate.HasPoints = state.Ring.Count > 0;
            gate.OldestDropTime = state.Ring.OldestDropTime;
            // An unmoved object adds no point: the trail is not emitting, or it has a point within reach of where it stands.
            gate.Quiet = !state.Emitting || (state.Ring.Count > 0 && state.MinDistanceSquared > 0f);
        }
    }

    /// <summary>Hands the trail at <paramref name="index"/> its points back and stops watching its object.</summary>
    private void Release(int index)
    {
        ref State state = ref states[index];
        state.Owner.RemoveWatcher(this, index);
        state.Trail.Park(state.Ring);
        state.Trail.PassIndex = -1;
        state.Trail.Pass = null;
    }

    /// <summary>What the pass reads of a trail on a frame it may skip, and what the trail's object tells it.</summary>
    private struct Gate
    {
        /// <summary>Where the object is, when <see cref="HeadKnown"/>: physics works each moved body's place out at once.</summary>
        public Vector3 Head;
        public float OldestDropTime;
        public float TrailTime;
        public bool HeadKnown;
        public bool HasPoints;
        public bool Quiet;
        public bool Dirty;
    }

    /// <summary>What a visit reads and writes: the trail's points, its object (when its place is not known) and the settings that decide a drop.</summary>
    private struct State
    {
        public TrailRenderer Trail;
        public SceneObject Owner;
        public TrailRing Ring;
        public float MinDistanceSquared;
        public bool Emitting;

        /// <summary>The trail's first frame has begun; until then it records nothing.</summary>
        public bool Started;
    }
}
