/*
 * Keeps the list of enemies in shooting range, draws random targets from it and sizes the range
 * trigger. Adding, removing, clearing and looking up go through the arrival index with the list
 * passed along, so the two change together; the draws read the list directly.
 */
using System.Numerics;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Player;

public sealed partial class PlayerPlaneMovement
{
    public const float BaseShootRange = 9f;
    public const float ShootRangePerRangePoint = 0.045f;

    /// <summary>Reused by the draw with exceptions so that a volley allocates nothing.</summary>
    private readonly List<EnemyDamageReceiver> rangeCandidates = [];

    /// <summary>Finds enemies in <see cref="enemyDamageReceivers"/> without walking it: a swarm comes into range by the thousand.</summary>
    private readonly ArrivalIndex<EnemyDamageReceiver> inRange = new();

    public EnemyDamageReceiver? GetInRangeEnemyPlane()
    {
        int count = enemyDamageReceivers.Count;
        return count == 0 ? null : enemyDamageReceivers[Random.Range(0, count)];
    }

    public EnemyDamageReceiver? GetInRangeEnemyWithException(List<EnemyDamageReceiver> ignoreEnemies)
    {
        rangeCandidates.Clear();
        rangeCandidates.AddRange(enemyDamageReceivers);
        for (int i = 0; i < ignoreEnemies.Count; i++)
        {
            // Taking out an enemy that is not in range changes nothing, so the ignore list may
            // hold others.
            rangeCandidates.Remove(ignoreEnemies[i]);
        }
        // When the exceptions cover the whole range, the draw falls back to the full list, so null
        // comes back only when no enemy is in range.
        List<EnemyDamageReceiver> pool = rangeCandidates.Count > 0 ? rangeCandidates : enemyDamageReceivers;
        EnemyDamageReceiver? chosen = pool.Count == 0 ? null : pool[Random.Range(0, pool.Count)];
        rangeCandidates.Clear();
        return chosen;
    }

    public bool CheckEnemyIsInRange(EnemyDamageReceiver enemy) => inRange.Contains(enemyDamageReceivers, enemy);

    public void AddEnemyToRangetList(EnemyDamageReceiver enemy) => inRange.Add(enemyDamageReceivers, enemy);

    public void RemoveEnemyFromRangeList(EnemyDamageReceiver enemy) => inRange.Remove(enemyDamageReceivers, enemy);

    public void RemoveAllEnemiesAfterWaveComplete() => inRange.Clear(enemyDamageReceivers);

    public void SetShootRange()
    {
        if (shootRangeTransform != null)
        {
            // 100 range points give 9 + 0.045 × 100 = 13.5.
            shootRangeTransform.LocalScale = new Vector3(BaseShootRange + (ShootRangePerRangePoint * GetRange()));
        }
        Log.Info("1.Range setup....");
    }

    public void SetShootRangeForBossLevel(float range)
    {
        // Only ever widens the range; a later SetShootRange puts it back to the value from the
        // variables.
        if (shootRangeTransform != null && range > shootRangeTransform.LocalScale.X)
        {
            shootRangeTransform.LocalScale = new Vector3(range);
        }
    }
}
