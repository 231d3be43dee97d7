/*
 * Carries a pooled round through one flight. The gun sets direction, damage and speed, schedules
 * the end with DeactiveAfterSec and calls MoveBullet, which turns those fields into a body
 * velocity; from then on the physics callbacks deal the damage. Deactivating the object ends the
 * flight, whether through a hit, too many bounces or the timer. Since the object is used again,
 * MoveBullet and DeactiveAfterSec clear what the last flight left behind: spin, bounce count and
 * pending call.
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
using VantelVariables;

namespace Tidewing.Weapons;

/// <summary>A pooled projectile of player and enemy guns.</summary>
public sealed class BulletMovement : Component
{
    public const string PlayerTriggerTag = "PlayerPlaneTrigger";
    public const string WaterTag = "Water";

    private const float BounceVolume = 0.5f;
    private const float EnemyBulletDamage = 1f;

    public DamageFrom damageFrom;
    public PhysicsBody? bullet_Rb;
    public Vector3 velocityDirection;
    public float damageAmount;
    public float bulletSpeed = 15f;
    public Template? hitParticle;
    public GameManager gameManager = null!;
    public BulletTypes bulletType;
    public AudioSource? audioSource;
    public AudioClip? bulletShootSound;
    [Optional]
    public AudioClip? bounceSound;
    public float bulletSoundVol = 0.025f;
    public bool playBulletSound = true;
    [Optional]
    public Template? waterSplashParticle;
    public int bounceCount;
    public int maxBounceCount = 1;

    // Cached once, so that scheduling the end of a flight allocates nothing per shot.
    private Action? endOfFlight;
    private DelayedCallHandle pendingEndOfFlight;

    private SoundManager? Sound => Managers.Find<SoundManager>();

    protected override void OnTriggerBegin(Collider other)
    {
        // A round reacts only to the side it was not fired by; any other trigger is ignored and
        // the round flies on.
        if (damageFrom == DamageFrom.Player && other.CompareTag(PlayerRangeCollision.EnemyTag))
        {
            other.GetComponent<EnemyDamageReceiver>()?.Damage(damageAmount, "");
            if (hitParticle != null)
            {
                Instantiate(hitParticle, other.ClosestPoint(SceneObject.Position), Quaternion.Identity);
            }
            Sound?.PlayBulletMetalImpactSound();
            SceneObject.SetActive(false);
        }
        else if (damageFrom == DamageFrom.Enemy && other.CompareTag(PlayerTriggerTag))
        {
            if (hitParticle != null)
            {
                Managers.Get<ParticleManager>().GenerateParticle(hitParticle, other.ClosestPoint(SceneObject.Position));
            }
            // Enemy rounds take a fixed 1 from the plane; damageAmount counts only for the
            // player's rounds.
            other.GetComponentInParent<FighterPlaneHandler>()?.planeParentMovement?.Damage(EnemyBulletDamage, true, RunEnd.Bullets);
            DisableObject();
        }
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        Collider other = collision.Other;
        if (damageFrom == DamageFrom.Player && other.CompareTag(PlayerRangeCollision.EnemyTag))
        {
            other.GetComponent<EnemyDamageReceiver>()?.Damage(damageAmount, "");
            if (hitParticle != null)
            {
                Instantiate(hitParticle, collision.Point, Quaternion.Identity);
            }
            Sound?.PlayBulletMetalImpactSound();
            // Only hits on enemies count as bounces; water and other surfaces leave the count
            // alone.
            if (bulletType == BulletTypes.Bouncy)
            {
                BounceBullet();
            }
        }
        else if (damageFrom == DamageFrom.Player && other.CompareTag(WaterTag))
        {
            Sound?.PlayBulletWaterHitSound();
            if (waterSplashParticle != null)
            {
                Vector3 position = SceneObject.Position;
                // The splash is put at height 0, whatever height the round has at the moment of
                // contact.
                Managers.Get<ParticleManager>().GenerateParticle(waterSplashParticle, new Vector3(position.X, 0f, position.Z));
            }
        }
        // A normal round ends at any collision, even with a tag not handled above; a bouncy one
        // lives on until its bounce limit or the timer.
        if (bulletType == BulletTypes.Normal)
        {
            SceneObject.SetActive(false);
        }
    }

    public void MoveBullet()
    {
        gameManager = Managers.Get<GameManager>();
        // Flight stays in the XY plane. The vector is not normalised again, so (0.6, 0, 0.8) at
        // speed 15 flies at 9.
        velocityDirection.Z = 0f;
        if (bulletType == BulletTypes.Normal)
        {
            SceneObject.Rotation = Mathx.LookRotation(new Vector3(velocityDirection.X, velocityDirection.Y, 0f), Vector3.UnitY);
        }
        if (bullet_Rb != null)
        {
            bullet_Rb.AngularVelocity = Vector3.Zero;
            bullet_Rb.Velocity = bulletSpeed * velocityDirection;
        }
        if (playBulletSound && Sound is { isSoundON: true } && Managers.Get<SoundObjectPoolingManager>().GetPooledObject() is { } source)
        {
            source.PlayOneShot(bulletShootSound, bulletSoundVol);
        }
        bounceCount = 0;
    }

    public void DeactiveAfterSec(float timeToDeactive)
    {
        // A round taken again before its old timer ran out must not be ended early by it.
        CancelEndOfFlight();
        endOfFlight ??= EndOfFlight;
        pendingEndOfFlight = Invoke(endOfFlight, timeToDeactive);
    }

    public void DisableObject()
    {
        SceneObject.SetActive(false);
        CancelEndOfFlight();
    }

    public void BounceBullet()
    {
        bounceCount++;
        if (Sound is { isSoundON: true })
        {
            audioSource?.PlayOneShot(bounceSound, BounceVolume);
        }
        // With a limit of 1, the first hit compares 1 > 1 and the second 2 > 1, so the round ends
        // on its second hit, after dealing that damage too. A limit of 0 ends it on the first.
        if (bounceCount > maxBounceCount)
        {
            DisableObject();
        }
    }

    private void EndOfFlight()
    {
        // The call has run, so there is nothing left to cancel.
        pendingEndOfFlight = default;
        DisableObject();
    }

    private void CancelEndOfFlight()
    {
        if (pendingEndOfFlight.IsValid)
        {
            CancelInvoke(pendingEndOfFlight);
            // An empty handle makes a repeated cancel do nothing.
            pendingEndOfFlight = default;
        }
    }
}
