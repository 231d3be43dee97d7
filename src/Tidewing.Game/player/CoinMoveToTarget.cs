using System.Numerics;
using Tidewing.Audio;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Game;

namespace Tidewing.Player;

/// <summary>
/// A coin that tumbles away, then flies to its target, where the counter shows 20 coins more: the coins
/// themselves were stored when the gift was given, so a game closed mid-flight loses none.
/// </summary>
public sealed class CoinMoveToTarget : Component
{
    /// <summary>The coins one flying coin shows; a coin gift is made of that many coins' worth.</summary>
    public const int CoinValue = 20;
    private const float ArrivalDistance = 0.5f;
    private const float PushStrength = 4f;

    private static readonly Vector3 TumblePerFrame = new(1f, 1f, 1f);

    public SceneObject? targetTransform;
    public float timer = 0.01f;
    [Optional]
    public PhysicsBody? rb;
    public float delayTimeToMove = 1f;

    protected override void WhenFirstRuns()
    {
        delayTimeToMove = Random.Range(0.5f, 1f);
        if (rb != null)
        {
            rb.AddForce((Random.OnUnitSphere() + Vector3.UnitY) * PushStrength, ForceMode.Impulse);
            rb.AddTorque(Random.OnUnitSphere() * PushStrength, ForceMode.Impulse);
        }
        StartRoutine(MoveCoinToTarget());
    }

    public IEnumerable<Wait> MoveCoinToTarget()
    {
        yield return Wait.ForSeconds(delayTimeToMove);
        Destroy(rb);
        Destroy(GetComponent<Collider>());
        rb = null;
        if (targetTransform == null)
        {
            Log.Error($"Coin '{SceneObject.Name}' has no target to fly to; it stays where it is");
            yield break;
        }
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (targetTransform.IsDestroyed)
            {
                yield break;
            }
            Vector3 position = SceneObject.Position;
            Vector3 target = targetTransform.Position;
            SceneObject.Position = position + ((target - position) * Mathx.Clamp01(timer));
            timer += Time.DeltaTime;
            SceneObject.Rotate(TumblePerFrame);
            if (Vector3.Distance(SceneObject.Position, target) < ArrivalDistance)
            {
                Managers.Get<GameManager>().ShowArrivedCoins(CoinValue);
                Managers.Get<GameManager>().particleManager.InstantiateCoinParticle(SceneObject.Position);
                Managers.Find<SoundManager>()?.PlayCoinSound();
                Destroy(SceneObject);
                yield break;
            }
        }
    }
}
