/*
 * Drives the plane through whole frames and checks its flight: steering, flips, bounces off sea
 * and clouds, loss of control, firing events, the home-screen circle and the choice of the saved
 * plane. Each test boots its own PlaneScene, and most then force a game state, since that state
 * decides which kind of flight runs. Heading, position and stick are set before the frames are
 * stepped, and the outcome is read from the movement component, the body, the animator and the
 * log. StepCounter supplies the number of physics steps where a distance depends on it.
 */
using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Routines;
using Tidewing.Player;
using VantelVariables;
using GameState = Tidewing.Game.GameManager.GameState;
using PlaneControlStatus = Tidewing.Player.PlayerPlaneMovement.PlaneControlStatus;

namespace Tidewing.Game.Tests.player;

public sealed class PlayerPlaneMovementTests
{
    /// <summary>Counts the physics steps of the scene.</summary>
    private sealed class StepCounter
    {
        public int Steps { get; private set; }

        /// <summary>
        /// A routine without an end: it adds one each time it resumes after a physics step, for as
        /// long as the scene runs it. Steps therefore counts completed waits, and callers compare
        /// two readings instead of relying on its absolute value.
        /// </summary>
        public IEnumerable<Wait> Count()
        {
            while (true)
            {
                yield return Wait.PhysicsStep;
                Steps++;
            }
        }
    }

    [Fact]
    public void A_released_stick_keeps_the_heading_at_the_base_speed()
    {
        using PlaneScene scene = new PlaneScene().Boot().InState(GameState.Running);
        var counter = new StepCounter();
        // Distance is gained per physics step, so the test counts the steps that really ran
        // instead of deriving them from the seconds.
        scene.Manager.StartRoutine(counter.Count());
        scene.Stick(1f, 0f);
        scene.Game.Seconds(0.5f);
        scene.Stick(0f, 0f);
        // Half a second without input lets the thrust die away, so the measured second contains
        // base speed only.
        scene.Game.Seconds(0.5f);

        Vector3 start = scene.Body.Position;
        int stepsBefore = counter.Steps;
        scene.Game.Seconds(1f);
        int steps = counter.Steps - stepsBefore;

        Assert.Equal(0f, scene.Movement.thrustMultiplier, 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, scene.Movement.velocityDirection) < 1e-4f);
        // Speed 10 + 5 from plane 0: 0.1 a step plus 1 x 0.02 x 15 x 0.01.
        Assert.Equal(steps * 0.103f, scene.Body.Position.X - start.X, 1e-3f * steps);
        Assert.Equal(start.Y, scene.Body.Position.Y, 1e-4f);
        Assert.Equal(0f, scene.Body.Position.Z);
    }

    /// <summary>
    /// The angles between stick and heading are 180, 90 and about 17 degrees, so the limit for a
    /// flip lies between the last two.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, true)] // straight against the flight
    [InlineData(0f, 1f, true)] // a right angle
    [InlineData(1f, 0.3f, false)] // a gentle climb
    public void A_sharp_turn_plays_the_flip(float h, float v, bool flips)
    {
        using PlaneScene scene = new PlaneScene().Boot().InState(GameState.Running);
        scene.Movement.velocityDirection = Vector3.UnitX;
        scene.Stick(h, v);
        scene.Game.Frames(1);

        Assert.Equal(flips, scene.Model.planeTurnAnimation!.IsPlayingClip(FighterPlaneHandler.FlipClipName));
    }

    [Fact]
    public void After_a_won_level_the_plane_climbs_gently_and_flips_whatever_the_stick_says()
    {
        using PlaneScene scene = new PlaneScene().Boot().InState(GameState.LevelComplete);
        scene.Movement.velocityDirection = Vector3.UnitX;
        // The stick points straight down, the opposite of the expected climb, so a plane that
        // still obeyed it would fail.
        scene.Stick(0f, -1f);
        float startY = scene.Body.Position.Y;

        scene.Game.Seconds(1f);

        // The stick's value is replaced by a small fixed upward direction while the level is
        // complete.
        Assert.Equal(new Vector3(0f, 0.02f, 0f), scene.Movement.joystickDirection);
        Assert.True(scene.Movement.velocityDirection.Y > 0.5f, "the nose turns up");
        Assert.True(scene.Body.Position.Y > startY);
        Assert.True(scene.Model.planeTurnAnimation!.IsPlayingClip(FighterPlaneHandler.FlipClipName));
    }

    /// <summary>
    /// Both headings have length 1, since 0.6 and 0.8 are the sides of a right triangle with
    /// hypotenuse 1. The last two columns are the sounds played and the height at which the player
    /// steers again.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f, -0.8f, "Splash", 1, 3f)] // dives into the sea
    [InlineData(49f, 0.6f, 0.8f, "CloudPuff", 0, 47f)] // climbs into the clouds
    public void The_plane_bounces_once_off_the_sea_and_the_clouds(float startY, float x, float y, string effect, int sounds, float controlBack)
    {
        using PlaneScene scene = new PlaneScene().Boot().InState(GameState.Running);
        scene.Body.Position = new Vector3(0f, startY, 0f);
        scene.Movement.velocityDirection = new Vector3(x, y, 0f);

        int frames = 0;
        // The frame limit keeps a missing bounce from hanging the test: the loop gives up after
        // 240 frames and the next check fails instead.
        while (scene.Movement.planeControl == PlaneControlStatus.PlayerCotroling && frames++ < 240)
        {
            scene.Game.Frames(1);
        }
        Assert.Equal(PlaneControlStatus.Jumping, scene.Movement.planeControl);
        scene.Game.Frames(2);
        // The bounce mirrors the vertical part and keeps the horizontal one: a dive of (0.6, -0.8)
        // leaves the sea as (0.6, 0.8).
        Assert.Equal(new Vector3(x, -y, 0f), scene.Movement.velocityDirection);
        Assert.Equal(0.5f, scene.Movement.thrustMultiplier);

        frames = 0;
        while (scene.Movement.planeControl == PlaneControlStatus.Jumping && frames++ < 600)
        {
            scene.Game.Frames(1);
            // Thrust must stay at one half through the whole jump. The loop tests the state before
            // stepping, so this also covers the frame on which control returns.
            Assert.Equal(0.5f, scene.Movement.thrustMultiplier);
        }
        Assert.Equal(PlaneControlStatus.PlayerCotroling, scene.Movement.planeControl);
        Assert.Equal(controlBack, scene.Body.Position.Y, 0.5f);
        // A few more frames under player control would reveal a second bounce, which the counts of
        // one below rule out.
        scene.Game.Frames(10);
        Assert.Equal(1, scene.Count("Jump Start..."));
        Assert.Equal(1, scene.Built(effect));
        Assert.Equal(sounds, scene.Game.Runtime.Audio.OneShotCount);
    }

    /// <summary>
    /// Plain mirroring fails for these headings: 0.1 would be turned down into the water, 0 would
    /// stay level and -0.02 would rise far too slowly. The heading must come out with a vertical
    /// part of at least 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.1f)] // already turning up when the sea is touched
    [InlineData(0f)] // skimming level
    [InlineData(-0.02f)] // a graze
    public void A_plane_that_touches_the_sea_nearly_level_still_climbs_back_out(float y)
    {
        using PlaneScene scene = new PlaneScene().Boot().InState(GameState.Running);
        scene.Body.Position = new Vector3(0f, -1.5f, 0f);
        scene.Movement.velocityDirection = Mathx.Normalized(new Vector3(1f, y, 0f));
        scene.Game.Frames(3);
        Assert.Equal(PlaneControlStatus.Jumping, scene.Movement.planeControl);
        Assert.True(scene.Movement.velocityDirection.Y >= 0.25f);

        scene.Game.Seconds(5f);

        Assert.Equal(PlaneControlStatus.PlayerCotroling, scene.Movement.planeControl);
        // 3 is also the height at which a normal bounce off the sea hands control back.
        Assert.True(scene.Body.Position.Y > 3f);
    }

    [Fact]
    public void Without_control_the_nose_drops_one_a_second_down_to_minus_two()
    {
        using PlaneScene scene = new PlaneScene().Boot().InState(GameState.Running);
        // Starting high leaves room to sink for 2.5 s without touching the sea, where a bounce
        // would change the heading.
        scene.Body.Position = new Vector3(0f, 40f, 0f);
        scene.Movement.velocityDirection = Vector3.UnitX;
        scene.Movement.ChangeControlStat(false);

        scene.Game.Seconds(1f);
        Assert.Equal(-1f, scene.Movement.velocityDirection.Y, 0.01f);
        // The horizontal part stays at 1 while the vertical one falls, so the heading is not
        // normalised here and grows longer than 1.
        Assert.Equal(1f, scene.Movement.velocityDirection.X);
        scene.Game.Seconds(1.5f);
        // At one a second, -2 is reached after 2 s. The reading at 2.5 s shows that it stops
        // there.
        Assert.Equal(-2f, scene.Movement.velocityDirection.Y);
        Assert.False(scene.Joystick.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Losing control silences only the base gun, while an idle wave silences both events even with
    /// control.
    /// </summary>
    [Theory]
    [InlineData(true, WaveStat.WaveStarted, true, true)]
    [InlineData(false, WaveStat.WaveStarted, false, true)]
    [InlineData(true, WaveStat.Idle, false, false)]
    public void A_running_wave_raises_the_firing_events(bool control, WaveStat wave, bool baseGun, bool otherWeapons)
    {
        using PlaneScene scene = new PlaneScene().Boot().InState(GameState.Running, wave);
        int shots = 0, autoShots = 0;
        scene.Movement.shootAtPlayerControlEvent.Add(() => shots++);
        scene.Movement.autoShootPlayerControlEvent.Add(() => autoShots++);
        scene.Movement.ChangeControlStat(control);

        scene.Game.Frames(10);

        // Each event is raised once a frame, so ten frames give exactly ten calls or none.
        Assert.Equal(baseGun ? 10 : 0, shots);
        Assert.Equal(otherWeapons ? 10 : 0, autoShots);
    }

    [Fact]
    public void On_the_home_screen_the_plane_circles_until_a_tap_starts_the_run()
    {
        using PlaneScene scene = new PlaneScene().Boot();
        // No state is forced here: booting leaves the game on the home screen, which is what the
        // test needs.
        Vector3 start = scene.Body.Position;
        // Half a circle is due after pi/2 seconds, so the pattern timer has to run at twice the
        // clock: it gains about pi here and a full turn by the second wait.
        scene.Game.Seconds(MathF.PI / 2f);
        float t = scene.Movement.patternAnimationTimer;
        // The expectation is built from the timer itself, so it holds whatever frame times led to
        // that value.
        Assert.Equal(new Vector3(MathF.Sin(t), MathF.Cos(t), 0f), scene.Movement.velocityDirection);
        Assert.True(Vector3.Distance(start, scene.Body.Position) > 4f, "half a circle is a diameter away");
        scene.Game.Seconds(MathF.PI / 2f);
        Assert.True(Vector3.Distance(start, scene.Body.Position) < 0.5f, "a whole circle comes back");
        Assert.Equal(GameState.HomeScreen, scene.Manager.gameState);

        scene.Game.Runtime.Input.SetPointer(new Vector2(540f, 900f), true);
        scene.Game.Frames(1);

        Assert.Equal(GameState.Running, scene.Manager.gameState);
    }

    /// <summary>
    /// These states stop the body but not the rest of the frame's work: the heading still sinks,
    /// the animator still follows it and the camera still takes its place.
    /// </summary>
    [Theory]
    [InlineData(GameState.GameOver)]
    [InlineData(GameState.EnemyIntro)]
    public void Game_over_and_the_boss_introduction_hold_the_body_but_not_the_view(GameState state)
    {
        using PlaneScene scene = new PlaneScene().Boot().InState(state);
        scene.Movement.velocityDirection = Vector3.UnitX;
        Vector3 held = scene.Body.Position;

        scene.Game.Frames(30);

        Assert.Equal(held, scene.Body.Position);
        // The animator receives the vertical heading times 100, so the limit of -20 below means
        // that the nose has dropped by more than 0.2.
        Assert.Equal(scene.Movement.velocityDirection.Y * 100f, scene.Animator.GetFloat("y"), 1e-3f);
        Assert.True(scene.Animator.GetFloat("y") < -20f, "the nose keeps dropping in the animator");
        // The camera sits one unit above the held body and 15 in front of it on the depth axis.
        Assert.Equal(new Vector3(held.X, held.Y + 1f, -15f), scene.Rig.Position);
    }

    /// <summary>
    /// No saved plane and plane 0 both keep the model already in the scene. The totals are base
    /// plus strength, for example speed 10 + 5 = 15 and health 100 + 20 = 120.
    /// </summary>
    [Theory]
    [InlineData(null, "Model", VariableTypes.Speed, 15f)]
    [InlineData(0, "Model", VariableTypes.Speed, 15f)]
    [InlineData(1, "JetModel", VariableTypes.Armor, 3f)]
    [InlineData(2, "HeavyModel", VariableTypes.MaxHP, 120f)]
    public void The_saved_plane_adds_its_strengths_and_replaces_the_model_before_the_first_frame(int? saved, string model, VariableTypes strength, float total)
    {
        using PlaneScene scene = new PlaneScene(savedPlane: saved).Boot();

        // No frame has been stepped since Boot, so model and strengths must both be in place by
        // the end of booting.
        FighterPlaneHandler flying = scene.Movement.fighterPlaneHandlers!;
        Assert.Equal(model, flying.SceneObject.Name);
        // The scene's own model survives only when it is the one flown; otherwise the replacement
        // must have destroyed it.
        Assert.Equal(saved is null or 0, !scene.Model.SceneObject.IsDestroyed);
        Assert.Same(scene.Body.SceneObject, flying.SceneObject.Parent);
        Assert.Equal(scene.Body.Position, flying.SceneObject.Position);
        if (model != "Model")
        {
            // A replacement is built at run time, so its link back to the movement component has
            // to be set by the code that builds it.
            Assert.Same(scene.Movement, flying.planeParentMovement);
        }
        Assert.Equal(total, scene.Movement.GetSumValue(VantelMethods.GetPlayerVariableIndex(strength)));
    }

    [Fact]
    public void A_plane_strength_without_a_variable_is_skipped_with_a_log_line()
    {
        using PlaneScene scene = new PlaneScene(savedPlane: 2).Boot();
        // The health bar takes its maximum in the first frame, so the 120 can be read only after
        // it.
        scene.Game.Frames(1);

        // Plane 2 lists a strength that matches no variable. Skipping it must not stop its other
        // strength, hence the 120 below.
        Assert.Equal(1, scene.Count("names C_HealthRevive, which has no player variable"));
        Assert.Equal(120f, scene.Health.startHealth);
        Assert.Equal(120f, scene.Health.currentHealth);
    }

    [Fact]
    public void A_saved_plane_that_does_not_exist_flies_plane_0()
    {
        using PlaneScene scene = new PlaneScene(savedPlane: 99).Boot();

        Assert.Equal(1, scene.Count("saved plane 99 does not exist"));
        // The index itself is corrected to 0, so later readers of it do not meet 99 again.
        Assert.Equal(0, scene.Movement.planeIndex);
        Assert.Same(scene.Model, scene.Movement.fighterPlaneHandlers);
        Assert.Equal(15f, scene.Movement.GetSumValue(VantelMethods.GetPlayerVariableIndex(VariableTypes.Speed)));
    }

    [Fact]
    public void A_random_direction_is_the_heading_turned_by_one_of_five_angles()
    {
        using PlaneScene scene = new PlaneScene().Boot().InState(GameState.GameOver);
        scene.Body.SceneObject.Rotation = Mathx.Euler(0f, 0f, 30f);
        Vector3 heading = scene.Body.SceneObject.Up;

        // With a range of 0 all five angles collapse into the heading, so no draw may deviate.
        for (int i = 0; i < 10; i++)
        {
            Vector3 straight = scene.Movement.GetRandomDirectionFromRange(0f);
            Assert.True(Vector3.Distance(heading, straight) < 1e-4f, $"{straight} is not the heading {heading}");
        }

        var seen = new HashSet<int>();
        // The angles are the range, its half and zero, to both sides. If the five are equally
        // likely, 100 draws miss one with a chance of roughly one in a billion.
        for (int i = 0; i < 100; i++)
        {
            Vector3 direction = scene.Movement.GetRandomDirectionFromRange(20f);
            Assert.Equal(0f, direction.Z, 1e-4f);
            Assert.Equal(1f, direction.Length(), 1e-4f);
            // The cross product's depth part over the dot product gives an angle with a sign, so
            // left and right turns are told apart; the dot product alone would give 20 for both.
            float signed = MathF.Atan2(heading.X * direction.Y - heading.Y * direction.X, Vector3.Dot(heading, direction)) * Mathx.Rad2Deg;
            int rounded = (int)MathF.Round(signed);
            Assert.Contains(rounded, new[] { -20, -10, 0, 10, 20 });
            // Keeps the rounding from hiding an error: 19.6 would round to 20 but fails here.
            Assert.Equal(rounded, signed, 0.01f);
            seen.Add(rounded);
        }
        Assert.Equal(5, seen.Count);
    }
}
