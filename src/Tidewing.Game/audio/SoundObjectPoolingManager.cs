using Tidewing.Engine.Audio;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;

namespace Tidewing.Audio;

/// <summary>A pool of audio-source objects, each busy for 1 s per use, so rapid shots can overlap.</summary>
public sealed class SoundObjectPoolingManager : Component
{
    public Template? objectToPool;
    public int poolSize = 1;
    public List<SceneObject> pooledObjects = [];

    protected override void WhenFirstRuns()
    {
        if (objectToPool == null)
        {
            return;
        }
        for (int i = 0; i < poolSize; i++)
        {
            pooledObjects.Add(CreatePooledCopy(objectToPool));
        }
    }

    public AudioSource? GetPooledObject()
    {
        for (int i = 0; i < pooledObjects.Count; i++)
        {
            SceneObject pooled = pooledObjects[i];
            if (!pooled.IsDestroyed && !pooled.ActiveInHierarchy)
            {
                StartRoutine(DisableObjectAfterSec(pooled, 1f));
                return pooled.GetComponent<AudioSource>();
            }
        }
        if (objectToPool == null)
        {
            Log.Error("Object to pool is not set in Pool Manager");
            return null;
        }
        SceneObject copy = CreatePooledCopy(objectToPool);
        pooledObjects.Add(copy);
        StartRoutine(DisableObjectAfterSec(copy, 1f));
        return copy.GetComponent<AudioSource>();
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

    private SceneObject CreatePooledCopy(Template template)
    {
        SceneObject copy = Instantiate(template, SceneObject);
        copy.SetActive(false);
        return copy;
    }
}
