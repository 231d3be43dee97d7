/*
 * Builds the smallest plane that weapon, targeting and pickup tests can work with. The constructor
 * fills the variable list first, then spawns the plane with a kinematic body and two trigger zones
 * as children of that body. Tests then change variables through SetVariable, move the body with
 * MovePlane and place targets with Enemy.
 */
using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Game.Tests.game;
using Tidewing.Player;
using Tidewing.Upgrades;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.weapons;

/// <summary>
/// A player plane reduced to what targeting, weapons and pickups use: its body, its variables and its zones.
/// Its own steering is switched off, so only the parts under test move anything.
/// </summary>
internal sealed class CombatRig
{
    private const int VariableSlots = 11;

    public CombatRig(SceneFixture game)
    {
        Game = game;
        game.AddGameManager();
        SceneObject upgrades = game.Spawn("Upgrades", o => o.AddComponent<UpgradeManager>().Enabled = false);
        Upgrades = upgrades.GetComponent<UpgradeManager>()!;
        // The slots have to exist before SetVariable is called, because it replaces an entry by
        // index and does not add one.
        for (int i = 0; i < VariableSlots; i++)
        {
            Upgrades.playerVariables.Add(new VariableData { startValue = 0f });
        }
        // A start of 1 with a current value of 0 is neutral: the factor is 1, so a gun keeps the
        // rate and damage of its catalogue entry.
        SetVariable(VariableTypes.AttackSpeed, 1f, 0f);
        SetVariable(VariableTypes.PerXPGain, 1f, 0f);
        SetVariable(VariableTypes.Damage, 1f, 0f);

        SceneObject root = game.Spawn("PlayerPlane", o =>
        {
            PlayerPlaneMovement plane = o.AddComponent<PlayerPlaneMovement>();
            plane.Enabled = false;
            var body = new SceneObject("PlaneBody");
            body.SetParent(o, false);
            PhysicsBody rb = body.AddComponent<PhysicsBody>();
            // Kinematic and without gravity, the body stays put until a test sets its position.
            rb.IsKinematic = true;
            rb.UseGravity = false;
            plane.rb = rb;
            plane.upgradeManager = Upgrades;
            plane.shootRangeTransform = Zone(body, "ShootRange", PlayerRangeCollision.RangeType.ShootRange, plane);
            plane.pickupTriggerTransform = Zone(body, "PickupRange", PlayerRangeCollision.RangeType.PickupRange, plane);
        });
        Plane = root.GetComponent<PlayerPlaneMovement>()!;
    }

    public SceneFixture Game { get; }

    public PlayerPlaneMovement Plane { get; }

    public UpgradeManager Upgrades { get; }

    public SceneObject Body => Plane.rb!.SceneObject;

    public SceneObject ShootZone => Plane.shootRangeTransform!;

    public SceneObject PickupZone => Plane.pickupTriggerTransform!;

    public void SetVariable(VariableTypes type, float start, float current)
    {
        // The game's own mapping gives the slot, which has to lie within the entries added by the
        // constructor.
        int slot = VantelMethods.GetPlayerVariableIndex(type);
        VariableData data = Upgrades.playerVariables[slot];
        data.startValue = start;
        data.currentValue = current;
        Upgrades.playerVariables[slot] = data;
    }

    /// <summary>Moves the plane and lets a physics step see it there.</summary>
    public void MovePlane(Vector3 position)
    {
        // The body is moved, not the root. The zones are its children and go along, and the frames
        // afterwards let overlaps be noticed.
        Body.Position = position;
        Game.Frames(3);
    }

    /// <summary>
    /// A target that is always alive (a boss weapon part): a kinematic body with one or two solid spheres of
    /// radius 0.5, tagged "EnemyObject", with 100 health.
    /// </summary>
    public EnemyDamageReceiver Enemy(Vector3 position, string name = "Enemy", int colliders = 1)
    {
        SceneObject enemy = Game.Spawn(name, o =>
        {
            o.Tag = PlayerRangeCollision.EnemyTag;
            o.LocalPosition = position;
            PhysicsBody body = o.AddComponent<PhysicsBody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            for (int i = 0; i < colliders; i++)
            {
                SphereCollider sphere = o.AddComponent<SphereCollider>();
                sphere.Radius = 0.5f;
                // A second sphere is shifted by 0.4 and so overlaps the first, which gives one
                // enemy that can be touched through two colliders. The value 0 would leave it
                // without a collider.
                sphere.Center = new Vector3(i * 0.4f, 0f, 0f);
            }
            HealthHandler health = o.AddComponent<HealthHandler>();
            health.startHealth = 100f;
            EnemyDamageReceiver receiver = o.AddComponent<EnemyDamageReceiver>();
            receiver.enemyType = EnemyDamageReceiver.EnemyType.Submarine;
            receiver.weaponHealthBar = health;
        });
        return enemy.GetComponent<EnemyDamageReceiver>()!;
    }

    private static SceneObject Zone(SceneObject body, string name, PlayerRangeCollision.RangeType type, PlayerPlaneMovement plane)
    {
        var zone = new SceneObject(name);
        zone.SetParent(body, false);
        SphereCollider sphere = zone.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        // Each zone starts as a trigger of radius 1 around the body and reports to the plane it is
        // given, with the range type telling shooting from pickup.
        sphere.Radius = 1f;
        PlayerRangeCollision range = zone.AddComponent<PlayerRangeCollision>();
        range.rangeType = type;
        range.playerPlaneMovement = plane;
        return zone;
    }
}
