using System.Numerics;
using Tidewing.Content.data;
using Tidewing.Content.Game;
using Tidewing.Content.Meshes;
using Tidewing.Content.Pools;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using VantelVariables;

namespace Tidewing.Content.Player;

/// <summary>The player's plane as the scene holds it, with the parts other builders wire to.</summary>
public sealed record PlayerPlaneParts(
    SceneObject Root,
    PlayerPlaneMovement Movement,
    PhysicsBody Body,
    SceneObject TargetCarrier,
    PlayerTargetHandler TargetHandler,
    SceneObject WeaponMount,
    List<SceneObject> WeaponSlots);

/// <summary>
/// Builds the player's plane: the body that moves, the model that turns and rolls, the shooting-range,
/// pickup and preferred-target zones, the weapon mount and the pivots of the spawn-direction fan.
/// </summary>
public static class PlayerPlaneBuilder
{
    /// <summary>Where the plane starts: over the sea, in the middle of the allowed heights.</summary>
    public static readonly Vector3 StartPosition = new(0f, 14f, 0f);

    // Mount points of weapon slots 0 to 3 on the plane: the nose, the wings, the tail.
    private static readonly Vector3[] SlotPositions =
    [
        new(0f, 1.1f, 0f), new(-0.9f, 0.1f, 0f), new(0.9f, 0.1f, 0f), new(0f, -0.9f, 0f),
    ];

    public static PlayerPlaneParts Build(GameDataSet data, PlaneModels models)
    {
        var root = new SceneObject("PlayerPlane") { LocalPosition = StartPosition };
        PhysicsBody body = root.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        StateMachineAnimator animator = root.AddComponent<StateMachineAnimator>();
        animator.Controller = PlaneAnimators.Player;
        PlayerPlaneMovement movement = root.AddComponent<PlayerPlaneMovement>();

        var bank = new SceneObject("Bank");
        bank.SetParent(root, keepWorldPosition: false);
        SceneObject flip = PlaneModels.FlipHolder();
        flip.SetParent(bank, keepWorldPosition: false);
        SceneObject model = models.PlayerModel(0, movement);
        model.SetParent(flip, keepWorldPosition: false);

        PlanePose pose = root.AddComponent<PlanePose>();
        pose.animator = animator;
        pose.headingBody = body;
        pose.bank = bank;

        SceneObject shootRange = Zone(root, "ShootRange", GameLayers.TargetZone, PlayerRangeCollision.RangeType.ShootRange, movement,
            9f + 0.045f * data.StartingSum(VariableTypes.Range));
        SceneObject pickupRange = Zone(root, "PickupRange", GameLayers.PickupZone, PlayerRangeCollision.RangeType.PickupRange, movement,
            2.5f + 0.05f * data.StartingSum(VariableTypes.PickUpRange));

        var mount = new SceneObject("WeaponMount");
        mount.SetParent(root, keepWorldPosition: false);
        var slots = new List<SceneObject>(SlotPositions.Length);
        for (int i = 0; i < SlotPositions.Length; i++)
        {
            var slot = new SceneObject("Slot" + i) { LocalPosition = SlotPositions[i] };
            slot.SetParent(mount, keepWorldPosition: false);
            slots.Add(slot);
        }

        var directionParent = new SceneObject("DirectionParent");
        directionParent.SetParent(root, keepWorldPosition: false);
        var directionChild = new SceneObject("DirectionChild");
        directionChild.SetParent(directionParent, keepWorldPosition: false);

        (SceneObject carrier, PlayerTargetHandler target) = PreferredTargetZone(root);

        PlayerPlaneFile tuning = data.PlayerPlane;
        movement.rb = body;
        movement.fighterPlaneHandlers = model.GetComponent<FighterPlaneHandler>();
        movement.playerTargetHandler = target;
        movement.dashSpeed = tuning.dashSpeed;
        movement.cameraOffset = new Vector3(tuning.cameraOffset.x, tuning.cameraOffset.y, tuning.cameraOffset.z);
        movement.pickupTriggerTransform = pickupRange;
        movement.shootRangeTransform = shootRange;
        movement.directionParent = directionParent;
        movement.directionChild = directionChild;
        movement.levelUpParticle = EffectTemplates.LevelUpBurst(root);
        return new PlayerPlaneParts(root, movement, body, carrier, target, mount, slots);
    }

    /// <summary>A trigger sphere of radius 1 around the plane; its uniform scale is the zone's reach.</summary>
    private static SceneObject Zone(SceneObject root, string name, int layer, PlayerRangeCollision.RangeType type,
        PlayerPlaneMovement movement, float scale)
    {
        var zone = new SceneObject(name) { Layer = layer, LocalScale = new Vector3(scale) };
        SphereCollider sphere = zone.AddComponent<SphereCollider>();
        sphere.Radius = 1f;
        sphere.IsTrigger = true;
        PlayerRangeCollision range = zone.AddComponent<PlayerRangeCollision>();
        range.playerPlaneMovement = movement;
        range.rangeType = type;
        zone.SetParent(root, keepWorldPosition: false);
        return zone;
    }

    /// <summary>
    /// The zone ahead of the nose whose first enemy the base gun prefers: a box on a carrier that follows
    /// the plane and turns with its heading.
    /// </summary>
    private static (SceneObject Carrier, PlayerTargetHandler Handler) PreferredTargetZone(SceneObject plane)
    {
        var carrier = new SceneObject("TargetCarrier") { LocalPosition = StartPosition };
        var zone = new SceneObject("PreferredTarget") { Layer = GameLayers.TargetZone };
        BoxCollider box = zone.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 5.5f, 0f);
        box.Size = new Vector3(4.5f, 9f, 4f);
        box.IsTrigger = true;
        PlayerTargetHandler handler = zone.AddComponent<PlayerTargetHandler>();
        handler.playerPlaneTransform = plane;
        zone.SetParent(carrier, keepWorldPosition: false);
        return (carrier, handler);
    }
}
