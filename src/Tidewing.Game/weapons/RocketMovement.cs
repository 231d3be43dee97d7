/*
 * Flies a pooled rocket from its mount to its explosion. Mount resets it, OnReleaseRocket arms it
 * and starts the flight timer, and PhysicsStep steers it until a collision or the timer leads to
 * BlastRocket, after which Release deactivates the object. The blasted flag stops steering and
 * further explosions once the rocket is spent. Mount alone clears that flag, so a used rocket must
 * be mounted again before its next release.
 */
using System.Numerics;
using Tidewing.Audio;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Waves;

namespace Tidewing.Weapons;

/// <summary>
/// A homing rocket: cruises towards a point above its target, climbs briefly close to it and dives; explodes on
/// any collision or after 5 s, hurting every enemy within 2 units with a linear falloff. A spent rocket hides at
/// once and goes back to its pool when its smoke has faded.
/// </summary>
public sealed class RocketMovement : Component
{
    public const float BlastRadius = 2f;

    private const float LaunchVolume = 0.05f;
    private const float FlightLimit = 5f;
    private const float CruiseSpeed = 10f;
    private const float FallPerStep = 0.5f;
    private const float AimAbove = 2f;
    private const float ClimbSeconds = 0.5f;
    private const float ClimbSlope = 0.2f;
    private const float DiveTurnFactor = 5f;
    private const float SmokeLingers = 2f;
    private const int MostRetargets = 1;

    /// <summary>
    /// Shared by all rockets to spare an allocation per blast; its contents matter only within one
    /// DamageEnemies call.
    /// </summary>
    private static readonly List<Collider> Overlaps = [];

    public PhysicsBody rb = null!;
    public Collider? rocketCollider;
    public Template? blastParticle;
    public SceneObject? trail;
    [FilledAtRunTime]
    public SceneObject? target;
    public GameManager gameManager = null!;
    public int rocketRetargetedCount;
    public AudioSource? audioSource;
    public AudioClip? rocketLaunchSound;
    public float distanceToStartArc = 5f;
    public float rotationSpeed;
    public bool isArcMovementActive;
    /// <summary>
    /// The moment the climb ends, not its length; every cruising step pushes it forward.
    /// </summary>
    public float timeToGoUp;
    public float rocketDamage = 1f;

    /// <summary>The rocket's looks, hidden the moment it explodes while its smoke lingers.</summary>
    public SceneObject? model;

    /// <summary>The layers whose colliders the blast can reach.</summary>
    public int blastLayers = LayerMask.Everything;

    /// <summary>
    /// Stays null when the target has no receiver; then the state of the target object alone
    /// decides whether it stands.
    /// </summary>
    private EnemyDamageReceiver? targetReceiver;
    private bool blasted;
    private Action? blast;
    private Action? release;
    private DelayedCallHandle pendingBlast;
    private DelayedCallHandle pendingRelease;

    protected override void PhysicsStep()
    {
        if (rb == null || blasted)
        {
            return;
        }
        // The count starts at 0 and is compared with <= 1, so a rocket can take two replacement
        // targets. A search that finds nobody does not count and is repeated on the next step.
        if (!TargetStands() && rocketRetargetedCount <= MostRetargets &&
            (Managers.Find<PlayerPlaneMovement>())?.GetInRangeEnemyPlane() is { } next)
        {
            rocketRetargetedCount++;
            SetTarget(next.SceneObject);
        }
        if (!TargetStands())
        {
            target = null;
            // Without a target the rocket falls faster with each step: ten steps add 5 units per
            // second downwards. Its nose follows the velocity, with a fixed facing where the
            // velocity is too small to give a direction.
            rb.Velocity += new Vector3(0f, -FallPerStep, 0f);
            Vector3 velocity = rb.Velocity;
            rb.Rotation = Mathx.LookRotation(velocity.Length() > 1e-5f ? velocity : Vector3.UnitZ);
            return;
        }
        Vector3 position = rb.Position;
        Vector3 targetPosition = target!.Position;
        Vector3 aim = Mathx.Normalized(targetPosition + new Vector3(0f, AimAbove, 0f) - position);
        float distance = Vector3.Distance(position, targetPosition);
        // Degrees allowed in this step: a rotationSpeed of 90 with a 0.02 s step gives 1.8.
        float turn = rotationSpeed * Time.FixedDeltaTime;
        // Cruising lasts until the rocket is within distanceToStartArc. The last cruising step
        // leaves timeToGoUp half a second ahead, which opens the climb. A rocket released closer
        // than that still has 0 there from Mount, so it dives at once.
        if (distance > distanceToStartArc && !isArcMovementActive)
        {
            TurnTowards(aim, turn);
            timeToGoUp = Time.Time + ClimbSeconds;
        }
        else if (Time.Time < timeToGoUp)
        {
            // Latches the arc: even if the distance grows again, for instance after a change of
            // target, the rocket does not return to cruising.
            isArcMovementActive = true;
            // The fixed slope replaces the vertical part of the aim, so the rocket noses upwards
            // even with the target below it.
            TurnTowards(new Vector3(aim.X, ClimbSlope, aim.Z), turn);
        }
        else
        {
            // The dive aims at the target itself, not above it, and turns five times as fast to
            // make the steep change of heading.
            TurnTowards(Mathx.Normalized(targetPosition - position), DiveTurnFactor * turn);
        }
        // Velocity is rebuilt from the facing at constant speed, so the turn limit alone bounds
        // how sharply the path bends.
        rb.Velocity = Mathx.Rotate(rb.Rotation, Vector3.UnitZ) * CruiseSpeed;
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        if (blasted || !Enabled)
        {
            return;
        }
        // BlastRocket deals no damage itself, so the harm is done here first. The flight timer
        // calls only BlastRocket, and a rocket that runs out of time hurts nobody.
        DamageEnemies();
        BlastRocket();
    }

    /// <summary>Back to the mounted state: no flight, kinematic, no collider, no smoke, no target.</summary>
    public void Mount()
    {
        // A release still pending from the last flight would otherwise deactivate the rocket while
        // it is mounted.
        CancelTimers();
        blasted = false;
        Enabled = false;
        target = null;
        targetReceiver = null;
        rocketRetargetedCount = 0;
        isArcMovementActive = false;
        timeToGoUp = 0f;
        if (rb != null)
        {
            rb.IsKinematic = true;
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
        if (rocketCollider != null)
        {
            rocketCollider.Enabled = false;
        }
        trail?.SetActive(false);
        model?.SetActive(true);
    }

    public void OnReleaseRocket(SceneObject newTarget)
    {
        Enabled = true;
        if (rb != null)
        {
            rb.IsKinematic = false;
            // The body takes over the facing the object had on its mount, since steering starts
            // from the body's rotation.
            rb.Rotation = SceneObject.Rotation;
        }
        if (rocketCollider != null)
        {
            rocketCollider.Enabled = true;
        }
        trail?.SetActive(true);
        SetTarget(newTarget);
        gameManager = Managers.Get<GameManager>();
        if (Managers.Find<SoundManager>() is { isSoundON: true })
        {
            audioSource?.PlayOneShot(rocketLaunchSound, LaunchVolume);
        }
        blast ??= BlastRocket;
        pendingBlast = Invoke(blast, FlightLimit);
    }

    public void DamageEnemies()
    {
        Vector3 centre = SceneObject.Position;
        Physics.OverlapSphere(centre, BlastRadius, Overlaps, blastLayers);
        for (int i = 0; i < Overlaps.Count; i++)
        {
            Collider hit = Overlaps[i];
            if (!hit.CompareTag(PlayerRangeCollision.EnemyTag))
            {
                continue;
            }
            // Measured to the object's position, not to the collider's surface, so a large enemy
            // whose edge is touched can still get no share.
            float distance = Vector3.Distance(centre, hit.SceneObject.Position);
            float share = WeaponTargets.BlastShare(distance, BlastRadius);
            if (share > 0f)
            {
                hit.GetComponent<EnemyDamageReceiver>()?.Damage(share * rocketDamage, "");
            }
        }
        Overlaps.Clear();
    }

    public void BlastRocket()
    {
        if (blasted)
        {
            return;
        }
        blasted = true;
        // Stops the flight timer when a collision came first.
        CancelTimers();
        if (blastParticle != null)
        {
            (Managers.Find<ParticleManager>())?.GenerateParticle(blastParticle, SceneObject.Position);
        }
        if (rb != null)
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
        }
        if (rocketCollider != null)
        {
            rocketCollider.Enabled = false;
        }
        // Only the model is hidden; deactivating the whole object now would take the smoke with
        // it.
        model?.SetActive(false);
        target = null;
        targetReceiver = null;
        // The smoke stays where it was drawn for a while; then the rocket is free for the next volley.
        release ??= Release;
        pendingRelease = Invoke(release, trail != null ? SmokeLingers : 0f);
    }

    private void SetTarget(SceneObject newTarget)
    {
        target = newTarget;
        // Looked up once per target, because TargetStands needs it in every physics step.
        targetReceiver = newTarget.GetComponent<EnemyDamageReceiver>();
    }

    /// <summary>The target is still there to home on: not destroyed, not put away, and not dead.</summary>
    private bool TargetStands() =>
        target is { IsDestroyed: false, ActiveInHierarchy: true } && (targetReceiver == null || targetReceiver.CheckEnemyIsAlive());

    private void TurnTowards(Vector3 facing, float maxDegrees)
    {
        // A vector this short gives no direction to face, so the rotation is left as it is.
        if (rb == null || facing.LengthSquared() < 1e-10f)
        {
            return;
        }
        rb.Rotation = Mathx.RotateTowards(rb.Rotation, Mathx.LookRotation(facing), maxDegrees);
    }

    private void Release()
    {
        pendingRelease = default;
        SceneObject.SetActive(false);
    }

    private void CancelTimers()
    {
        if (pendingBlast.IsValid)
        {
            CancelInvoke(pendingBlast);
            pendingBlast = default;
        }
        if (pendingRelease.IsValid)
        {
            CancelInvoke(pendingRelease);
            pendingRelease = default;
        }
    }
}
