using Tidewing.Engine.Scene;

namespace Tidewing.Pools;

/// <summary>A growable pool of objects built from one template; a member is free while it is inactive in the hierarchy.</summary>
public sealed class ObjectPoolHandler : Component
{
    public Template? objectToPool;
    public SceneObject? parentTransform;
    public List<SceneObject> pooledObjects = [];

    // Where the search for a free member begins: right after the member handed out last. Bullets come back
    // roughly in the order they left, so a full pool of long-lived bullets is not walked from its head each shot.
    private int searchStart;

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
        if (FindFreeMember() is { } free)
        {
            return free;
        }
        if (objectToPool == null)
        {
            Log.Error("Object to pool is not set in Pool Manager");
            return null;
        }
        SceneObject member = parentTransform is { IsDestroyed: false } parent
            ? Instantiate(objectToPool, parent)
            : Instantiate(objectToPool, objectToPool.Position, objectToPool.Rotation);
        member.SetActive(false);
        pooledObjects.Add(member);
        return member;
    }

    public void OnResetWave()
    {
        DestroyMembers();
    }

    private SceneObject? FindFreeMember()
    {
        int count = pooledObjects.Count;
        int start = searchStart < count ? searchStart : 0;
        for (int n = 0; n < count; n++)
        {
            int i = (start + n) % count;
            SceneObject member = pooledObjects[i];
            if (member.IsDestroyed)
            {
                // Destroyed by something else: such members can never be handed out again.
                pooledObjects.RemoveAll(static m => m.IsDestroyed);
                searchStart = 0;
                return FindFreeMember();
            }
            if (!member.ActiveInHierarchy)
            {
                searchStart = i + 1;
                return member;
            }
        }
        return null;
    }

    private void DestroyMembers()
    {
        for (int i = 0; i < pooledObjects.Count; i++)
        {
            if (!pooledObjects[i].IsDestroyed)
            {
                Destroy(pooledObjects[i]);
            }
        }
        pooledObjects.Clear();
        searchStart = 0;
    }
}
