using System.Numerics;
using Tidewing.Content.Game;
using Tidewing.Content.Pools;
using Tidewing.Content.UI;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Effects;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using VantelVariables;
using static Tidewing.Content.Pools.ParticleRecipe;

namespace Tidewing.Content.Meshes;

/// <summary>
/// The plane models: a mesh with its plane-model component, thrust effects, hit flash and destruction
/// effects. A model's nose is its +y and its top faces −z; the plane carrying it turns and rolls it.
/// </summary>
public sealed class PlaneModels
{
    public const string ModelName = "Model";
    public const string HitBoxName = "HitBox";

    /// <summary>The player planes by plane index: the propeller plane, the jet, the gunship and the delta.</summary>
    public const int PlayerPlaneCount = 4;

    private const float PlayerScale = 0.95f;

    private static readonly Color PlayerFlash = new(1f, 1f, 1f);
    private static readonly Color EnemyFlash = new(1.2f, 1.1f, 1f);

    private readonly GameMaterials materials;
    private readonly EffectTemplates effects;

    public PlaneModels(GameMaterials materials, EffectTemplates effects)
    {
        this.materials = materials;
        this.effects = effects;
    }

    /// <summary>The kind of each player plane, by plane index.</summary>
    public static PlaneTypes PlayerPlaneType(int planeIndex) => planeIndex switch
    {
        1 => PlaneTypes.FighterJet,
        2 or 3 => PlaneTypes.PlayerPlane3,
        _ => PlaneTypes.FanAircraft,
    };

    /// <summary>The model of each player plane, by plane index.</summary>
    public static Mesh PlayerMesh(int planeIndex) => planeIndex switch
    {
        1 => MeshLibrary.Jet,
        2 => MeshLibrary.Gunship,
        3 => MeshLibrary.Delta,
        _ => MeshLibrary.PropellerPlane,
    };

    /// <summary>
    /// The player's model of plane <paramref name="planeIndex"/>, with the trigger tagged "PlayerPlaneTrigger"
    /// that enemies, their bullets and the sea tiles notice. <paramref name="owner"/> is the plane it belongs to.
    /// </summary>
    public SceneObject PlayerModel(int planeIndex, PlayerPlaneMovement? owner)
    {
        PlaneTypes type = PlayerPlaneType(planeIndex);
        SceneObject model = Model(PlayerMesh(planeIndex), PlayerScale, PlayerFlash, out FighterPlaneHandler handler);
        handler.planeParentMovement = owner;
        handler.planeType = type;
        if (type == PlaneTypes.FanAircraft)
        {
            var propeller = new SceneObject("Propeller") { LocalPosition = new Vector3(0f, 1.14f, 0f) };
            MeshRenderer blades = propeller.AddComponent<MeshRenderer>();
            blades.Mesh = MeshLibrary.Propeller;
            blades.Material = materials.Plane;
            propeller.SetParent(model, keepWorldPosition: false);
            handler.fanTransform = propeller;
            handler.fanPlaneTrailParticles.Add(WingtipTrail(model, "TrailLeft", new Vector3(-1.5f, 0.15f, 0f)));
            handler.fanPlaneTrailParticles.Add(WingtipTrail(model, "TrailRight", new Vector3(1.5f, 0.15f, 0f)));
        }
        else if (type == PlaneTypes.FighterJet)
        {
            handler.jetPlaneTrails.Add(Exhaust(model, "ExhaustLeft", new Vector3(-0.1f, -1.5f, 0f)));
            handler.jetPlaneTrails.Add(Exhaust(model, "ExhaustRight", new Vector3(0.1f, -1.5f, 0f)));
        }
        var hitBox = new SceneObject(HitBoxName) { Tag = Tidewing.Weapons.BulletMovement.PlayerTriggerTag, Layer = GameLayers.Player };
        SphereCollider trigger = hitBox.AddComponent<SphereCollider>();
        trigger.Radius = 1.05f;
        trigger.IsTrigger = true;
        hitBox.SetParent(model, keepWorldPosition: false);
        return model;
    }

    /// <summary>An enemy's model: shape <paramref name="shape"/> of the enemy meshes, with a smoke trail unless it is a scout.</summary>
    public SceneObject EnemyModel(int shape, float scale, bool smokeTrail, out FighterPlaneHandler handler)
    {
        SceneObject model = Model(MeshLibrary.Enemy(shape), scale, EnemyFlash, out handler);
        handler.planeType = PlaneTypes.PlayerPlane3;
        if (smokeTrail)
        {
            ParticleSystem smoke = Stream(model, "Smoke", new Vector3(0f, -1.1f, 0f), 14);
            smoke.RateOverDistance = 2.2f;
            smoke.StartLifetime = new FloatRange(0.45f, 0.6f);
            smoke.StartSize = new FloatRange(0.22f, 0.3f);
            smoke.SizeOverLife = new FloatRange(1f, 2.2f);
            smoke.ColorOverLife = Fade((0f, new Color(0.9f, 0.92f, 0.95f, 0.42f)), (1f, new Color(0.8f, 0.84f, 0.9f, 0f)));
            handler.destroyTrails.Add(smoke);
        }
        return model;
    }

    /// <summary>The roll holder of a player plane: plays the flip about the nose.</summary>
    public static SceneObject FlipHolder()
    {
        var flip = new SceneObject("Flip");
        ClipPlayer player = flip.AddComponent<ClipPlayer>();
        player.AddClip(GameClips.Flip);
        return flip;
    }

    private SceneObject Model(Mesh mesh, float scale, Color flashColor, out FighterPlaneHandler handler)
    {
        var model = new SceneObject(ModelName) { LocalScale = new Vector3(scale) };
        MeshRenderer renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = materials.Plane;
        HighlightFlash flash = model.AddComponent<HighlightFlash>();
        flash.FlashColor = flashColor;
        flash.HoldSeconds = 0.05f;
        flash.FadeSeconds = 0.14f;
        handler = model.AddComponent<FighterPlaneHandler>();
        handler.planeFlashHighlight = flash;
        handler.destroyParticle = effects.Destruction;
        handler.partsExplode = effects.PartsExplode;
        return model;
    }

    private static ParticleSystem WingtipTrail(SceneObject model, string name, Vector3 position)
    {
        ParticleSystem trail = Stream(model, name, position, 24);
        trail.StartLifetime = new FloatRange(0.28f, 0.36f);
        trail.StartSize = new FloatRange(0.11f, 0.14f);
        trail.SizeOverLife = new FloatRange(1f, 0.2f);
        trail.ColorOverLife = Fade((0f, new Color(1f, 1f, 1f, 0.7f)), (1f, new Color(1f, 1f, 1f, 0f)));
        return trail;
    }

    private static TrailRenderer Exhaust(SceneObject model, string name, Vector3 position)
    {
        var nozzle = new SceneObject(name) { LocalPosition = position };
        nozzle.SetParent(model, keepWorldPosition: false);
        TrailRenderer trail = nozzle.AddComponent<TrailRenderer>();
        trail.TrailTime = 0.1f;
        trail.StartWidth = 0.26f;
        trail.EndWidth = 0f;
        trail.StartColor = new Color(1f, 0.85f, 0.55f, 0.9f);
        trail.EndColor = new Color(1f, 0.45f, 0.2f, 0f);
        trail.Additive = true;
        return trail;
    }
}
