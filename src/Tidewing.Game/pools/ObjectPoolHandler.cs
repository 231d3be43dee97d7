using Tidewing.Engine.Scene;

namespace Tidewing.Pools;

/// <summary>A growable pool of objects built from one template; a member is free while it is inactive in the hierarchy.</summary>
public sealed class ObjectPoolHandler : Component, IActivityWatcher
{
    public Template? objectToPool;
    public SceneObject? parentTransform;
    [FilledAtRunTime]
    public List<SceneObject> pooledObjects = [];

    // Every member tells the pool when it becomes active or inactive, so the pool knows the free ones by their places
    // and hands out the first of them without walking the list. watched counts the members told to do so.
    private readonly FreeMemberSet free = new();
    private int watched;

    protected override void WhenDestroyed()
    {
        DestroyMembers();
    }

    public void SetPooledObject(Template poolObj)
    {
        objectToPool = poolObj;
    }

    public SceneObject? GetPooledObject()
    {
        if (FindFreeMember() is { } member)
        {
            return member;
        }
        if (objectToPool == null)
        {
            Log.Error("Object to pool is not set in Pool Manager");
            return null;
        }
        member = parentTransform is { IsDestroyed: false } parent
            ? Instantiate(objectToPool, parent)
            : Instantiate(objectToPool, objectToPool.Position, objectToPool.Rotation);
        member.SetActive(false);
        pooledObjects.Add(member);
        Watch(pooledObjects.Count - 1);
        watched = pooledObjects.Count;
        return member;
    }

    public void OnResetWave()
    {
        DestroyMembers();
    }

    void IActivityWatcher.ActivityChanged(SceneObject target, int key)
    {
        if (key < pooledObjects.Count && ReferenceEquals(pooledObjects[key], target))
        {
            free.Mark(key, !target.ActiveInHierarchy);
        }
    }

    /// <summary>The first member in list order that is not active in the hierarchy.</summary>
    private SceneObject? FindFreeMember()
    {
        if (watched != pooledObjects.Count)
        {
            WatchAll(); // the list was changed from outside
        }
        for (int place = free.First(); place >= 0; place = free.First())
        {
            SceneObject member = pooledObjects[place];
            if (member.IsDestroyed)
            {
                // Destroyed by something else: such members can never be handed out again.
                pooledObjects.RemoveAll(static m => m.IsDestroyed);
                WatchAll();
                continue;
            }
            if (!member.ActiveInHierarchy)
            {
                return member;
            }
            free.Mark(place, false);
        }
        return null;
    }

    private void WatchAll()
    {
        free.Clear();
        for (int i = 0; i < pooledObjects.Count; i++)
        {
            Watch(i);
        }
        watched = pooledObjects.Count;
    }

    private void Watch(int place)
    {
        SceneObject member = pooledObjects[place];
        member.SetActivityWatcher(this, place);
        free.Mark(place, !member.ActiveInHierarchy);
    }

    private void DestroyMembers()
    {
        for (int i = 0; i < pooledObjects.Count; i++)
        {
            if (!pooledObjects[i].IsDestroyed)
            {
                pooledObjects[i].SetActivityWatcher(null, 0);
                Destroy(pooledObjects[i]);
            }
        }
        pooledObjects.Clear();
        free.Clear();
        watched = 0;
    }
}
