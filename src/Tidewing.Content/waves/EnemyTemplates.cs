/*
 * Turns the designer's enemy entries into templates for enemy planes. Build finds the entry for
 * each level and wraps a call to Plane in a template, so a plane's objects are assembled when that
 * template's factory runs. Plane adds the components to one root, points them at each other and
 * copies the entry's numbers into the handler. It then calls WarningRing for the exploding kind
 * and NoseGun for a kind whose entry has a gun. All planes share the target, materials and effects
 * passed to Build, while each factory run makes its own scene objects.
 */
using System.Numerics;
using Tidewing.Content.data;
using Tidewing.Content.Game;
using Tidewing.Content.Meshes;
using Tidewing.Content.Player;
using Tidewing.Content.Pools;
using Tidewing.Content.UI;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Content.Waves;

/// <summary>
/// The enemy planes, one template per kind (<see cref="EnemyLevels"/> order), each with the designer values
/// of data/enemies.json and a look of its own. Every copy is a fresh plane chasing <c>target</c>.
/// </summary>
public static class EnemyTemplates
{
    private const string RingName = "Ring";

    public static List<Template> Build(GameDataSet data, PlaneModels models, GameMaterials materials, EffectTemplates effects, SceneObject target)
    {
        var templates = new List<Template>();
        // Enum.GetValues yields the values in ascending numeric order, so the list follows the
        // enum and not the order of entries in the JSON.
        foreach (EnemyLevels level in Enum.GetValues<EnemyLevels>())
        {
            EnemyKindData? kind = data.EnemyKind(level);
            if (kind == null)
            {
                // Stopping here keeps the list complete: skipping a level would move every later
                // template down one place and break the match with the enum's order.
                throw new InvalidDataException($"data/enemies.json: there is no entry for {level}.");
            }
            // The variable kind belongs to one pass of the loop, so each lambda keeps its own
            // entry. The entry's numbers are read when the factory runs, not here.
            templates.Add(new Template(level.ToString(), () => Plane(kind, models, materials, effects, target)) { ReusesCopies = true });
        }
        return templates;
    }

    private static SceneObject Plane(EnemyKindData kind, PlaneModels models, GameMaterials materials, EffectTemplates effects, SceneObject target)
    {
        // This flag decides the tint, the warning ring and the ring effect. It comes from the
        // level alone, so setting explosionRadius or blinkDelay for another kind copies the
        // numbers but adds no ring.
        bool suicide = kind.enemyLevels == EnemyLevels.Level_2;
        var root = new SceneObject(kind.enemyLevels.ToString())
        {
            Tag = PlayerRangeCollision.EnemyTag,
            Layer = GameLayers.Enemy,
        };
        PhysicsBody body = root.AddComponent<PhysicsBody>();
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.Constraints = BodyConstraints.DepthPinned;
        SphereCollider hull = root.AddComponent<SphereCollider>();
        // Grows with the model so that the hit sphere keeps its proportion to the plane: a
        // modelScale of 2 gives a radius of 2.1.
        hull.Radius = 1.05f * kind.modelScale;
        HealthHandler health = root.AddComponent<HealthHandler>();
        health.startHealth = kind.startHealth;
        StateMachineAnimator animator = root.AddComponent<StateMachineAnimator>();
        animator.Controller = PlaneAnimators.Enemy;
        EnemyPlaneHandler handler = root.AddComponent<EnemyPlaneHandler>();
        EnemyDamageReceiver receiver = root.AddComponent<EnemyDamageReceiver>();
        receiver.enemyType = EnemyDamageReceiver.EnemyType.Planes;
        receiver.enemyPlaneHandler = handler;

        // The model hangs from this node and not from the root, so PlanePose has a node of its own
        // to tilt, apart from the root that holds the body and the hull.
        var bank = new SceneObject("Bank");
        bank.SetParent(root, keepWorldPosition: false);
        // The enum's number selects the model, so renumbering the levels would also change which
        // shape each one gets.
        int shape = (int)kind.enemyLevels;
        SceneObject model = models.EnemyModel(shape, kind.modelScale, smokeTrail: kind.enemyLevels != EnemyLevels.Level_1, out FighterPlaneHandler look);
        model.SetParent(bank, keepWorldPosition: false);
        if (suicide)
        {
            // Painted like a bomb, so the blinking kind can be told apart at a glance.
            model.GetComponent<MeshRenderer>()!.Tint = Color.FromRgb(0xFFB0A0);
        }
        PlanePose pose = root.AddComponent<PlanePose>();
        pose.animator = animator;
        pose.bank = bank;
        pose.maxBank = 50f;

        handler.enemyLevels = kind.enemyLevels;
        handler.planeControl = PlaneControlStatus.PlayerCotroling;
        handler.target = target;
        handler.rb = body;
        handler.rotateSpeed = kind.rotateSpeed;
        handler.speed = kind.speed;
        handler.minYToFollow = kind.minYToFollow;
        handler.enemyDamageAmount = kind.enemyDamageAmount;
        handler.healthHandler = health;
        handler.currentFighterPlane = look;
        handler.planeLookAtAnimator = animator;
        handler.blinkDelay = kind.blinkDelay;
        handler.collisionSparkExplosion = effects.PlaneContactSpark;
        handler.explosionRadius = kind.explosionRadius;
        if (suicide)
        {
            handler.explosionRadiusAnim = WarningRing(root, materials, kind.explosionRadius);
            handler.explosionRingEffect = effects.ExplosionRing;
        }
        if (kind.gun is { } gun)
        {
            NoseGun(root, kind.modelScale, gun);
        }
        return root;
    }

    /// <summary>A gun in the nose: the muzzle's forward axis lies along the plane's nose (its up axis).</summary>
    private static void NoseGun(SceneObject root, float scale, EnemyGunData data)
    {
        // The offset scales like the hull, whose radius is 1.05 times the same scale, so the
        // muzzle stays outside the plane's own sphere: at scale 1 it is 1.4 from the centre, 0.35
        // beyond the hull.
        var muzzle = new SceneObject("Muzzle")
        {
            LocalPosition = new Vector3(0f, 1.4f * scale, 0f),
            LocalRotation = Mathx.LookRotation(Vector3.UnitY, -Vector3.UnitZ),
        };
        muzzle.SetParent(root, keepWorldPosition: false);
        EnemyShootingHandler gun = root.AddComponent<EnemyShootingHandler>();
        gun.spawnPoint = muzzle;
        gun.fireRate = data.fireRate;
        gun.bulletSpeed = data.bulletSpeed;
        gun.damageAmount = data.damageAmount;
    }

    /// <summary>The blast zone shown while the plane blinks: a holder playing the throb, the ring hidden until then.</summary>
    private static ClipPlayer WarningRing(SceneObject root, GameMaterials materials, float radius)
    {
        var holder = new SceneObject("Warning") { LocalScale = new Vector3(radius) };
        holder.SetParent(root, keepWorldPosition: false);
        ClipPlayer player = holder.AddComponent<ClipPlayer>();
        player.AddClip(GameClips.ExplosionWarning);
        // The holder is scaled by the radius, so dividing by it cancels that scale and keeps the
        // ring 0.6 from the plane's centre in depth: with radius 3 the local offset is 0.2, and
        // 0.2 times 3 is 0.6. The radius must not be zero.
        var ring = new SceneObject(RingName) { LocalPosition = new Vector3(0f, 0f, 0.6f / radius) };
        MeshRenderer renderer = ring.AddComponent<MeshRenderer>();
        renderer.Mesh = WarningRingMesh.Mesh;
        renderer.Material = materials.WarningRing;
        ring.SetParent(holder, keepWorldPosition: false);
        ring.SetActive(false);
        return player;
    }
}
