/*
 * Runs a routine from each activation that drops a copy at once and then one per SpawnInterval,
 * each removed after CopyLifetime. At one per second and ten seconds of life, about ten copies
 * exist at a time.
 */
using System.Numerics;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;

namespace Tidewing.Pools;

/// <summary>While active, spawns a short-lived copy of one template near itself every second.</summary>
public sealed class TemplateSpawner : Component
{
    private const float SpawnInterval = 1f;
    private const float CopyLifetime = 10f;

    public Template? spawnTemplate;

    protected override void WhenActivated()
    {
        StartRoutine(SpawnRepeatedly());
    }

    public IEnumerable<Wait> SpawnRepeatedly()
    {
        if (spawnTemplate == null)
        {
            Log.Error($"The spawner on '{SceneObject.Name}' has no template; it spawns nothing");
            yield break;
        }
        while (true)
        {
            Vector3 offset = Random.InsideUnitSphere();
            Vector3 origin = SceneObject.Position;
            // Only the X and Y of the random offset are used, so copies scatter within one unit
            // but keep the spawner's depth.
            SceneObject copy = Instantiate(spawnTemplate, new Vector3(origin.X + offset.X, origin.Y + offset.Y, origin.Z), Quaternion.Identity);
            Destroy(copy, CopyLifetime);
            yield return Wait.ForSeconds(SpawnInterval);
        }
    }
}
