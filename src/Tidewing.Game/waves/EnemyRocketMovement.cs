using System.Numerics;
using Tidewing.Audio;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Pools;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Waves;

/// <summary>
/// A homing rocket of the submarine: it turns toward a point just above its target at a limited rate,
/// flies at a constant speed, and blows up on reaching the player (hurting it by distance) or at the end
/// of its lifetime (harmlessly).
/// </summary>
public sealed class EnemyRocketMovement : Component
{
    /// <summary>Height above the target that the rocket aims at.</summary>
    public const float AimHeight = 2f;

    /// <summary>Reach of the blast: full damage at its centre, none at this distance.</summary>
    public const float BlastRadius = 2f;

    public const float TrailLinger = 2f;
    public const float LaunchVolume = 0.05f;

    public PhysicsBody rb = null!;
    public Collider? rocketCollider;
    public Template? blastParticle;
    public SceneObject? trail;
    public SceneObject? target;
    public GameManager gameManager = null!;
    public AudioSource? audioSource;
    public AudioClip? rocketLaunchSound;
    public float destroyTime = 3f;
    public float rotationSpeed;
    public float moveSpeed;
    public float rocketDamage = 1f;

    private List<Collider>? overlapResults;
    private bool blown;

    protected override void WhenFirstRuns()
    {
        gameManager = Managers.Get<GameManager>();
        if (Managers.Find<SoundManager>() is { isSoundON: true })
        {
            PlayRocketLaunchSound();
        }
        Invoke(BlastRocket, destroyTime);
    }

    protected override void PhysicsStep()
    {
        if (rb == null || target == null || target.IsDestroyed)
        {
            return;
        }
        Vector3 aim = target.Position + new Vector3(0f, AimHeight, 0f);
        Vector3 toAim = aim - rb.Position;
        if (toAim.LengthSquared() > 1e-10f)
        {
            // The play plane is seen from -z, so the rocket's up axis is kept toward the camera.
            Quaternion desired = Mathx.LookRotation(toAim, -Vector3.UnitZ);
            rb.Rotation = Mathx.RotateTowards(rb.Rotation, desired, rotationSpeed * Time.FixedDeltaTime);
        }
        rb.Velocity = Mathx.Rotate(rb.Rotation, Vector3.UnitZ) * moveSpeed;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!blown && other.CompareTag(BulletMovement.PlayerTriggerTag))
        {
            DamagePlayer();
            BlastRocket();
        }
    }

    /// <summary>Enables the rocket and sends it after <paramref name="releaseTarget"/>.</summary>
    public void OnReleaseRocket(SceneObject? releaseTarget)
    {
        Enabled = true;
        if (rb != null)
        {
            rb.IsKinematic = false;
        }
        if (rocketCollider != null)
        {
            rocketCollider.Enabled = true;
        }
        SceneObject.SetParent(null, keepWorldPosition: true);
        trail?.SetActive(true);
        target = releaseTarget;
    }

    /// <summary>Hurts the player's plane within the blast: full damage at the centre, falling off to none at its edge.</summary>
    public void DamagePlayer()
    {
        overlapResults ??= new List<Collider>(4);
        Vector3 centre = SceneObject.Position;
        int count = Physics.OverlapSphere(centre, BlastRadius, overlapResults);
        for (int i = 0; i < count; i++)
        {
            Collider hit = overlapResults[i];
            if (!hit.CompareTag(BulletMovement.PlayerTriggerTag))
            {
                continue;
            }
            float distance = Vector3.Distance(centre, hit.SceneObject.Position);
            float factor = WeaponTargets.BlastShare(distance, BlastRadius);
            if (factor > 0f)
            {
                EnemyPlaneHandler.DamagePlayerOf(hit, factor * rocketDamage, RunEnd.Rocket);
            }
        }
    }

    public void BlastRocket()
    {
        if (blown)
        {
            return;
        }
        blown = true;
        if (blastParticle != null)
        {
            Managers.Get<ParticleManager>().GenerateParticle(blastParticle, SceneObject.Position);
        }
        Managers.Get<SoundManager>().PlayRocketBlastSound();
        if (trail is { IsDestroyed: false })
        {
            trail.SetParent(null, keepWorldPosition: true);
            Destroy(trail, TrailLinger);
        }
        Destroy(SceneObject);
    }

    public void PlayRocketLaunchSound() => audioSource?.PlayOneShot(rocketLaunchSound, LaunchVolume);
}
