/*
 * Builds the game scene's particle effects in two forms, timed bursts and open-ended streams. A
 * burst effect is a Template whose factory makes a root with Root and adds Burst systems to it;
 * Blast and ShockRing start from Fireball and add a ring. RocketSmoke, WreckFire and HullSmoke
 * instead put a stream on the caller's object and return it, with no timer. The templates belong
 * to their EffectTemplates instance, except that LevelUpBurst makes a new one per call. In the
 * timed effects the root's lifetime has to outlast the longest particle lifetime, so the two are
 * changed together.
 */
using System.Numerics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Pools;
using static Tidewing.Content.Pools.ParticleRecipe;

namespace Tidewing.Content.Pools;

/// <summary>
/// The one-shot effects of the game scene. Each copy ends itself: its root removes it once its particles
/// are done, and the engine hands the retired copy out again as a later one.
/// </summary>
public sealed class EffectTemplates
{
    /// <summary>
    /// The palette is shared by unrelated builders, so a change to one colour shows in several
    /// effects: Smoke, for instance, colours rocket, wreck and hull smoke and is also one end of
    /// the Debris tint. Transparency is applied with WithAlpha where a colour is used.
    /// </summary>
    private static readonly Color HotWhite = new(1f, 0.98f, 0.9f);
    private static readonly Color Gold = Color.FromRgb(0xFFD35A);
    private static readonly Color Ember = Color.FromRgb(0xFF8A2A);
    private static readonly Color Flame = Color.FromRgb(0xFF5A1E);
    private static readonly Color Smoke = Color.FromRgb(0x3B3F46);
    private static readonly Color Spray = Color.FromRgb(0xE9FBFF);
    private static readonly Color Foam = Color.FromRgb(0xF4FFFF);
    private static readonly Color Arc = Color.FromRgb(0x9FE8FF);
    private static readonly Color ArcDeep = Color.FromRgb(0x3D7BFF);

    public Template BulletHit { get; } = new("BulletHit", () => Sparks("BulletHit", 10, 1.1f, 1f)) { ReusesCopies = true };

    /// <summary>
    /// The same builder as BulletHit at strength 1.5, so its sparks start at 4.5 to 13.5 units of
    /// speed instead of 3 to 9.
    /// </summary>
    public Template PlaneContactSpark { get; } = new("ContactSpark", () => Sparks("ContactSpark", 20, 1.8f, 1.5f)) { ReusesCopies = true };

    public Template BulletSplash { get; } = new("BulletSplash", () => Splash("BulletSplash", 9, 0.6f)) { ReusesCopies = true };

    public Template PlaneSplash { get; } = new("PlaneSplash", () => Splash("PlaneSplash", 38, 1.45f)) { ReusesCopies = true };

    public Template CloudPuff { get; } = new("CloudPuff", CloudPuffs) { ReusesCopies = true };

    public Template Destruction { get; } = new("Destruction", () => Fireball("Destruction", 1f)) { ReusesCopies = true };

    public Template PartsExplode { get; } = new("PartsExplode", Debris) { ReusesCopies = true };

    public Template ExplosionRing { get; } = new("ExplosionRing", ShockRing) { ReusesCopies = true };

    /// <summary>
    /// Left and right differ in the sign of the sideways part of the direction and in their two
    /// colours; the upward part is the same.
    /// </summary>
    public Template ConfettiLeft { get; } = new("ConfettiLeft", () => Confetti("ConfettiLeft", new Vector3(-0.35f, 1f, 0f), Color.FromRgb(0xFF4D6D), Color.FromRgb(0xFFD23F))) { ReusesCopies = true };

    public Template ConfettiRight { get; } = new("ConfettiRight", () => Confetti("ConfettiRight", new Vector3(0.35f, 1f, 0f), Color.FromRgb(0x3EC1F3), Color.FromRgb(0x7CF29C))) { ReusesCopies = true };

    /// <summary>A rocket's explosion: its fireball and shock ring reach the blast radius (2 units) and no further.</summary>
    public Template RocketBlast { get; } = new("RocketBlast", Blast) { ReusesCopies = true };

    /// <summary>The electric flash where the hammer or its lightning strikes.</summary>
    public Template LightningStrike { get; } = new("LightningStrike", Strike) { ReusesCopies = true };

    /// <summary>The golden sparkle of a star bouncing off an enemy.</summary>
    public Template StarSparkle { get; } = new("StarSparkle", Sparkle) { ReusesCopies = true };

    /// <summary>The level-up burst around the plane; made beside the template, under <paramref name="plane"/>.</summary>
    public static Template LevelUpBurst(SceneObject plane) => new("LevelUpBurst", LevelUp, plane) { ReusesCopies = true };

    /// <summary>The smoke a rocket leaves behind it as it flies, on <paramref name="parent"/> (its trail).</summary>
    public static ParticleSystem RocketSmoke(SceneObject parent)
    {
        // Puffs are spaced by distance flown, four to a unit, so a faster rocket leaves a trail
        // just as dense. The size range over life runs from 1 to 2.6 times, widening the smoke as
        // its alpha falls to zero.
        ParticleSystem smoke = Stream(parent, "Smoke", Vector3.Zero, 48);
        smoke.RateOverDistance = 4f;
        smoke.StartLifetime = new FloatRange(0.6f, 1f);
        smoke.StartSize = new FloatRange(0.25f, 0.4f);
        smoke.SizeOverLife = new FloatRange(1f, 2.6f);
        smoke.StartRotation = new FloatRange(0f, 360f);
        smoke.Gravity = -0.1f;
        smoke.ColorOverLife = Fade((0f, Color.FromRgb(0xD9DCE0).WithAlpha(0.7f)), (1f, Smoke.WithAlpha(0f)));
        return smoke;
    }

    /// <summary>Black smoke and flames pouring from a wreck while it is active, on <paramref name="parent"/>.</summary>
    public static ParticleSystem WreckFire(SceneObject parent, Vector3 position)
    {
        // At 40 particles a second, each living at most 1.8 seconds, no more than about 72 are
        // alive at once. One particle plays both flame and smoke: its colour passes from gold
        // through flame to smoke by 45% of its life.
        ParticleSystem fire = Stream(parent, "WreckFire", position, 160).Towards(Vector3.UnitY, 20f);
        fire.RateOverTime = 40f;
        fire.Radius = 1.2f;
        fire.StartSpeed = new FloatRange(1.5f, 3.5f);
        fire.StartLifetime = new FloatRange(0.9f, 1.8f);
        fire.StartSize = new FloatRange(0.8f, 1.5f);
        fire.SizeOverLife = new FloatRange(0.8f, 2.8f);
        fire.StartRotation = new FloatRange(0f, 360f);
        fire.Drag = 0.8f;
        fire.ColorOverLife = Fade((0f, Gold), (0.2f, Flame), (0.45f, Smoke.WithAlpha(0.85f)), (1f, Smoke.WithAlpha(0f)));
        return fire;
    }

    /// <summary>Thick smoke rising from a breach in the hull, embers at its root, while it is active.</summary>
    public static ParticleSystem HullSmoke(SceneObject parent, Vector3 position)
    {
        // Slower and longer-lived than WreckFire: 18 a second for up to 3 seconds gives at most
        // about 54 alive. The ember colour lasts only the first 12% of a particle's life, which
        // keeps the glow near the breach.
        ParticleSystem smoke = Stream(parent, "HullSmoke", position, 90).Towards(Vector3.UnitY, 14f);
        smoke.RateOverTime = 18f;
        smoke.Radius = 0.35f;
        smoke.StartSpeed = new FloatRange(1.2f, 2.2f);
        smoke.StartLifetime = new FloatRange(1.8f, 3f);
        smoke.StartSize = new FloatRange(0.5f, 0.8f);
        smoke.SizeOverLife = new FloatRange(0.9f, 3.4f);
        smoke.StartRotation = new FloatRange(0f, 360f);
        smoke.Drag = 0.5f;
        smoke.ColorOverLife = Fade((0f, Ember.WithAlpha(0.9f)), (0.12f, Smoke.WithAlpha(0.85f)), (1f, Smoke.WithAlpha(0f)));
        return smoke;
    }

    /// <summary>
    /// Gives a burst effect the timer that ends it. The timer knows nothing of the particles, so a
    /// lifetime shorter than theirs would cut them off in mid-fade.
    /// </summary>
    private static SceneObject Root(string name, float lifetime)
    {
        var root = new SceneObject(name);
        root.AddComponent<EffectTimer>().lifetime = lifetime;
        return root;
    }

    /// <summary>
    /// Strength scales the speed and size of the sparks but not their lifetime, so the 0.6 second
    /// root covers the longest spark, 0.32 seconds, at any strength. The flash has its own size
    /// argument and ignores strength.
    /// </summary>
    private static SceneObject Sparks(string name, int count, float flashSize, float strength)
    {
        SceneObject root = Root(name, 0.6f);
        ParticleSystem sparks = Burst(root, "Sparks", count);
        sparks.StartSpeed = new FloatRange(3f * strength, 9f * strength);
        sparks.StartLifetime = new FloatRange(0.16f, 0.32f);
        sparks.StartSize = new FloatRange(0.16f * strength, 0.3f * strength);
        sparks.SizeOverLife = new FloatRange(1f, 0f);
        sparks.Drag = 3f;
        sparks.Additive = true;
        sparks.ColorOverLife = Fade((0f, HotWhite), (0.4f, Gold), (1f, Ember.WithAlpha(0f)));

        ParticleSystem flash = Burst(root, "Flash", 1);
        flash.StartSpeed = 0f;
        flash.StartLifetime = 0.09f;
        flash.StartSize = flashSize;
        flash.SizeOverLife = new FloatRange(0.7f, 1.4f);
        flash.Additive = true;
        flash.ColorOverLife = Fade((0f, HotWhite), (1f, Gold.WithAlpha(0f)));
        return root;
    }

    /// <summary>
    /// Two bursts make one splash: a narrow upward spray that gravity pulls back, and a much wider,
    /// slower foam that drag holds near the point of impact.
    /// </summary>
    private static SceneObject Splash(string name, int droplets, float strength)
    {
        SceneObject root = Root(name, 1.4f);
        ParticleSystem spray = Burst(root, "Spray", droplets).Towards(Vector3.UnitY, 24f);
        spray.StartSpeed = new FloatRange(3f * strength, 6.5f * strength);
        spray.StartLifetime = new FloatRange(0.45f, 0.85f);
        spray.StartSize = new FloatRange(0.14f * strength, 0.3f * strength);
        spray.Gravity = 1.1f;
        spray.ColorOverLife = Fade((0f, Spray), (0.7f, Spray.WithAlpha(0.8f)), (1f, Spray.WithAlpha(0f)));

        // The foam count follows the droplets by whole-number division but never drops below 6:
        // BulletSplash has 9 / 3 = 3 and gets 6, PlaneSplash has 38 / 3 = 12 and keeps 12.
        ParticleSystem foam = Burst(root, "Foam", Math.Max(6, droplets / 3)).Towards(Vector3.UnitY, 88f);
        foam.StartSpeed = new FloatRange(1f * strength, 2.2f * strength);
        foam.StartLifetime = new FloatRange(0.5f, 0.8f);
        foam.StartSize = new FloatRange(0.35f * strength, 0.55f * strength);
        foam.SizeOverLife = new FloatRange(0.8f, 1.8f);
        foam.Drag = 2.5f;
        foam.ColorOverLife = Fade((0f, Foam.WithAlpha(0.9f)), (1f, Foam.WithAlpha(0f)));
        return root;
    }

    private static SceneObject CloudPuffs()
    {
        SceneObject root = Root("CloudPuff", 1.4f);
        ParticleSystem puffs = Burst(root, "Puffs", 16);
        // Puffs start spread through a radius instead of at one point, and drag slows them while
        // they grow to 2.2 times their size, so the cloud swells more than it flies apart.
        puffs.Radius = 0.5f;
        puffs.StartSpeed = new FloatRange(1.2f, 3.4f);
        puffs.StartLifetime = new FloatRange(0.7f, 1.1f);
        puffs.StartSize = new FloatRange(0.9f, 1.4f);
        puffs.SizeOverLife = new FloatRange(0.8f, 2.2f);
        puffs.Drag = 1.6f;
        puffs.StartRotation = new FloatRange(0f, 360f);
        puffs.ColorOverLife = Fade((0f, Color.White.WithAlpha(0.9f)), (1f, Color.White.WithAlpha(0f)));
        return root;
    }

    /// <summary>
    /// Strength scales sizes, speeds and spawn radii, while lifetimes stay fixed. The longest smoke
    /// lives 1.5 seconds, so the 1.8 second root fits any strength the callers pass.
    /// </summary>
    private static SceneObject Fireball(string name, float strength)
    {
        SceneObject root = Root(name, 1.8f);
        ParticleSystem fire = Burst(root, "Fire", 14);
        fire.Radius = 0.3f * strength;
        fire.StartSpeed = new FloatRange(0.8f * strength, 3.4f * strength);
        fire.StartLifetime = new FloatRange(0.3f, 0.6f);
        fire.StartSize = new FloatRange(0.9f * strength, 1.5f * strength);
        fire.SizeOverLife = new FloatRange(1f, 1.9f);
        fire.Drag = 2f;
        fire.Additive = true;
        fire.ColorOverLife = Fade((0f, HotWhite), (0.25f, Gold), (0.6f, Flame), (1f, Flame.WithAlpha(0f)));

        ParticleSystem smoke = Burst(root, "Smoke", 10);
        smoke.Radius = 0.4f * strength;
        // Only the upper speed scales with strength, giving 0.6 to 2 at strength 1 and 0.6 to 3.6
        // at 1.8. Below a strength of 0.3 the range would be reversed.
        smoke.StartSpeed = new FloatRange(0.6f, 2f * strength);
        smoke.StartLifetime = new FloatRange(0.8f, 1.5f);
        smoke.StartSize = new FloatRange(0.8f * strength, 1.3f * strength);
        smoke.SizeOverLife = new FloatRange(1f, 2.6f);
        smoke.Gravity = -0.12f;
        smoke.Drag = 1.2f;
        smoke.StartRotation = new FloatRange(0f, 360f);
        // Smoke starts invisible and reaches full density at 15% of its life, so it does not hide
        // the fire and flash in the first moments.
        smoke.ColorOverLife = Fade((0f, Smoke.WithAlpha(0f)), (0.15f, Smoke.WithAlpha(0.75f)), (1f, Smoke.WithAlpha(0f)));

        ParticleSystem flash = Burst(root, "Flash", 1);
        flash.StartSpeed = 0f;
        flash.StartLifetime = 0.12f;
        flash.StartSize = 2.6f * strength;
        flash.SizeOverLife = new FloatRange(0.6f, 1.3f);
        flash.Additive = true;
        flash.ColorOverLife = Fade((0f, HotWhite), (1f, Gold.WithAlpha(0f)));
        return root;
    }

    /// <summary>
    /// Keeps the 1.8 second root that Fireball made, which easily covers the added ring.
    /// </summary>
    private static SceneObject Blast()
    {
        SceneObject root = Fireball("RocketBlast", 1.1f);
        ParticleSystem ring = Burst(root, "Ring", 24).Towards(Vector3.UnitZ, 90f);
        ring.Radius = 0.2f;
        // Speed × lifetime puts the ring's edge on the blast radius of 2 units.
        ring.StartSpeed = new FloatRange(5f, 5.4f);
        // A single lifetime, not a range, makes the ring vanish all at once. The slowest particles
        // travel 5 × 0.36 = 1.8 units, which with the starting radius of 0.2 makes 2. Adding drag
        // as in ShockRing would make them fall short.
        ring.StartLifetime = 0.36f;
        ring.StartSize = new FloatRange(0.45f, 0.6f);
        ring.SizeOverLife = new FloatRange(1f, 0.4f);
        ring.Additive = true;
        ring.ColorOverLife = Fade((0f, HotWhite), (0.5f, Gold), (1f, Flame.WithAlpha(0f)));
        return root;
    }

    /// <summary>
    /// Follows the pattern of Sparks in the blue arc colours, with faster, shorter-lived sparks and
    /// a flash that lasts a little longer.
    /// </summary>
    private static SceneObject Strike()
    {
        SceneObject root = Root("LightningStrike", 0.6f);
        ParticleSystem sparks = Burst(root, "Sparks", 14);
        sparks.StartSpeed = new FloatRange(4f, 10f);
        sparks.StartLifetime = new FloatRange(0.12f, 0.26f);
        sparks.StartSize = new FloatRange(0.14f, 0.26f);
        sparks.SizeOverLife = new FloatRange(1f, 0f);
        sparks.Drag = 4f;
        sparks.Additive = true;
        sparks.ColorOverLife = Fade((0f, Color.White), (0.4f, Arc), (1f, ArcDeep.WithAlpha(0f)));

        ParticleSystem flash = Burst(root, "Flash", 1);
        flash.StartSpeed = 0f;
        flash.StartLifetime = 0.14f;
        flash.StartSize = 2.2f;
        flash.SizeOverLife = new FloatRange(0.6f, 1.4f);
        flash.Additive = true;
        flash.ColorOverLife = Fade((0f, Color.White), (0.5f, Arc), (1f, ArcDeep.WithAlpha(0f)));
        return root;
    }

    private static SceneObject Sparkle()
    {
        SceneObject root = Root("StarSparkle", 0.7f);
        ParticleSystem glints = Burst(root, "Glints", 12);
        glints.StartSpeed = new FloatRange(2f, 5f);
        glints.StartLifetime = new FloatRange(0.25f, 0.45f);
        glints.StartSize = new FloatRange(0.2f, 0.36f);
        glints.SizeOverLife = new FloatRange(1f, 0f);
        glints.StartRotation = new FloatRange(0f, 360f);
        // The range spans zero, so glints turn in either direction, and the random starting
        // rotation keeps them from turning in step.
        glints.Spin = new FloatRange(-540f, 540f);
        glints.Drag = 2.5f;
        glints.Additive = true;
        glints.ColorOverLife = Fade((0f, HotWhite), (0.5f, Gold), (1f, Gold.WithAlpha(0f)));

        ParticleSystem flash = Burst(root, "Flash", 1);
        flash.StartSpeed = 0f;
        flash.StartLifetime = 0.1f;
        flash.StartSize = 1.4f;
        flash.Additive = true;
        flash.ColorOverLife = Fade((0f, HotWhite), (1f, Gold.WithAlpha(0f)));
        return root;
    }

    private static SceneObject Debris()
    {
        SceneObject root = Root("PartsExplode", 2f);
        ParticleSystem parts = Burst(root, "Parts", 14);
        parts.StartSpeed = new FloatRange(3.5f, 8.5f);
        parts.StartLifetime = new FloatRange(0.8f, 1.4f);
        parts.StartSize = new FloatRange(0.16f, 0.32f);
        // Each piece takes its tint from this range, so the colour over life below stays white and
        // changes only the alpha, holding the piece solid until 80% of its life.
        parts.StartColor = new ColorRange(Smoke, Color.FromRgb(0x8A9BA8));
        parts.Gravity = 1.4f;
        parts.Spin = new FloatRange(-420f, 420f);
        parts.ColorOverLife = Fade((0f, Color.White), (0.8f, Color.White), (1f, Color.White.WithAlpha(0f)));

        ParticleSystem embers = Burst(root, "Embers", 10);
        embers.StartSpeed = new FloatRange(2.5f, 7f);
        embers.StartLifetime = new FloatRange(0.5f, 0.9f);
        embers.StartSize = new FloatRange(0.1f, 0.16f);
        embers.Gravity = 0.5f;
        embers.Additive = true;
        embers.ColorOverLife = Fade((0f, Gold), (1f, Ember.WithAlpha(0f)));
        return root;
    }

    private static SceneObject ShockRing()
    {
        SceneObject root = Fireball("ExplosionRing", 1.8f);
        // Replaces the 1.8 seconds set by Fireball. Root always adds an EffectTimer, so the lookup
        // cannot come back null.
        root.GetComponent<EffectTimer>()!.lifetime = 2.2f;
        ParticleSystem ring = Burst(root, "Ring", 32).Towards(Vector3.UnitZ, 90f);
        ring.Radius = 0.2f;
        ring.StartSpeed = new FloatRange(10f, 12f);
        ring.StartLifetime = new FloatRange(0.35f, 0.45f);
        ring.StartSize = new FloatRange(0.5f, 0.7f);
        ring.SizeOverLife = new FloatRange(1f, 0.3f);
        // Drag brakes the ring quickly, so it ends short of the 12 × 0.45 = 5.4 units its top
        // speed alone would give.
        ring.Drag = 3.5f;
        ring.Additive = true;
        ring.ColorOverLife = Fade((0f, HotWhite), (0.5f, Ember), (1f, Flame.WithAlpha(0f)));
        return root;
    }

    private static SceneObject LevelUp()
    {
        SceneObject root = Root("LevelUpBurst", 2f);
        ParticleSystem sparkles = Burst(root, "Sparkles", 30);
        sparkles.Radius = 1.3f;
        sparkles.StartSpeed = new FloatRange(0.4f, 1.8f);
        sparkles.StartLifetime = new FloatRange(0.8f, 1.4f);
        sparkles.StartSize = new FloatRange(0.18f, 0.34f);
        sparkles.SizeOverLife = new FloatRange(1f, 0f);
        // Negative gravity lifts the sparkles, where the positive values used for spray and debris
        // pull them down.
        sparkles.Gravity = -0.45f;
        sparkles.Additive = true;
        sparkles.ColorOverLife = Fade((0f, HotWhite), (0.4f, Gold), (1f, Gold.WithAlpha(0f)));

        ParticleSystem ring = Burst(root, "Ring", 28).Towards(Vector3.UnitZ, 90f);
        ring.Radius = 0.3f;
        ring.StartSpeed = new FloatRange(6f, 7f);
        ring.StartLifetime = new FloatRange(0.45f, 0.55f);
        ring.StartSize = new FloatRange(0.35f, 0.45f);
        ring.Drag = 3f;
        ring.Additive = true;
        ring.ColorOverLife = Fade((0f, Color.FromRgb(0xBFF6FF)), (1f, Color.FromRgb(0x59C3FF).WithAlpha(0f)));
        return root;
    }

    private static SceneObject Confetti(string name, Vector3 direction, Color from, Color to)
    {
        SceneObject root = Root(name, 3.5f);
        // Normalizing turns (0.35, 1, 0), which is about 1.06 long, into a pure direction, leaving
        // StartSpeed alone to set how fast the bits fly.
        ParticleSystem bits = Burst(root, "Bits", 44).Towards(Vector3.Normalize(direction), 32f);
        bits.StartSpeed = new FloatRange(6f, 11f);
        bits.StartLifetime = new FloatRange(2f, 3f);
        bits.StartSize = new FloatRange(0.22f, 0.36f);
        bits.StartColor = new ColorRange(from, to);
        bits.StartRotation = new FloatRange(0f, 360f);
        bits.Spin = new FloatRange(-360f, 360f);
        bits.Gravity = 0.7f;
        bits.Drag = 1.2f;
        bits.ColorOverLife = Fade((0f, Color.White), (0.85f, Color.White), (1f, Color.White.WithAlpha(0f)));
        return root;
    }
}
