using System.Numerics;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Player;

public sealed partial class PlayerPlaneMovement
{
    private const float BaseShootRange = 9f;
    private const float ShootRangePerRangePoint = 0.045f;

    /// <summary>Reused by the draw with exceptions so that a volley allocates nothing.</summary>
    private readonly List<EnemyDamageReceiver> rangeCandidates = [];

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
            rangeCandidates.Remove(ignoreEnemies[i]);
        }
        List<EnemyDamageReceiver> pool = rangeCandidates.Count > 0 ? rangeCandidates : enemyDamageReceivers;
        EnemyDamageReceiver? chosen = pool.Count == 0 ? null : pool[Random.Range(0, pool.Count)];
        rangeCandidates.Clear();
        return chosen;
    }

    public bool CheckEnemyIsInRange(EnemyDamageReceiver enemy) => ReferenceList.IndexOf(enemyDamageReceivers, enemy) >= 0;

    public void AddEnemyToRangetList(EnemyDamageReceiver enemy)
    {
        if (ReferenceList.IndexOf(enemyDamageReceivers, enemy) < 0)
        {
            enemyDamageReceivers.Add(enemy);
        }
    }

    public void RemoveEnemyFromRangeList(EnemyDamageReceiver enemy) => ReferenceList.Remove(enemyDamageReceivers, enemy);

    public void RemoveAllEnemiesAfterWaveComplete() => enemyDamageReceivers.Clear();

    public void SetShootRange()
    {
        if (shootRangeTransform != null)
        {
            shootRangeTransform.LocalScale = new Vector3(BaseShootRange + (ShootRangePerRangePoint * GetRange()));
        }
        Log.Info("1.Range setup....");
    }

    public void SetShootRangeForBossLevel(float range)
    {
        if (shootRangeTransform != null && range > shootRangeTransform.LocalScale.X)
        {
            shootRangeTransform.LocalScale = new Vector3(range);
        }
    }
}
