using Tidewing.Engine.Audio;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;

namespace Tidewing.Audio;

/// <summary>
/// A pool of audio-source objects, each busy for 1 s per use, so rapid shots can overlap. It grows as shots
/// crowd in up to <see cref="maxPoolSize"/> members; past that a shot takes over the member used longest ago.
/// </summary>
public sealed class SoundObjectPoolingManager : Component
{
    private const float BusySeconds = 1f;

    public Template? objectToPool;
    public int poolSize = 1;
    public List<SceneObject> pooledObjects = [];

    /// <summary>The most members the pool grows to.</summary>
    public int maxPoolSize = 32;

    // Positions of members that may be free, lowest first. Every free member is among them (each one says so as
    // it goes off), so the first free member is found without walking the busy ones: a swarm keeps thousands busy.
    private readonly PriorityQueue<int, int> mayBeFree = new();

    // The length of the member list as last seen; a list changed from outside is read again.
    private int trackedCount;

    // The volume of every member: the effects volume, 0 while sound is off.
    private float memberVolume = 1f;

    // When each member was last handed out, by a count of uses: the smallest is the oldest.
    private readonly List<long> lastUse = [];
    private long uses;

    protected override void WhenCreated() => Managers.Register(this);

    protected override void WhenDestroyed() => Managers.Unregister(this);

    protected override void WhenActivated() => RescanFree();

    protected override void WhenFirstRuns()
    {
        if (objectToPool == null)
        {
            return;
        }
        for (int i = 0; i < poolSize; i++)
        {
            AddMember(objectToPool);
        }
    }

    protected override void WhenDeactivated()
    {
        // Like the timers of a stopped pool, the pending ends of busy seconds are dropped: those members stay on.
        for (int i = 0; i < pooledObjects.Count; i++)
        {
            if (pooledObjects[i] is { IsDestroyed: false } member && member.GetComponent<PooledSoundSource>() is { } slot)
            {
                slot.CancelRelease();
            }
        }
    }

    public AudioSource? GetPooledObject()
    {
        bool live = IsActiveAndEnabled;
        SceneObject? member = live ? FirstFreeTracked() : FirstFreeByScan();
        if (member == null && pooledObjects.Count >= Math.Max(1, maxPoolSize))
        {
            member = Oldest();
            member?.GetComponent<AudioSource>()?.Stop();
        }
        if (member == null)
        {
            if (objectToPool == null)
            {
                Log.Error("Object to pool is not set in Pool Manager");
                return null;
            }
            member = AddMember(objectToPool);
        }
        NoteUse(member);
        if (live)
        {
            Slot(member).Occupy(BusySeconds);
        }
        return member.GetComponent<AudioSource>();
    }

    /// <summary>Sets every member's volume, the shots already sounding included.</summary>
    public void SetVolume(float volume)
    {
        memberVolume = volume;
        for (int i = 0; i < pooledObjects.Count; i++)
        {
            if (pooledObjects[i] is { IsDestroyed: false } member && member.GetComponent<AudioSource>() is { } source)
            {
                source.Volume = volume;
            }
        }
    }

    /// <summary>Switches a member off, freeing it at once.</summary>
    public void ReturnPooledObject(SceneObject obj)
    {
        if (!obj.IsDestroyed)
        {
            obj.SetActive(false);
        }
    }

    /// <summary>Switches every member off.</summary>
    public void DisableAllObjs()
    {
        for (int i = 0; i < pooledObjects.Count; i++)
        {
            ReturnPooledObject(pooledObjects[i]);
        }
    }

    /// <summary>Destroys the members past the first <paramref name="maxCount"/> and drops them from the pool.</summary>
    public void DestroyUnnecessaryObjects(int maxCount)
    {
        int keep = Math.Max(0, maxCount);
        for (int i = pooledObjects.Count - 1; i >= keep; i--)
        {
            Destroy(pooledObjects[i]);
            pooledObjects.RemoveAt(i);
        }
        if (lastUse.Count > pooledObjects.Count)
        {
            lastUse.RemoveRange(pooledObjects.Count, lastUse.Count - pooledObjects.Count);
        }
        RescanFree();
    }

    public IEnumerable<Wait> DisableObjectAfterSec(SceneObject obj, float sec)
    {
        obj.SetActive(true);
        yield return Wait.ForSeconds(sec);
        if (!obj.IsDestroyed)
        {
            obj.SetActive(false);
        }
    }

    /// <summary>Told by a member's slot whenever the member goes off.</summary>
    internal void NoteFree(int index) => mayBeFree.Enqueue(index, index);

    private SceneObject? FirstFreeTracked()
    {
        if (trackedCount != pooledObjects.Count)
        {
            RescanFree();
        }
        while (mayBeFree.TryDequeue(out int index, out _))
        {
            if (index < pooledObjects.Count && IsFree(pooledObjects[index]))
            {
                return pooledObjects[index];
            }
        }
        return null;
    }

    private SceneObject? Oldest()
    {
        SceneObject? oldest = null;
        long oldestUse = long.MaxValue;
        for (int i = 0; i < pooledObjects.Count; i++)
        {
            long used = i < lastUse.Count ? lastUse[i] : 0;
            if (!pooledObjects[i].IsDestroyed && used < oldestUse)
            {
                oldest = pooledObjects[i];
                oldestUse = used;
            }
        }
        return oldest;
    }

    private void NoteUse(SceneObject member)
    {
        int index = member.GetComponent<PooledSoundSource>() is { pool: { } owner, index: >= 0 } slot && owner == this
            ? slot.index
            : pooledObjects.IndexOf(member);
        while (lastUse.Count < pooledObjects.Count)
        {
            lastUse.Add(0);
        }
        if (index >= 0)
        {
            lastUse[index] = ++uses;
        }
    }

    private SceneObject? FirstFreeByScan()
    {
        for (int i = 0; i < pooledObjects.Count; i++)
        {
            if (IsFree(pooledObjects[i]))
            {
                return pooledObjects[i];
            }
        }
        return null;
    }

    private void RescanFree()
    {
        mayBeFree.Clear();
        trackedCount = pooledObjects.Count;
        for (int i = 0; i < trackedCount; i++)
        {
            if (IsFree(pooledObjects[i]))
            {
                mayBeFree.Enqueue(i, i);
            }
        }
    }

    private SceneObject AddMember(Template template)
    {
        SceneObject copy = Instantiate(template, SceneObject);
        int index = pooledObjects.Count;
        pooledObjects.Add(copy);
        trackedCount = pooledObjects.Count;
        PooledSoundSource slot = copy.GetComponent<PooledSoundSource>() ?? copy.AddComponent<PooledSoundSource>();
        slot.pool = this;
        slot.index = index;
        if (copy.GetComponent<AudioSource>() is { } source)
        {
            source.Volume = memberVolume;
        }
        copy.SetActive(false);
        if (IsFree(copy))
        {
            mayBeFree.Enqueue(index, index);
        }
        return copy;
    }

    /// <summary>The member's slot; a member put in the list from outside gets one on its first use.</summary>
    private PooledSoundSource Slot(SceneObject member)
    {
        if (member.GetComponent<PooledSoundSource>() is { } slot && slot.pool == this)
        {
            return slot;
        }
        slot = member.GetComponent<PooledSoundSource>() ?? member.AddComponent<PooledSoundSource>();
        slot.pool = this;
        slot.index = pooledObjects.IndexOf(member);
        return slot;
    }

    private static bool IsFree(SceneObject member) => !member.IsDestroyed && !member.ActiveInHierarchy;
}
