/*
 * Checks what a plane model shows: flips, propeller and jet trails, flashes, wreckage, smoke,
 * damage numbers and the level-up effect. Tests of the model alone build a small hierarchy in a
 * bare game and call the handler directly. Damage and level-up involve the movement, health,
 * camera and HUD as well, so they use the full plane scene. That scene has to be given its
 * templates, sounds and HUD before it boots, and put in the running state before effects are
 * expected.
 */
using System.Numerics;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Effects;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.UI;
using VantelVariables;
using GameState = Tidewing.Game.GameManager.GameState;

namespace Tidewing.Game.Tests.player;

public sealed class FighterPlaneHandlerTests
{
    /// <summary>A model under a holder, with a propeller, two propeller trails and two jet trails.</summary>
    private static FighterPlaneHandler Model(SceneFixture game, PlaneTypes type, bool highlight = false)
    {
        // The clip player sits on the holder and not on the model, so the handler has to search
        // upwards for it.
        SceneObject holder = game.Spawn("Holder", o =>
        {
            o.LocalPosition = new Vector3(3f, 4f, 0f);
            var clips = o.AddComponent<ClipPlayer>();
            clips.AddClip(new AnimationClip(FighterPlaneHandler.FlipClipName, 0.5f));
            // The offset and the 40 degree roll put the model at (4, 4, 0) in the world, away from
            // its holder, so an effect placed at the holder or left unrotated would be noticed.
            var model = new SceneObject("Model") { LocalPosition = new Vector3(1f, 0f, 0f), LocalRotation = Mathx.Euler(0f, 0f, 40f) };
            model.SetParent(o, false);
            FighterPlaneHandler handler = model.AddComponent<FighterPlaneHandler>();
            handler.planeType = type;
            var fan = new SceneObject("Fan");
            fan.SetParent(model, false);
            handler.fanTransform = fan;
            handler.fanPlaneTrailParticles = [Child<ParticleSystem>(model, "TrailL"), Child<ParticleSystem>(model, "TrailR")];
            handler.jetPlaneTrails = [Child<TrailRenderer>(model, "JetL"), Child<TrailRenderer>(model, "JetR")];
            handler.destroyTrails = [Child<ParticleSystem>(model, "Smoke")];
            if (highlight)
            {
                handler.planeFlashHighlight = model.AddComponent<HighlightFlash>();
            }
        });
        game.Frames(1);
        return holder.GetComponentInChildren<FighterPlaneHandler>()!;
    }

    private static T Child<T>(SceneObject parent, string name) where T : Component, new()
    {
        var child = new SceneObject(name);
        child.SetParent(parent, false);
        return child.AddComponent<T>();
    }

    /// <summary>
    /// The limit is exclusive: exactly 45 does nothing and 45.1 flips.
    /// </summary>
    [Theory]
    [InlineData(45f, false)]
    [InlineData(45.1f, true)]
    public void Only_a_turn_over_45_degrees_flips_with_the_clip_player_found_above(float angle, bool flips)
    {
        using var game = new GameSceneFixture();
        FighterPlaneHandler model = Model(game, PlaneTypes.FanAircraft);

        model.PlayFlipAnimation(angle);

        // The helper never assigns planeTurnAnimation, so this proves the handler found the
        // holder's player by itself.
        Assert.Same(model.SceneObject.Parent!.GetComponent<ClipPlayer>(), model.planeTurnAnimation);
        Assert.Equal(flips, model.planeTurnAnimation!.IsPlayingClip(FighterPlaneHandler.FlipClipName));
    }

    [Fact]
    public void A_flip_already_playing_is_not_restarted()
    {
        using var game = new GameSceneFixture();
        FighterPlaneHandler model = Model(game, PlaneTypes.FanAircraft);
        model.PlayFlipAnimation(90f);
        // The clip must be under way but not over: it lasts 0.5 s, and a finished one could
        // rightly start again.
        game.Frames(12);
        float played = model.planeTurnAnimation!.CurrentTime;

        model.PlayFlipAnimation(90f);

        // Without this check, a clip that never advanced would pass, as both times would be 0.
        Assert.True(played > 0.05f);
        Assert.Equal(played, model.planeTurnAnimation.CurrentTime);
    }

    /// <summary>
    /// A full turn step is 35 degrees, scaled by a thrust kept between 0.2 and 1: 0.2 x 35 = 7 at
    /// rest, 0.5 x 35 = 17.5, and a thrust of 5 counts as 1. The trail rate uses the same factor
    /// times 12, giving 2.4, 6 and 12.
    /// </summary>
    [Theory]
    [InlineData(0f, 7f)] // at rest the propeller still turns
    [InlineData(0.5f, 17.5f)]
    [InlineData(5f, 35f)]
    public void The_propeller_turns_and_trails_with_the_thrust(float thrust, float degrees)
    {
        using var game = new GameSceneFixture();
        FighterPlaneHandler model = Model(game, PlaneTypes.FanAircraft);

        model.SetPlaneThrustEffect(thrust);

        Quaternion turn = model.fanTransform!.LocalRotation;
        Assert.Equal(degrees, Mathx.Angle(Quaternion.Identity, turn), 0.01f);
        // A rotation leaves only its own axis in place, so an unmoved Y vector shows that the
        // propeller spins about Y and does not tumble.
        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, turn)) < 1e-5f, "about its own up axis");
        Assert.All(model.fanPlaneTrailParticles, p => Assert.Equal(degrees / 35f * 12f, p.RateOverDistance, 1e-4f));
        Assert.All(model.jetPlaneTrails, t => Assert.NotEqual(degrees, t.TrailTime));
    }

    /// <summary>
    /// One call covers 5% of the way: 0.2 + 0.05 x (0.1 - 0.2) = 0.195 and 0.2 + 0.05 x (0.3 - 0.2)
    /// = 0.205.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.195f)] // eases towards 0.1 at rest
    [InlineData(1f, 0.205f)] // and towards 0.3 at full thrust
    public void The_jet_trails_ease_towards_the_thrust(float thrust, float trailTime)
    {
        using var game = new GameSceneFixture();
        FighterPlaneHandler model = Model(game, PlaneTypes.FighterJet);
        model.jetPlaneTrails.ForEach(t => t.TrailTime = 0.2f);

        model.SetPlaneThrustEffect(thrust);

        Assert.All(model.jetPlaneTrails, t => Assert.Equal(trailTime, t.TrailTime, 1e-5f));
        // A jet leaves the propeller alone even though this model has one: the plane type decides,
        // not the parts present.
        Assert.Equal(Quaternion.Identity, model.fanTransform!.LocalRotation);
    }

    [Fact]
    public void The_third_plane_has_no_thrust_effect()
    {
        using var game = new GameSceneFixture();
        FighterPlaneHandler model = Model(game, PlaneTypes.PlayerPlane3);
        // The value from before the call is kept for comparison, since the model here uses the
        // trail's default time.
        float trail = model.jetPlaneTrails[0].TrailTime;

        model.SetPlaneThrustEffect(1f);

        Assert.Equal(Quaternion.Identity, model.fanTransform!.LocalRotation);
        Assert.Equal(trail, model.jetPlaneTrails[0].TrailTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flash_needs_a_highlight(bool highlight)
    {
        using var game = new GameSceneFixture();
        FighterPlaneHandler model = Model(game, PlaneTypes.FanAircraft, highlight);

        model.BlinkPlaneMesh();

        // With no highlight the field is null and counts as not flashing. The exception count then
        // shows that the call passed over it quietly.
        Assert.Equal(highlight, model.planeFlashHighlight?.IsFlashing ?? false);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }

    [Fact]
    public void The_destruction_effects_appear_where_the_model_is()
    {
        using var game = new GameSceneFixture();
        FighterPlaneHandler model = Model(game, PlaneTypes.FanAircraft);
        // With no wreck template set the method returns null, so callers have to allow for that.
        Assert.Null(model.ActivateAndGetDestroyPartile());
        model.destroyParticle = new Template("Wreck", () => new SceneObject("Wreck"));
        model.partsExplode = new Template("Parts", () => new SceneObject("Parts"));

        SceneObject wreck = model.ActivateAndGetDestroyPartile()!;
        model.GeneratePartsExplodeParticle();
        SceneObject parts = Assert.Single(game.Runtime.Objects, o => o.Name == "Parts");

        // The wreck becomes a sibling of the model under the holder, so hiding the model would not
        // hide the wreck with it.
        Assert.Same(model.SceneObject.Parent, wreck.Parent);
        Assert.True(Vector3.Distance(model.SceneObject.Position, wreck.Position) < 1e-5f);
        Assert.True(Mathx.Angle(model.SceneObject.Rotation, wreck.Rotation) < 0.01f);
        Assert.Equal(model.SceneObject.Position, parts.Position);
        // The parts take only the model's position. Unlike the wreck, they do not take over its 40
        // degree roll.
        Assert.Equal(Quaternion.Identity, parts.Rotation);
        // The parts remove themselves after about 2 s: still there at 1.9 s, gone at 2.1 s.
        game.Seconds(1.9f);
        Assert.False(parts.IsDestroyed);
        game.Seconds(0.2f);
        Assert.True(parts.IsDestroyed);
    }

    [Fact]
    public void The_smoke_trails_stop_and_start()
    {
        using var game = new GameSceneFixture();
        FighterPlaneHandler model = Model(game, PlaneTypes.FanAircraft);
        ParticleSystem smoke = model.destroyTrails[0];
        // Switched off first, so that the check below can only pass if the call switches the
        // object on.
        smoke.SceneObject.SetActive(false);

        model.ActiveDestroyTrails();
        Assert.True(smoke.SceneObject.ActiveSelf);
        // Emission is started by hand so that the stop has something to end, whatever the
        // activation itself began.
        smoke.Play();
        model.DeactiveDestroyTrails();
        Assert.False(smoke.IsEmitting);
    }

    [Fact]
    public void DamagePlane_hurts_the_owning_plane_with_a_number()
    {
        using PlaneScene scene = new PlaneScene().Boot().InState(GameState.Running);
        // An empty shield lets the whole hit through to the health: 100 - 12 = 88.
        scene.Shield.currentHealth = 0f;
        scene.Model.planeParentMovement = scene.Movement;

        scene.Model.DamagePlane(12f, "Level_1");

        Assert.Equal(88f, scene.Health.currentHealth);
        // The number is shown as whole digits, without decimals.
        Assert.Equal(["12"], scene.Texts("Text0"));
    }

    /// <summary>The plane scene with a HUD caption on a canvas and the level-up sound.</summary>
    private static (PlaneScene Scene, InterfaceRect Caption, ClipPlayer Banner) LevelUpScene()
    {
        // This callback fills in the scene's parts before Boot, which is called only after the HUD
        // below has been added.
        var scene = new PlaneScene(s =>
        {
            s.Model.planeFlashHighlight = s.Model.SceneObject.AddComponent<HighlightFlash>();
            s.Movement.levelUpParticle = s.CountedTemplate("LevelUpBurst");
            // Home and Position make the burst a child of the plane, 1 below it, so it travels
            // along. The level-up test checks both on the built object.
            s.Movement.levelUpParticle.Home = s.Body.SceneObject;
            s.Movement.levelUpParticle.Position = new Vector3(0f, -1f, 0f);
            s.Sounds.levelUpSound = new AudioClip("levelUp", new float[480]);
        });
        // Both are filled in by the spawn callback, which runs before this method returns, hence
        // the null-forgiving marks at the end.
        InterfaceRect? caption = null;
        ClipPlayer? banner = null;
        scene.Game.Spawn("Hud", o =>
        {
            o.AddComponent<Canvas>();
            UIManager hud = o.AddComponent<UIManager>();
            var text = new SceneObject("LevelUpText");
            text.SetParent(o, false);
            caption = hud.levelUpTextParent = text.AddComponent<InterfaceRect>();
            banner = hud.leveUpAnimation = text.AddComponent<ClipPlayer>();
            // The banner clip lasts 3 s, longer than the 2 s for which the caption follows the
            // plane.
            banner.AddClip(new AnimationClip("LevelUp", 3f));
        });
        scene.Boot();
        return (scene, caption!, banner!);
    }

    [Fact]
    public void A_level_up_flashes_bursts_and_keeps_the_caption_over_the_plane_for_two_seconds()
    {
        (PlaneScene scene, InterfaceRect caption, ClipPlayer banner) = LevelUpScene();
        using (scene)
        {
            scene.InState(GameState.Running);
            // The plane is sent sideways, so a caption that failed to follow it would soon be left
            // behind.
            scene.Movement.velocityDirection = Vector3.UnitX;
            scene.Movement.cameraFocusOnOtherObject = true; // holds the rig, so the plane crosses the view

            scene.Movement.PlaylevelUpEffect();

            Assert.True(scene.Model.planeFlashHighlight!.IsFlashing);
            SceneObject burst = Assert.Single(scene.Game.Runtime.Objects, o => o.Name == "LevelUpBurst");
            Assert.Same(scene.Body.SceneObject, burst.Parent);
            Assert.Equal(new Vector3(0f, -1f, 0f), burst.LocalPosition);
            Assert.True(banner.IsPlaying);
            Assert.Equal(1, scene.Game.Runtime.Audio.OneShotCount);

            scene.Game.Seconds(1f);
            Assert.True(Vector2.Distance(Projected(scene), caption.CanvasPosition) < 1f, "the caption follows the plane");
            // This makes 2.1 s in all, just past the time for which the caption follows.
            scene.Game.Seconds(1.1f);
            Vector2 last = caption.CanvasPosition;
            scene.Game.Seconds(0.5f);
            // Two checks are needed: the caption has not moved in the last half second, and the
            // plane has. Without the second, a plane at rest would pass as well.
            Assert.Equal(last, caption.CanvasPosition);
            Assert.True(Vector2.Distance(Projected(scene), last) > 20f, "after 2 s the caption stays where it was");
        }
    }

    [Fact]
    public void A_level_up_outside_a_running_game_shows_nothing()
    {
        (PlaneScene scene, InterfaceRect caption, ClipPlayer banner) = LevelUpScene();
        using (scene)
        {
            // The scene is complete, with highlight, template, sound and HUD in place, so only the
            // game state can hold the effect back.
            scene.InState(GameState.GameOver);
            Vector2 before = caption.CanvasPosition;

            scene.Movement.PlaylevelUpEffect();
            // Half a second gives anything started with a delay the time to show up.
            scene.Game.Seconds(0.5f);

            Assert.False(scene.Model.planeFlashHighlight!.IsFlashing);
            Assert.Equal(0, scene.Built("LevelUpBurst"));
            Assert.False(banner.IsPlaying);
            Assert.Equal(0, scene.Game.Runtime.Audio.OneShotCount);
            Assert.Equal(before, caption.CanvasPosition);
        }
    }

    /// <summary>Where the caption belongs now: 2.5 above the plane as drawn, seen by the main camera, in canvas units.</summary>
    private static Vector2 Projected(PlaneScene scene)
    {
        // The body moves in physics steps and is drawn between them. Using its raw position could
        // put the expected point off by part of a step, which matters with a tolerance of 1 unit.
        Vector3 plane = scene.Body.InterpolatedPosition(scene.Game.Runtime.Clock.PhysicsInterpolation);
        Vector3 viewport = scene.Camera.WorldToViewportPoint(plane + new Vector3(0f, 2.5f, 0f));
        Vector2 canvas = InterfaceSystem.Of(scene.Game.Runtime).CanvasSize;
        // Viewport coordinates run from 0 to 1 across the view, so they are scaled by the canvas:
        // (0.5, 0.5) on a canvas of 1920 x 1080 gives (960, 540).
        return new Vector2(viewport.X * canvas.X, viewport.Y * canvas.Y);
    }
}
