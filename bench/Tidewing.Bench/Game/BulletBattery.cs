using System.Numerics;
using Tidewing.Engine.Scene;
using Tidewing.Pools;
using Tidewing.Weapons;

namespace Tidewing.Bench.Game;

/// <summary>
/// Keeps a set number of enemy bullets in flight around a centre: every frame it fires, through the enemies'
/// bullet pool and the bullets' own launch, as many as have come back since, the way a gun fires from its pool.
/// Each bullet flies <see cref="Lifetime"/> seconds and then returns to the pool by its own delayed call.
/// </summary>
internal sealed class BulletBattery : Component
{
    public const float Lifetime = 1f;

    public ObjectPoolHandler? pool;
    public SceneObject? centre;
    public int inFlight;
    public Vector2 halfField;
    public float bulletSpeed = 15f;

    private double owed;

    public int Fired { get; private set; }

    protected internal override void Tick()
    {
        if (pool == null || centre == null)
        {
            return;
        }
        owed += inFlight * (double)Time.DeltaTime / Lifetime;
        int shots = (int)owed;
        owed -= shots;
        Vector3 around = centre.Position;
        for (int i = 0; i < shots; i++)
        {
            if (pool.GetPooledObject() is not { } bullet || bullet.GetComponent<BulletMovement>() is not { } movement)
            {
                return;
            }
            float angle = Random.Range(0f, MathF.Tau);
            bullet.Position = new Vector3(around.X + Random.Range(-halfField.X, halfField.X), around.Y + Random.Range(-halfField.Y, halfField.Y), 0f);
            bullet.Rotation = Quaternion.Identity;
            bullet.SetActive(true);
            movement.velocityDirection = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            movement.bulletSpeed = bulletSpeed;
            movement.DeactiveAfterSec(Lifetime);
            movement.MoveBullet();
            Fired++;
        }
    }
}
