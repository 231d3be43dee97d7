using System.Numerics;
using Tidewing.Content.Audio;
using Tidewing.Content.data;
using Tidewing.Content.Game;
using Tidewing.Content.Meshes;
using Tidewing.Content.Pools;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Effects;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Waves;
using static Tidewing.Waves.SubmarineWeaponShoot;

namespace Tidewing.Content.Waves.Boss;

/// <summary>
/// One turret of the submarine: a fixed base, a head that turns to the player with the muzzle at its tip,
/// its own health, the hit interface the player's weapons aim at, and its firing behaviour. Laser turrets
/// carry their aiming and damaging beams; rocket turrets their rocket.
/// </summary>
internal sealed class TurretBuilder(GameMaterials materials, EffectTemplates effects, Template machineBullet, BossRocketData rocket)
{
    public const string MuzzleFlashClip = "MuzzleFlash";

    private const float HitRadius = 0.95f;

    /// <summary>The width of the laser's beam at its glow, which its warning band shows beforehand.</summary>
    private const float BeamGlowWidth = 1.4f;

    private static readonly Lazy<AnimationClip> Flash = new(() => new AnimationClip(MuzzleFlashClip, 0.09f)
        .Active("Flash", ClipKey.At(0f, true), ClipKey.At(0.09f, false))
        .Scale("Flash", ClipKey.At(0f, new Vector3(0.35f)), ClipKey.At(0.04f, new Vector3(0.75f)), ClipKey.At(0.09f, new Vector3(0.2f))));

    // The laser's tip swells while it aims and flares as it is about to fire.
    private static readonly Lazy<AnimationClip> Aim = new(() => new AnimationClip(LaserAimClip, LaserPhaseSeconds)
        .Scale("Pivot/Muzzle/Tip", ClipKey.At(0f, new Vector3(0.2f)), ClipKey.At(2.15f, new Vector3(0.55f)),
            ClipKey.At(2.9f, new Vector3(0.9f), Tidewing.Engine.Tweens.Ease.InQuad), ClipKey.At(3f, new Vector3(0.45f))));

    private readonly Material glow = Glowing("TurretGlow", new Color(1f, 0.85f, 0.5f), new Color(1f, 0.55f, 0.2f));
    private readonly Material laserGlow = Glowing("LaserGlow", new Color(1f, 0.5f, 0.45f), new Color(1f, 0.15f, 0.1f));

    public SceneObject Build(BossWeaponData data, int phase, out HealthHandler health)
    {
        Color accent = phase == 0 ? WorldPalette.Orange : WorldPalette.Red;
        var turret = new SceneObject("Turret" + data.weaponType)
        {
            Tag = PlayerRangeCollision.EnemyTag,
            Layer = GameLayers.Enemy,
            LocalPosition = new Vector3(data.x, data.y, 0f),
        };
        SphereCollider hull = turret.AddComponent<SphereCollider>();
        hull.Radius = HitRadius;
        hull.Center = new Vector3(0f, 0.45f, 0f);
        health = turret.AddComponent<HealthHandler>();
        health.startHealth = data.health;
        EnemyDamageReceiver receiver = turret.AddComponent<EnemyDamageReceiver>();
        receiver.enemyType = EnemyDamageReceiver.EnemyType.Submarine;
        receiver.weaponHealthBar = health;
        receiver.destroyParticle = effects.Destruction;
        receiver.hitFlash = turret.AddComponent<HighlightFlash>();

        Part(turret, "Base", BossMeshes.TurretBase(accent), Vector3.Zero);
        var pivot = new SceneObject("Pivot") { LocalPosition = new Vector3(0f, 0.65f, 0f) };
        pivot.SetParent(turret, keepWorldPosition: false);
        Part(pivot, "Head", Head(data.weaponType, accent), Vector3.Zero);
        float reach = data.weaponType switch
        {
            WeaponType.MachineBullet => 1.5f,
            WeaponType.Laser => 1.45f,
            WeaponType.Rocket => 0.65f,
            _ => 1.15f,
        };
        var muzzle = new SceneObject("Muzzle") { LocalPosition = new Vector3(0f, 0f, reach) };
        muzzle.SetParent(pivot, keepWorldPosition: false);
        var direction = new SceneObject("Direction");
        direction.SetParent(pivot, keepWorldPosition: false);

        SubmarineWeaponShoot shoot = turret.AddComponent<SubmarineWeaponShoot>();
        shoot.weaponType = data.weaponType;
        shoot.fireRate = data.fireRate;
        shoot.roundCount = data.roundCount;
        shoot.spawnPointParent = pivot;
        shoot.spawnPoint = muzzle;
        shoot.bulletDirectionTransform = direction;
        shoot.bulletTemplate = machineBullet;
        shoot.playerLayer = LayerMask.Of(GameLayers.Player);
        if (data.weaponType == WeaponType.Laser)
        {
            Laser(turret, muzzle, shoot);
        }
        else
        {
            shoot.muzzleFlash = MuzzleFlash(muzzle);
        }
        if (data.weaponType == WeaponType.Rocket)
        {
            shoot.rocketTemplate = new Template("BossRocket", BuildRocket, muzzle);
        }
        turret.SetActive(false);
        return turret;
    }

    private static Mesh Head(WeaponType kind, Color accent) => kind switch
    {
        WeaponType.MachineBullet => BossMeshes.MachineGunHead(accent),
        WeaponType.Rocket => BossMeshes.RocketPodHead(accent),
        WeaponType.Laser => BossMeshes.LaserHead(accent),
        _ => BossMeshes.SpreadHead(accent),
    };

    private void Part(SceneObject parent, string name, Mesh mesh, Vector3 position)
    {
        var part = new SceneObject(name) { LocalPosition = position };
        MeshRenderer renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = materials.Plane;
        part.SetParent(parent, keepWorldPosition: false);
    }

    private ClipPlayer MuzzleFlash(SceneObject muzzle)
    {
        var flash = new SceneObject("Flash") { LocalScale = new Vector3(0.2f) };
        MeshRenderer renderer = flash.AddComponent<MeshRenderer>();
        renderer.Mesh = BossMeshes.Glow();
        renderer.Material = glow;
        flash.SetParent(muzzle, keepWorldPosition: false);
        flash.SetActive(false);
        ClipPlayer player = muzzle.AddComponent<ClipPlayer>();
        player.AddClip(Flash.Value);
        player.DefaultClip = Flash.Value;
        return player;
    }

    /// <summary>
    /// The laser's glowing tip, its thin aiming beam, the band that warns where the beam will lie, the three bands of
    /// its damaging beam (a wide glow, a hot red body and a white core) and the glow where it touches the plane. The
    /// beam is blended over what lies behind rather than added to it, so it reads as strongly on the pale rain sky
    /// as on the dark sea.
    /// </summary>
    private void Laser(SceneObject turret, SceneObject muzzle, SubmarineWeaponShoot shoot)
    {
        var tip = new SceneObject("Tip") { LocalScale = new Vector3(0.2f) };
        MeshRenderer renderer = tip.AddComponent<MeshRenderer>();
        renderer.Mesh = BossMeshes.Glow();
        renderer.Material = laserGlow;
        tip.SetParent(muzzle, keepWorldPosition: false);
        ClipPlayer aim = turret.AddComponent<ClipPlayer>();
        aim.AddClip(Aim.Value);
        shoot.aimLaserAnimation = aim;

        // The band is as wide as the beam's glow, so the player reads how far to the side is safe.
        shoot.warningBand = Beam(turret, "WarningBand", BeamGlowWidth, new Color(1f, 0.12f, 0.08f, 0.28f));
        shoot.aimLaser = Beam(turret, "AimBeam", 0.08f, new Color(1f, 0f, 0f, 1f));
        shoot.attackLasers =
        [
            Beam(turret, "BeamGlow", BeamGlowWidth, new Color(1f, 0.2f, 0.12f, 0.5f)),
            Beam(turret, "BeamBody", 0.62f, new Color(1f, 0.42f, 0.3f, 0.9f)),
            Beam(turret, "BeamCore", 0.24f, new Color(1f, 0.98f, 0.92f, 1f)),
        ];
        shoot.beamImpact = Impact(turret);
        shoot.beamHitSparks = effects.PlaneContactSpark;
    }

    private static LineRenderer Beam(SceneObject turret, string name, float width, Color color)
    {
        var holder = new SceneObject(name);
        holder.SetParent(turret, keepWorldPosition: false);
        LineRenderer line = holder.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.Width = width;
        line.Color = color;
        line.Enabled = false;
        return line;
    }

    /// <summary>A white-hot ball in a red halo where the beam meets the plane; hidden until it does.</summary>
    private SceneObject Impact(SceneObject turret)
    {
        var impact = new SceneObject("BeamImpact");
        impact.SetParent(turret, keepWorldPosition: false);
        Ball(impact, "Halo", 1.5f, laserGlow);
        Ball(impact, "Core", 0.7f, glow);
        impact.SetActive(false);
        return impact;
    }

    /// <summary>A glowing ball of <paramref name="size"/> under <paramref name="parent"/>: a halo, a hot core, a lamp.</summary>
    public static SceneObject Ball(SceneObject parent, string name, float size, Material material)
    {
        var ball = new SceneObject(name) { LocalScale = new Vector3(size) };
        MeshRenderer renderer = ball.AddComponent<MeshRenderer>();
        renderer.Mesh = BossMeshes.Glow();
        renderer.Material = material;
        ball.SetParent(parent, keepWorldPosition: false);
        return ball;
    }

    private SceneObject BuildRocket()
    {
        var root = new SceneObject("BossRocket") { Layer = GameLayers.EnemyBullet };
        PhysicsBody body = root.AddComponent<PhysicsBody>();
        body.UseGravity = false;
        body.IsKinematic = true;
        body.Mass = 0.1f;
        SphereCollider collider = root.AddComponent<SphereCollider>();
        collider.Radius = 0.4f;
        collider.IsTrigger = true;
        collider.Enabled = false;
        var model = new SceneObject("Model");
        MeshRenderer renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = BossMeshes.Rocket();
        renderer.Material = materials.Plane;
        model.SetParent(root, keepWorldPosition: false);

        var trail = new SceneObject("Trail") { LocalPosition = new Vector3(0f, 0f, -0.55f) };
        trail.SetParent(root, keepWorldPosition: false);
        TrailRenderer smokeLine = trail.AddComponent<TrailRenderer>();
        smokeLine.TrailTime = 0.6f;
        smokeLine.StartWidth = 0.32f;
        smokeLine.EndWidth = 0.05f;
        smokeLine.StartColor = new Color(1f, 0.75f, 0.4f, 0.9f);
        smokeLine.EndColor = new Color(0.55f, 0.57f, 0.6f, 0f);
        EffectTemplates.RocketSmoke(trail);
        trail.SetActive(false);

        EnemyRocketMovement movement = root.AddComponent<EnemyRocketMovement>();
        movement.rb = body;
        movement.rocketCollider = collider;
        movement.blastParticle = effects.RocketBlast;
        movement.trail = trail;
        movement.moveSpeed = rocket.moveSpeed;
        movement.rotationSpeed = rocket.rotationSpeed;
        movement.destroyTime = rocket.destroyTime;
        movement.audioSource = root.AddComponent<AudioSource>();
        movement.rocketLaunchSound = SoundBank.Get().EnemyRocketLaunch;
        movement.Enabled = false;
        return root;
    }

    /// <summary>An unlit material that glows in <paramref name="emission"/>: muzzle flashes, the laser's tip, warning lights.</summary>
    public static Material Glowing(string name, Color color, Color emission)
    {
        var material = new Material(name, Shading.Unlit) { Color = color };
        material.SetColor(MaterialProperties.EmissionColor, emission);
        return material;
    }
}
