using System.Numerics;
using Tidewing.Audio;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Weapons;

/// <summary>
/// The thrown hammer (<see cref="isThisHammer"/>) and the lightning links of its chain. The hammer keeps the
/// chain's list of struck enemies; each link stands on a struck enemy and jumps once to a further enemy that
/// touches it. Hammers and links come from pools and go back to them where they would be destroyed.
/// </summary>
public sealed class ChainLightningCollision : Component
{
    private const float HammerLife = 1.5f;
    private const float LinkLife = 0.5f;
    private const float AfterHit = 1f;
    private const float AfterJump = 0.2f;
    private const float LaunchVolume = 0.35f;

    [FilledAtRunTime]
    public ChainLightningCollision? hammerChainLightCollision;
    public SphereCollider? sphereCollider;
    public int enemyLayerMask;
    public float damage;
    public Template? chainLightningEffect;
    public Template? strikeParticle;
    [Optional]
    public ParticleSystem? particles;
    public bool isThisHammer;
    public bool connected;
    [Optional]
    public ChainLightningShootHandler? chainLightningShootHandler;
    public AudioSource? audioSource;
    public AudioClip? electricShockSound;
    [Optional]
    public AudioClip? hammmerLaunchSound;
    public GameManager gameManager = null!;
    [FilledAtRunTime]
    public List<EnemyDamageReceiver>? targetedEnemy;
    public int maxChainCount;

    /// <summary>Where this chain's links come from.</summary>
    public ObjectPoolHandler? linkPool;

    /// <summary>On a link: the bolt drawn from the link to the enemy it jumps to.</summary>
    [Optional]
    public LineRenderer? bolt;

    /// <summary>On the hammer: its looks, hidden once it has struck.</summary>
    [Optional]
    public SceneObject? model;

    // Pooled hammers are thrown again: a link belongs to the throw it was made in, not to the object.
    private int throwNumber;
    private int rootThrow;
    private bool struck;
    private Action? putAway;
    private Action? destroyHammer;
    private DelayedCallHandle pendingPutAway;
    private DelayedCallHandle pendingDestroyHammer;

    protected override void OnTriggerBegin(Collider other)
    {
        if (connected || !other.CompareTag(PlayerRangeCollision.EnemyTag) || other.GetComponent<EnemyDamageReceiver>() is not { } enemy)
        {
            return;
        }
        if (isThisHammer)
        {
            StrikeAsHammer(enemy);
        }
        else
        {
            JumpAsLink(enemy);
        }
    }

    /// <summary>Readies a pooled hammer for a throw: a fresh chain with its strike limit and damage.</summary>
    public void PrepareThrow(int chainCount, float strikeDamage, ObjectPoolHandler? links)
    {
        CancelTimers();
        throwNumber++;
        struck = false;
        connected = false;
        maxChainCount = chainCount;
        damage = strikeDamage;
        linkPool = links;
        targetedEnemy ??= [];
        targetedEnemy.Clear();
        model?.SetActive(true);
        if (sphereCollider != null)
        {
            sphereCollider.Enabled = true;
        }
        if (GetComponent<PhysicsBody>() is { } body)
        {
            body.IsKinematic = false;
            body.Velocity = Vector3.Zero;
        }
    }

    /// <summary>What a thrown hammer does as it leaves: its 1.5 s end and its launch sound.</summary>
    public void OnThrown()
    {
        gameManager = Managers.Get<GameManager>();
        destroyHammer ??= DestroyHammner;
        pendingDestroyHammer = Invoke(destroyHammer, HammerLife);
        if (Sound is { isSoundON: true } && hammmerLaunchSound != null)
        {
            audioSource?.PlayOneShot(hammmerLaunchSound, LaunchVolume);
        }
    }

    public void DestroyHammner()
    {
        pendingDestroyHammer = default;
        if (!connected)
        {
            PutAway();
        }
    }

    public bool CanTargetEnemy(EnemyDamageReceiver triggeredEnemy)
    {
        targetedEnemy ??= [];
        if (targetedEnemy.Count >= maxChainCount || ReferenceList.IndexOf(targetedEnemy, triggeredEnemy) >= 0)
        {
            return false;
        }
        targetedEnemy.Add(triggeredEnemy);
        return true;
    }

    public void InstantiateChainTemplate(Vector3 position, ChainLightningCollision root)
    {
        ObjectPoolHandler? pool = linkPool ?? root.linkPool;
        if (pool?.GetPooledObject() is not { } copy || copy.GetComponent<ChainLightningCollision>() is not { } link)
        {
            return;
        }
        copy.Position = position;
        copy.Rotation = Quaternion.Identity;
        link.LinkTo(root, damage, pool);
        copy.SetActive(true);
        if (Sound is { isSoundON: true })
        {
            PlayElectricShockSound();
        }
    }

    public void PlayElectricShockSound() => Sound?.PlayElectricShockSound();

    public void InstantiateParticle(Template? particle, Vector3 position)
    {
        if (particle != null)
        {
            (Managers.Find<ParticleManager>())?.GenerateParticle(particle, position);
        }
    }

    private SoundManager? Sound => Managers.Find<SoundManager>();

    /// <summary>The root hammer still holds the chain this link was made in.</summary>
    private bool RootHolds =>
        hammerChainLightCollision is { IsDestroyed: false } root && root.throwNumber == rootThrow && root.SceneObject.ActiveSelf;

    private void LinkTo(ChainLightningCollision root, float strikeDamage, ObjectPoolHandler pool)
    {
        CancelTimers();
        gameManager = Managers.Get<GameManager>();
        hammerChainLightCollision = root;
        rootThrow = root.throwNumber;
        damage = strikeDamage;
        linkPool = pool;
        connected = false;
        if (sphereCollider != null)
        {
            sphereCollider.Enabled = true;
        }
        if (bolt != null)
        {
            bolt.Enabled = false;
        }
        putAway ??= PutAway;
        pendingPutAway = Invoke(putAway, LinkLife);
    }

    private void StrikeAsHammer(EnemyDamageReceiver enemy)
    {
        if (struck)
        {
            return;
        }
        struck = true;
        Vector3 at = enemy.SceneObject.Position;
        InstantiateChainTemplate(at, this);
        if (CanTargetEnemy(enemy))
        {
            enemy.Damage(damage, "");
        }
        InstantiateParticle(strikeParticle, SceneObject.Position);
        // The hammer is gone from sight at once, but its list holds the chain for one more second.
        model?.SetActive(false);
        if (sphereCollider != null)
        {
            sphereCollider.Enabled = false;
        }
        if (GetComponent<PhysicsBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
        }
        putAway ??= PutAway;
        pendingPutAway = Invoke(putAway, AfterHit);
    }

    private void JumpAsLink(EnemyDamageReceiver enemy)
    {
        if (!RootHolds || !hammerChainLightCollision!.CanTargetEnemy(enemy))
        {
            return;
        }
        connected = true;
        Vector3 from = SceneObject.Position, to = enemy.SceneObject.Position;
        InstantiateChainTemplate(to, hammerChainLightCollision);
        enemy.Damage(damage, "");
        EmitBeam(from, to);
        InstantiateParticle(strikeParticle, to);
        if (sphereCollider != null)
        {
            sphereCollider.Enabled = false;
        }
        CancelTimers();
        putAway ??= PutAway;
        pendingPutAway = Invoke(putAway, AfterJump);
    }

    /// <summary>A dotted beam of 4 to 6 particles from the link to the enemy, and the bolt between them.</summary>
    private void EmitBeam(Vector3 from, Vector3 to)
    {
        if (bolt != null)
        {
            bolt.SetPositions(from, to);
            bolt.Enabled = true;
        }
        int steps = Random.Range(3, 6);
        Vector3 span = to - from;
        for (int n = steps; n >= 0; n--)
        {
            particles?.EmitAt(from + (span * n / steps));
        }
    }

    /// <summary>Where a hammer or link would be destroyed: it goes back to its pool.</summary>
    private void PutAway()
    {
        CancelTimers();
        SceneObject.SetActive(false);
    }

    private void CancelTimers()
    {
        if (pendingPutAway.IsValid)
        {
            CancelInvoke(pendingPutAway);
            pendingPutAway = default;
        }
        if (pendingDestroyHammer.IsValid)
        {
            CancelInvoke(pendingDestroyHammer);
            pendingDestroyHammer = default;
        }
    }
}
