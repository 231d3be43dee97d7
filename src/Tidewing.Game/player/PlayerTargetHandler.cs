/*
 * Keeps the root objects of enemies touching its zone in order of entry and offers the earliest as
 * the target. Tick carries the zone along by moving its parent object onto the plane, while the
 * trigger handlers maintain the list that GetPlayerTarget reads.
 */
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Player;

/// <summary>A zone turning with the plane that names the base gun's preferred target.</summary>
public sealed class PlayerTargetHandler : Component
{
    public SceneObject? playerPlaneTransform;
    [FilledAtRunTime]
    public List<SceneObject> enemiesInRange = [];

    protected override void WhenFirstRuns()
    {
        enemiesInRange.Clear();
    }

    protected override void Tick()
    {
        SceneObject? carrier = SceneObject.Parent;
        if (carrier == null || playerPlaneTransform == null)
        {
            return;
        }
        carrier.Position = playerPlaneTransform.Position;
        // Only the Z turn is copied: a plane at (30, 0, 90) leaves the carrier at (0, 0, 90).
        carrier.Rotation = Mathx.Euler(0f, 0f, playerPlaneTransform.EulerAngles.Z);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(PlayerRangeCollision.EnemyTag))
        {
            return;
        }
        SceneObject enemy = other.SceneObject.Root;
        if (!enemiesInRange.Contains(enemy))
        {
            enemiesInRange.Add(enemy);
        }
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (other.CompareTag(PlayerRangeCollision.EnemyTag))
        {
            enemiesInRange.Remove(other.SceneObject.Root);
        }
    }

    /// <summary>
    /// When the first entry leaves, the next moves up: with A then B inside, A's exit makes B the
    /// target.
    /// </summary>
    public SceneObject? GetPlayerTarget() => enemiesInRange.Count == 0 ? null : enemiesInRange[0];
}
