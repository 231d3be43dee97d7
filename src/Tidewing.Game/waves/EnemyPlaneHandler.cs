/*
 * Flies one enemy plane from its start to its removal. PhysicsStep steers it towards the target at
 * constant speed, while Tick ends planes that are too far away and runs the blinking countdown of
 * a Level_2 plane. Hits and these forced deaths go through Damage, where the cause string decides
 * what the death does: OutRange is silent, and ExplosionDamageFrom sets off the blast. Once health
 * is Dead, the plane leaves EnemyManager's list and a pooled routine runs BeginDying, waits 0.15 s
 * and runs EndDying, which destroys the object. SetStartVariables has to come before the death, so
 * that the right stream count is lowered.
 */
using System.Numerics;
using Tidewing.Audio;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Pools;
using VantelVariables;

namespace Tidewing.Waves;

/// <summary>An enemy plane: chases the player plane, hurts it on contact, dies and drops.</summary>
public sealed class EnemyPlaneHandler : Component
{
    /// <summary>Cause of the silent death of a plane left behind: no effects and no drop.</summary>
    public const string OutRange = "OutRange";

    /// <summary>Cause of a Level_2 plane's own explosion.</summary>
    public const string ExplosionDamageFrom = "ExplosionDamage";

    /// <summary>Cause given to everything a Level_2 explosion hurts.</summary>
    public const string ExplosionFrom = "Explosion";

    /// <summary>Damage of the forced deaths; it shows no number.</summary>
    public const float ForcedDeathDamage = 1000f;

    /// <summary>How far a plane may be from its target, sideways and in height, before it dies silently.</summary>
    public const float MaxDistanceX = 11f, MaxDistanceY = 16f;

    /// <summary>Distance to the target at which a Level_2 plane starts blinking.</summary>
    public const float BlinkDistance = 3f;

    public const float BlinkInterval = 0.15f;
    public const int BlinksBeforeExplosion = 4;

    /// <summary>Text index of the floating numbers of enemy damage.</summary>
    public const int EnemyDamageTextIndex = 1;

    public GameManager gameManager = null!;
    public EnemyLevels enemyLevels;
    public PlaneControlStatus planeControl;
    public SceneObject? target;
    public PhysicsBody rb = null!;
    public float rotateSpeed = 5f;
    public float speed = 10f;
    /// <summary>
    /// Lowest height the plane aims at; a target below it is chased at this height and off to one
    /// side.
    /// </summary>
    public float minYToFollow;
    public float enemyDamageAmount = 1f;
    public HealthHandler healthHandler = null!;
    public FighterPlaneHandler? currentFighterPlane;
    public StateMachineAnimator? planeLookAtAnimator;
    /// <summary>
    /// Either -1 or 1, drawn once at the start, so a plane keeps to one side of a low target
    /// instead of changing sides at each physics step.
    /// </summary>
    public float randomSideFromPlayer;
    public float blinkDelay;
    /// <summary>
    /// Blinks so far. Above zero, the countdown runs on whatever the distance to the target.
    /// </summary>
    public int blinkCount;
    public Template? collisionSparkExplosion;
    public EnemyManager? enemyManager;
    public int enemyListIndex;
    public float explosionRadius;
    [Optional]
    public ClipPlayer? explosionRadiusAnim;
    [Optional]
    public Template? explosionRingEffect;

    /// <summary>
    /// Reused by each blast, so that ExplosionDamage needs no new list.
    /// </summary>
    private readonly List<Collider> overlapResults = new(8);
    private readonly RoutinePool<DestroyPlaneRoutine> destroyRoutines = new();

    /// <summary>The plane's flight direction: the local up axis of its body.</summary>
    public Vector3 FlightDirection => Body.Up;

    // The body's object, kept so that a frame reads the body itself only for its velocity.
    private PhysicsBody? bodySeen;
    private SceneObject? bodyObject;

    /// <summary>
    /// The object that carries rb, or this component's own object when the body names none. It is
    /// looked up again when rb has been replaced by another body.
    /// </summary>
    private SceneObject Body
    {
        get
        {
            if (bodyObject == null || !ReferenceEquals(rb, bodySeen))
            {
                bodySeen = rb;
                bodyObject = rb.SceneObject ?? SceneObject;
            }
            return bodyObject;
        }
    }

    protected override void WhenFirstRuns()
    {
        gameManager = Managers.Get<GameManager>();
        target ??= Managers.Get<PlayerPlaneMovement>().GetPlayerPlaneTransform();
        randomSideFromPlayer = Random.Range(0, 2) == 0 ? -1f : 1f;
        healthHandler.SetStartHealth();
        if (target != null)
        {
            Vector3 toTarget = target.Position - Body.Position;
            // With the target on the same spot there is no direction to face, so the rotation
            // stays. A target straight to the right gives an angle of -90 degrees, a quarter turn
            // clockwise from nose up.
            if (toTarget.X * toTarget.X + toTarget.Y * toTarget.Y > 1e-10f)
            {
                // A turn about the depth axis that carries the nose (+y) onto the direction to the target.
                Body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-toTarget.X, toTarget.Y));
            }
        }
    }

    protected override void Tick()
    {
        if (planeLookAtAnimator != null && rb != null)
        {
            Vector3 velocity = rb.Velocity;
            float length = velocity.Length();
            // Sideways share of the flight direction, from -1 to 1. A plane that hardly moves
            // gives 0, which avoids a division by zero.
            planeLookAtAnimator.SetFloat("x", length < 1e-5f ? 0f : velocity.X / length);
        }
        if (target == null)
        {
            return;
        }
        Vector3 position = Body.Position;
        Vector3 targetPosition = target.Position;
        // Each axis has its own limit, so the zone is a rectangle: a plane 10 to the side and 15
        // above stays alive, although it is about 18 away.
        if (MathF.Abs(position.X - targetPosition.X) > MaxDistanceX || MathF.Abs(position.Y - targetPosition.Y) > MaxDistanceY)
        {
            Damage(ForcedDeathDamage, OutRange);
        }
        // Checked after the range test, so a plane that has just died out of range does not blink
        // in the same frame.
        if (enemyLevels != EnemyLevels.Level_2 || !CheckEnemyIsAlive())
        {
            return;
        }
        // Once the first blink has happened, the plane blows up even if the player gets away. With
        // blinkDelay at 0 on entry, the blinks come at about 0, 0.15, 0.3 and 0.45 s, and the
        // fourth sets off the explosion.
        if (Vector3.Distance(position, targetPosition) < BlinkDistance || blinkCount > 0)
        {
            explosionRadiusAnim?.Play();
            blinkDelay -= Time.DeltaTime;
            if (blinkDelay <= 0f)
            {
                blinkDelay = BlinkInterval;
                blinkCount++;
                currentFighterPlane?.BlinkPlaneMesh();
                if (blinkCount >= BlinksBeforeExplosion)
                {
                    Damage(ForcedDeathDamage, ExplosionDamageFrom);
                }
            }
        }
    }

    protected override void PhysicsStep()
    {
        if (rb == null)
        {
            return;
        }
        Vector3 u = FlightDirection;
        if (planeControl == PlaneControlStatus.PlayerCotroling)
        {
            if (!CheckEnemyIsAlive())
            {
                // A dead plane tips its nose downwards: pointing right (u.X = 1) it turns
                // clockwise, pointing left counter-clockwise, and straight up or down it does not
                // turn. The model also rolls about its own long axis.
                rb.AngularVelocity = new Vector3(0f, 0f, -5f * u.X);
                currentFighterPlane?.SceneObject.Rotate(new Vector3(0f, 5f, 0f));
            }
            else if (target != null)
            {
                Vector3 aim = target.Position;
                // A target below minYToFollow is replaced by a point at that height and to the
                // plane's chosen side, which keeps the chase from leading down after a low-flying
                // player. The sideways distance is drawn anew at each physics step.
                if (aim.Y < minYToFollow)
                {
                    aim.X += randomSideFromPlayer * Random.Range(5, 10);
                    aim.Y = minYToFollow;
                }
                Vector3 toAim = aim - rb.Position;
                float distance = toAim.Length();
                Vector3 d = distance < 1e-5f ? Vector3.Zero : toAim / distance;
                // The bracket is the sine of the angle from the nose to the aim, so the plane
                // turns faster the further it points away, up to a right angle. Nose up (0, 1)
                // with the aim to the right (1, 0) gives -1, a clockwise turn at full rotateSpeed.
                rb.AngularVelocity = new Vector3(0f, 0f, rotateSpeed * (u.X * d.Y - u.Y * d.X));
            }
        }
        // Set anew at each physics step, so the plane flies where its nose points and a push from
        // a collision does not last.
        rb.Velocity = u * speed;
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        if (collision.Other.CompareTag("Water"))
        {
            Damage(ForcedDeathDamage, "");
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag("PlayerPlaneTrigger"))
        {
            return;
        }
        if (collisionSparkExplosion != null)
        {
            Managers.Get<ParticleManager>().GenerateParticle(collisionSparkExplosion, other.ClosestPoint(Body.Position));
        }
        // Touching the player hurts the player alone; the enemy plane loses no health here.
        DamagePlayerOf(other, enemyDamageAmount, RunEnd.Crash);
    }

    public void SetStartVariables(EnemyManager enemyManager, int index)
    {
        this.enemyManager = enemyManager;
        enemyListIndex = index;
    }

    /// <summary>
    /// Gives a freshly spawned plane its wave's share of its kind's damage (a reused copy comes back with its kind's
    /// own numbers, so the shares never compound).
    /// </summary>
    public void ScaleDamageForWave(float damageScale)
    {
        // Multiplies the present value, so it must run once per spawn: damage 2 with a share of
        // 1.5 becomes 3, and a second call would make it 4.5. A plane with a gun has the gun's
        // damage scaled alike.
        enemyDamageAmount *= damageScale;
        if (GetComponent<EnemyShootingHandler>() is { } gun)
        {
            gun.damageAmount *= damageScale;
        }
    }

    public bool CheckEnemyIsAlive() => healthHandler != null && healthHandler.healthStat == HealthStat.Alive;

    /// <summary>
    /// The way in for bullets, blasts and forced deaths alike. It takes the health, shows the
    /// number and, at the moment the plane dies, unlists it and starts the death routine.
    /// </summary>
    public void Damage(float damageAmount, string damageFrom)
    {
        // A dead plane stays in the scene for another 0.15 s; ignoring hits in that time keeps the
        // death routine and the drop from happening twice.
        if (healthHandler == null || healthHandler.healthStat == HealthStat.Dead)
        {
            return;
        }
        // Outside a started wave nothing is damaged, and that holds for the forced deaths too.
        if (Managers.Find<WaveAndLevelController>() is not { waveStat: WaveStat.WaveStarted })
        {
            return;
        }
        healthHandler.Damage(damageAmount);
        if (damageAmount != ForcedDeathDamage)
        {
            // The number shown drops the fraction: a hit of 12.7 shows 12 but takes 12.7.
            Managers.Get<ParticleManager>().InstantiateEnemyDamageText(Body.Position, (int)damageAmount, EnemyDamageTextIndex);
        }
        if (healthHandler.healthStat == HealthStat.Dead)
        {
            // Unlisted at once and not after the delay, so the stream's count falls at the moment
            // of death and a wave reset no longer destroys this plane itself.
            enemyManager?.RemovePlaneFromList(enemyListIndex, this);
            StartRoutine(destroyRoutines.Take().For(this, damageFrom));
        }
    }

    /// <summary>The plane's death: effects and sound at once, the drop and the blast 0.15 s later, then the plane goes.</summary>
    private sealed class DestroyPlaneRoutine : PooledRoutine
    {
        private EnemyPlaneHandler plane = null!;
        private string damageFrom = "";
        private SceneObject? destroyEffect;

        public DestroyPlaneRoutine For(EnemyPlaneHandler dying, string cause)
        {
            plane = dying;
            damageFrom = cause;
            return this;
        }

        protected override bool Step(int resumed)
        {
            if (resumed == 0)
            {
                // The effect is kept over the wait because EndDying has to detach it before the
                // plane is destroyed.
                destroyEffect = plane.BeginDying(damageFrom);
                return WaitFor(Wait.ForSeconds(0.15f));
            }
            plane.EndDying(damageFrom, destroyEffect);
            return false;
        }

        protected override void Clear()
        {
            plane = null!;
            damageFrom = "";
            destroyEffect = null;
        }
    }

    private SceneObject? BeginDying(string damageFrom)
    {
        bool silent = damageFrom == OutRange;
        // Taken out of the player's range list right away, so the dying plane does not stay listed
        // as a target during the delay. The receiver is found even on an inactive child.
        EnemyDamageReceiver? receiver = SceneObject.GetComponentInChildren<EnemyDamageReceiver>(includeInactive: true);
        if (receiver != null)
        {
            Managers.Get<PlayerPlaneMovement>().RemoveEnemyFromRangeList(receiver);
        }
        SceneObject? destroyEffect = null;
        if (!silent)
        {
            Managers.Find<SoundManager>()?.PlayEnemyPlaneExplosionSound();
            destroyEffect = currentFighterPlane?.ActivateAndGetDestroyPartile();
        }
        // The trails are stopped for a silent death as well.
        currentFighterPlane?.DeactiveDestroyTrails();
        return destroyEffect;
    }

    private void EndDying(string damageFrom, SceneObject? destroyEffect)
    {
        bool silent = damageFrom == OutRange;
        if (!silent)
        {
            Managers.Get<WaveAndLevelController>().GenerateXpPoint((int)enemyLevels, Body.Position);
            currentFighterPlane?.GeneratePartsExplodeParticle();
        }
        if (destroyEffect is { IsDestroyed: false })
        {
            // Detached so that the effect is not destroyed together with the plane and can play to
            // its end.
            destroyEffect.SetParent(null);
        }
        // The blast belongs to a plane whose own countdown ran out. A Level_2 plane shot down
        // before that dies without one.
        bool exploded = damageFrom == ExplosionDamageFrom;
        if (exploded && enemyLevels == EnemyLevels.Level_2)
        {
            ExplosionDamage(Body.Position, explosionRadius, enemyDamageAmount);
        }
        if (exploded && explosionRingEffect != null)
        {
            Managers.Get<ParticleManager>().GenerateParticle(explosionRingEffect, Body.Position);
        }
        Destroy(SceneObject);
    }

    /// <summary>
    /// Hurts the player plane and enemy receivers within radius. The exploding plane may be among
    /// the hits, but its health is already Dead, so Damage ignores it.
    /// </summary>
    public void ExplosionDamage(Vector3 location, float radius, float damage)
    {
        int count = Physics.OverlapSphere(location, radius, overlapResults);
        for (int i = 0; i < count; i++)
        {
            Collider hit = overlapResults[i];
            if (hit.CompareTag("PlayerPlaneTrigger"))
            {
                DamagePlayerOf(hit, damage, RunEnd.Blast);
            }
            else if (hit.CompareTag("EnemyObject"))
            {
                // Passes ExplosionFrom and not ExplosionDamageFrom, so a plane killed by a blast
                // drops its experience but sets off no blast of its own, and explosions do not
                // chain.
                hit.SceneObject.GetComponent<EnemyDamageReceiver>()?.Damage(damage, ExplosionFrom);
            }
        }
        // Left empty, as built, so that the plane's copy is handed out again.
        overlapResults.Clear();
    }

    /// <summary>Damage, with a number, to the player plane that owns the model of <paramref name="playerTrigger"/>.</summary>
    internal static void DamagePlayerOf(Collider playerTrigger, float damage, RunEnd cause) =>
        playerTrigger.SceneObject.GetComponentInParent<FighterPlaneHandler>()?.planeParentMovement?.Damage(damage, true, cause);
}
