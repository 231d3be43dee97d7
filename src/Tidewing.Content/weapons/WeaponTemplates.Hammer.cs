/*
 * Builds the lightning hammer weapon together with the hammers it throws and the links its
 * lightning jumps along. The factory in Hammer sets up the shooting handler with one pool for
 * hammers and another for links. ThrownHammer and ChainLink create their templates on first read
 * and return the same ones afterwards. Hammers and links both run ChainLightningCollision, told
 * apart by isThisHammer, and both hold the ChainLink template, so a link can lead on to another
 * link.
 */
using System.Numerics;
using Tidewing.Content.Audio;
using Tidewing.Content.Game;
using Tidewing.Content.Meshes;
using Tidewing.Content.Pools;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Content.Weapons;

public sealed partial class WeaponTemplates
{
    /// <summary>How far a link of lightning reaches for the next enemy.</summary>
    private const float LinkReach = 3.2f;

    private const float HammerMass = 0.45f;

    private static readonly Color BoltCore = new(0.78f, 0.9f, 1f, 1f);
    private static readonly Color BoltEdge = new(0.45f, 0.35f, 1f, 0.95f);

    /// <summary>The chain lightning hammer: thrown hammers and their lightning links, each from a pool of the weapon.</summary>
    public Template Hammer(SceneObject home, PlayerPlaneMovement plane, PlayerAutoShootWeaponHandler shooter) =>
        new("Hammer", () =>
        {
            SceneObject weapon = WeaponObject(WeaponTypes.Hammer, "Hammers", out var hammers);
            ChainLightningShootHandler handler = weapon.AddComponent<ChainLightningShootHandler>();
            handler.playerPlaneMovement = plane;
            handler.autoShootWeaponHandler = shooter;
            handler.lightningHammer = ThrownHammer;
            handler.hammerPool = hammers;
            // The hammer pool comes from WeaponObject, but the link pool is added here and has to
            // be told what to copy.
            handler.linkPool = Pool(weapon, "Links");
            handler.linkPool.objectToPool = ChainLink;
            handler.throwForce = 8f;
            // The count of hammers the weapon starts with; the throw listens whatever it is.
            handler.maxTarget = 3;
            return weapon;
        }, home);

    private Template ThrownHammer => thrownHammer ??= new Template("LightningHammer", BuildHammer);

    private Template ChainLink => chainLink ??= new Template("ChainLink", BuildLink);

    private Template? thrownHammer;
    private Template? chainLink;

    private SceneObject BuildHammer()
    {
        var hammer = new SceneObject("LightningHammer") { Layer = GameLayers.PlayerBullet };
        PhysicsBody body = hammer.AddComponent<PhysicsBody>();
        body.UseGravity = false;
        body.Mass = HammerMass;
        body.Constraints = BodyConstraints.DepthPinned;
        SphereCollider collider = hammer.AddComponent<SphereCollider>();
        collider.Radius = 0.55f;
        collider.IsTrigger = true;
        SceneObject model = SpinningModel(hammer, MeshLibrary.Hammer, materials.Plane, 2f, -900f);
        // The tail keeps the edge colour and drops only its alpha, so the streak fades out without
        // changing hue.
        Streak(hammer, 0.16f, 0.5f, BoltEdge, BoltEdge.WithAlpha(0f));

        ChainLightningCollision chain = hammer.AddComponent<ChainLightningCollision>();
        chain.isThisHammer = true;
        chain.sphereCollider = collider;
        chain.model = model;
        chain.chainLightningEffect = ChainLink;
        chain.strikeParticle = effects.LightningStrike;
        chain.audioSource = hammer.AddComponent<AudioSource>();
        chain.hammmerLaunchSound = SoundBank.Get().HammerLaunch;
        chain.electricShockSound = SoundBank.Get().ElectricShock;
        return hammer;
    }

    private SceneObject BuildLink()
    {
        var link = new SceneObject("ChainLink") { Layer = GameLayers.PlayerBullet };
        PhysicsBody body = link.AddComponent<PhysicsBody>();
        // Unlike the thrown hammer, a link is not driven by forces; it stays where it is put.
        body.IsKinematic = true;
        body.UseGravity = false;
        SphereCollider reach = link.AddComponent<SphereCollider>();
        // This sphere is the search range for the next enemy, not the size of the bolt. Two
        // spheres touch when their centres are closer than the sum of their radii, so a plane with
        // a 1.05 hull is reached from up to 4.25 away.
        reach.Radius = LinkReach;
        reach.IsTrigger = true;

        LineRenderer bolt = link.AddComponent<LineRenderer>();
        bolt.StartWidth = 0.5f;
        bolt.EndWidth = 0.25f;
        bolt.StartColor = BoltCore;
        bolt.EndColor = BoltEdge;
        // Not additive, so the electric violet bolt shows against the sky too.
        bolt.Additive = false;
        // No end points are set here, so the line stays off until it has somewhere to run.
        bolt.Enabled = false;

        ParticleSystem beam = ParticleRecipe.Stream(link, "Beam", Vector3.Zero, 8);
        // In world space, particles already emitted stay where they are when the link moves.
        beam.SimulationSpace = SimulationSpace.World;
        beam.StartLifetime = 0.28f;
        beam.StartSize = new FloatRange(0.4f, 0.6f);
        beam.SizeOverLife = new FloatRange(1f, 0.2f);
        beam.Additive = true;
        beam.ColorOverLife = ParticleRecipe.Fade((0f, Color.White), (0.5f, BoltCore), (1f, BoltEdge.WithAlpha(0f)));

        // The spark the link makes on the enemy it stands on.
        ParticleSystem spark = ParticleRecipe.Burst(link, "Spark", 6);
        spark.StartSpeed = new FloatRange(2f, 5f);
        spark.StartLifetime = new FloatRange(0.12f, 0.24f);
        spark.StartSize = new FloatRange(0.16f, 0.28f);
        spark.Additive = true;
        // The collision component is handed only the beam, so the spark has to start by itself
        // when the link is activated.
        spark.PlayOnActivate = true;
        spark.ColorOverLife = ParticleRecipe.Fade((0f, Color.White), (1f, BoltEdge.WithAlpha(0f)));

        ChainLightningCollision chain = link.AddComponent<ChainLightningCollision>();
        // As a link, the component gets the bolt, the beam and the enemy mask, which the hammer
        // leaves unset; the hammer in turn has the model and the launch sound.
        chain.isThisHammer = false;
        chain.sphereCollider = reach;
        chain.bolt = bolt;
        chain.particles = beam;
        // This reads the template whose factory is now running. It works because the field is
        // filled once the constructor returns; if the constructor ran the factory itself, each
        // read would start another template without end.
        chain.chainLightningEffect = ChainLink;
        chain.strikeParticle = effects.LightningStrike;
        chain.audioSource = link.AddComponent<AudioSource>();
        chain.electricShockSound = SoundBank.Get().ElectricShock;
        chain.enemyLayerMask = LayerMask.Of(GameLayers.Enemy);
        return link;
    }
}
