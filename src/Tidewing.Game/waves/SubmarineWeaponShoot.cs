/*
 * Runs one boss weapon, from waiting for the fight to firing, turning and cooling down. Each tick
 * does nothing until the parent submarine handler flags the player as in range. Bullet and rocket
 * weapons then keep turning toward the player and start a volley routine when their deadline has
 * passed, no volley is under way and the game is running. The routine holds isFiring for its whole
 * length and sets the next deadline as it ends. A laser instead steps through LaserUpdate, while
 * the physics step keeps its beam and damage current.
 */
using System.Numerics;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Waves;

/// <summary>
/// One weapon of the submarine: a three-way spread gun, a rocket launcher, a machine gun or a laser that
/// aims, blinks a warning and then fires along the line it froze on. It fires only once the player has
/// come within range of the boss.
/// </summary>
public sealed partial class SubmarineWeaponShoot : Component
{
    public enum WeaponType
    {
        SpreadeBullet = 0,
        Rocket = 1,
        MachineBullet = 2,
        Laser = 3,
    }

    /// <summary>
    /// LaserUpdate moves through these in a ring. Idle covers both the wait before the first aim
    /// and the rest after each beam, so a full cycle takes 3 s of aiming, 3 s of firing and 3 s of
    /// rest.
    /// </summary>
    public enum LaserStats
    {
        Idle = 0,
        Aiming = 1,
        Attacking = 2,
    }

    /// <summary>Seconds after activation before the first aim, and before the first volley.</summary>
    public const float FirstAimDelay = 3f, FirstShotDelay = 3.1f;

    public const float SpreadBulletSpeed = 5f, SpreadSalvoGap = 0.2f;
    public const float MachineBulletSpeed = 10f, MachineSalvoGap = 0.1f;
    public const float BulletLifetime = 5f;
    public const float RocketDamage = 25f, RocketSalvoGap = 0.5f;

    /// <summary>
    /// Turns about the turret's right axis, one bullet for each entry, so three rounds launch up to
    /// nine bullets.
    /// </summary>
    private static readonly Vector3[] SpreadAngles = [new(-10f, 0f, 0f), Vector3.Zero, new(10f, 0f, 0f)];

    public WeaponType weaponType;
    /// <summary>
    /// True from a volley's first round until its last gap has passed; it stops Tick from starting
    /// a second volley over the first, because timeToShoot stays in the past until the volley ends.
    /// </summary>
    public bool isFiring;
    public float fireRate = 1f;
    public int roundCount = 1;
    [FilledAtRunTime]
    public GameManager gameManager = null!;
    [FilledAtRunTime]
    public PlayerPlaneMovement playerPlaneMovement = null!;
    [FilledAtRunTime]
    public EnemySubmarineHandler? enemySubmarineHandler;
    /// <summary>
    /// Has two uses: for bullets and rockets it is the earliest start of the next volley, for a
    /// laser the moment when aiming turns into firing.
    /// </summary>
    public float timeToShoot;
    public SceneObject? spawnPointParent;
    public SceneObject? spawnPoint;
    [Optional]
    public Template? bulletTemplate;
    public SceneObject? bulletDirectionTransform;
    public List<Vector3> spreadEulerAngles = [];
    [Optional]
    public Template? rocketTemplate;
    public RoutineHandle rocketVolley;
    [Optional]
    public LineRenderer? aimLaser;
    [Optional]
    public List<LineRenderer> attackLasers = [];

    /// <summary>The laser's warning of where its beam will lie, shown once the aim has frozen.</summary>
    [Optional]
    public LineRenderer? warningBand;

    /// <summary>The glow where the beam touches the plane.</summary>
    [Optional]
    public SceneObject? beamImpact;

    /// <summary>Sparks thrown from the plane at each of the beam's hits.</summary>
    [Optional]
    public Template? beamHitSparks;
    public LaserStats laserStats = LaserStats.Idle;
    public float timeToAim;
    public float attackTime;
    /// <summary>
    /// Earliest time the beam may hurt again. It limits damage by the clock, not by physics steps:
    /// 2 points every 0.25 s is about 8 a second under steady contact.
    /// </summary>
    public float playerDamageTimer;
    [Optional]
    public ClipPlayer? aimLaserAnimation;
    /// <summary>
    /// Set while the laser idles and cleared by BlinkLineRenderer after 2.15 s of aiming; from then
    /// on the turret no longer turns and the beam keeps its line.
    /// </summary>
    public bool canLaserAim;
    public int playerLayer;

    /// <summary>The muzzle flash shown with each shot, when there is one.</summary>
    [Optional]
    public ClipPlayer? muzzleFlash;

    protected override void WhenFirstRuns()
    {
        enemySubmarineHandler = GetComponentInParent<EnemySubmarineHandler>();
        gameManager = Managers.Get<GameManager>();
        playerPlaneMovement = Managers.Get<PlayerPlaneMovement>();
        // Both deadlines are absolute times counted from the first run. If the player comes into
        // range only after they have passed, the attack starts on the first tick that allows it.
        timeToAim = Time.Time + FirstAimDelay;
        timeToShoot = Time.Time + FirstShotDelay;
    }

    protected override void Tick()
    {
        // A null handler fails this pattern just as a false flag does, so a weapon with no
        // submarine above it neither turns nor fires.
        if (enemySubmarineHandler is not { isPlayerInRange: true })
        {
            return;
        }
        if (weaponType != WeaponType.Laser && Time.Time >= timeToShoot && !isFiring && gameManager != null && gameManager.CheckGameStateIsRunning())
        {
            Shoot();
        }
        // A laser must not reach LookAtPlayer from here: it turns only through SetAimLaser, and
        // turning it every tick would undo the frozen line that the warning band shows.
        if (weaponType == WeaponType.Laser)
        {
            LaserUpdate();
        }
        else
        {
            LookAtPlayer();
        }
    }

    protected override void PhysicsStep()
    {
        if (weaponType == WeaponType.Laser && laserStats == LaserStats.Attacking)
        {
            // The ray is cast again each physics step, so the beam shortens to the plane when it
            // crosses and regains its full length when it leaves.
            SetAttackLaser();
        }
    }

    public void Shoot()
    {
        // Laser has no case because Tick drives it through LaserUpdate; calling this for one does
        // nothing.
        switch (weaponType)
        {
            case WeaponType.SpreadeBullet:
                StartRoutine(ShootBulletWithPattern());
                break;
            case WeaponType.Rocket:
                ShootRocket();
                break;
            case WeaponType.MachineBullet:
                StartRoutine(ShootMachineBulletWithPattern());
                break;
        }
    }

    public void ShootRocket()
    {
        StopRoutine(rocketVolley);
        rocketVolley = StartRoutine(ShootRockets());
    }

    /// <summary>Turns the turret so that its forward axis points at the player plane.</summary>
    public void LookAtPlayer()
    {
        if (spawnPointParent == null || playerPlaneMovement == null)
        {
            return;
        }
        Vector3 toPlayer = playerPlaneMovement.GetPlayerPlanePosition() - spawnPointParent.Position;
        // With the player practically on the pivot there is no direction to look in, so the last
        // rotation stays.
        if (toPlayer.LengthSquared() > 1e-8f)
        {
            // Up kept in the play plane, so the turret's right axis is the depth axis and the spread (a turn
            // about that axis) fans out in the play plane.
            spawnPointParent.Rotation = Mathx.LookRotation(toPlayer, new Vector3(-toPlayer.Y, toPlayer.X, 0f));
        }
    }

    public IEnumerable<Wait> ShootBulletWithPattern()
    {
        isFiring = true;
        for (int round = 0; round < roundCount; round++)
        {
            // Checked again every round. If the player dies mid-volley the remaining rounds launch
            // nothing, yet the gaps still run and the lines after the loop still clear isFiring.
            if (PlayerAlive())
            {
                spreadEulerAngles.Clear();
                spreadEulerAngles.AddRange(SpreadAngles);
                for (int i = 0; i < spreadEulerAngles.Count; i++)
                {
                    if (bulletDirectionTransform != null)
                    {
                        // Must come before the launch, which reads FiringDirection from this
                        // transform.
                        bulletDirectionTransform.LocalRotation = Mathx.Euler(spreadEulerAngles[i]);
                    }
                    LaunchPooledBullet(SpreadBulletSpeed);
                }
                muzzleFlash?.Play();
            }
            yield return Wait.ForSeconds(SpreadSalvoGap);
        }
        isFiring = false;
        // The pause starts after the last gap. With three rounds and a fireRate of 1, volleys
        // start about 0.6 + 1 = 1.6 s apart; a fireRate of 0 gives infinity, so no other volley
        // follows.
        timeToShoot = Time.Time + 1f / fireRate;
    }

    public IEnumerable<Wait> ShootMachineBulletWithPattern()
    {
        isFiring = true;
        for (int round = 0; round < roundCount; round++)
        {
            if (PlayerAlive() && bulletTemplate != null)
            {
                if (bulletDirectionTransform != null)
                {
                    bulletDirectionTransform.LocalRotation = Quaternion.Identity;
                }
                SceneObject bullet = Instantiate(bulletTemplate, Muzzle.Position, Quaternion.Identity);
                bullet.SetActive(true);
                if (bullet.GetComponent<BulletMovement>() is { } movement)
                {
                    movement.velocityDirection = FiringDirection;
                    movement.bulletSpeed = MachineBulletSpeed;
                    movement.MoveBullet();
                }
                Destroy(bullet, BulletLifetime);
                muzzleFlash?.Play();
            }
            yield return Wait.ForSeconds(MachineSalvoGap);
        }
        isFiring = false;
        timeToShoot = Time.Time + 1f / fireRate;
    }

    public IEnumerable<Wait> ShootRockets()
    {
        isFiring = true;
        for (int round = 0; round < roundCount; round++)
        {
            if (PlayerAlive() && GenerateRocket() is { } rocket)
            {
                // Replaces the component's default of 1 before release. It is the damage at the
                // blast's centre, so a share of 0.5 costs the player 12.5.
                rocket.rocketDamage = RocketDamage;
                // Until this sets a target, the rocket's physics step returns early and does not
                // steer it.
                rocket.OnReleaseRocket(playerPlaneMovement.GetPlayerPlaneTransform());
                muzzleFlash?.Play();
            }
            yield return Wait.ForSeconds(RocketSalvoGap);
        }
        rocketVolley = default;
        timeToShoot = Time.Time + 1f / fireRate;
        isFiring = false;
    }

    /// <summary>Makes one rocket beside the rocket template and returns it, not yet released.</summary>
    public EnemyRocketMovement? GenerateRocket()
    {
        if (rocketTemplate == null)
        {
            return null;
        }
        SceneObject rocket = Instantiate(rocketTemplate);
        rocket.SetActive(true);
        return rocket.GetComponent<EnemyRocketMovement>();
    }

    private SceneObject Muzzle => spawnPoint ?? SceneObject;

    private Vector3 FiringDirection => (bulletDirectionTransform ?? spawnPointParent ?? SceneObject).Forward;

    private bool PlayerAlive() => playerPlaneMovement != null && playerPlaneMovement.GetPlayerHealthStat() == HealthStat.Alive;

    private void LaunchPooledBullet(float speed)
    {
        // With no pool, no free bullet or no BulletMovement on it, this shot is skipped and the
        // volley goes on.
        if (Managers.Get<EnemyManager>().objectPoolHandler?.GetPooledObject() is not { } bullet || bullet.GetComponent<BulletMovement>() is not { } movement)
        {
            return;
        }
        bullet.Position = Muzzle.Position;
        bullet.Rotation = Quaternion.Identity;
        bullet.SetActive(true);
        movement.velocityDirection = FiringDirection;
        movement.bulletSpeed = speed;
        movement.DeactiveAfterSec(BulletLifetime);
        movement.MoveBullet();
    }
}
