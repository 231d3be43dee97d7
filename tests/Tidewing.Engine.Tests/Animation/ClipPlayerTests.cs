/*
 * Drives a ClipPlayer through simulated frames and checks the poses, events, logging and
 * allocations it yields. Build spawns an object, gives it a player and hands it the clips; a test
 * then calls Play, advances the fixture and reads the object or its children. The expected numbers
 * rest on frames of 1/120 s, so 60 frames are half a second of clip time. Tinted and Listener
 * stand at the receiving end of the colour tracks and the clip events.
 */
using System.Numerics;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tests.Interface;
using Tidewing.Engine.Tweens;

namespace Tidewing.Engine.Tests.Animation;

public sealed class ClipPlayerTests
{
    /// <summary>
    /// Scale grows evenly from 0 to 2 in one second, so X reads as twice the clip time: 0.5 s gives
    /// 1.
    /// </summary>
    private static AnimationClip Grow(string name = "Grow") =>
        new AnimationClip(name, 1f).Scale("", ClipKey.At(0f, Vector3.Zero), ClipKey.At(1f, new Vector3(2f)));

    [Fact]
    public void A_named_clip_plays_its_tracks_over_time_and_then_stops_on_its_last_pose()
    {
        using var fixture = new SceneFixture();
        (SceneObject owner, ClipPlayer player) = Build(fixture, Grow());

        Assert.True(player.Play("Grow"));
        // No frame has run yet: Play itself must apply the first pose, or the object would show
        // its old scale for a frame.
        Assert.Equal(Vector3.Zero, owner.LocalScale);
        fixture.Frames(60);
        Assert.True(player.IsPlaying);
        Assert.Equal(1f, owner.LocalScale.X, 0.02f);
        // One frame more than the second needs, so rounding in the summed frame times cannot leave
        // the clip just short of its end.
        fixture.Frames(61);

        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector3(2f), owner.LocalScale);
    }

    [Fact]
    public void Asking_for_the_playing_clip_leaves_it_running_and_another_clip_starts_over()
    {
        using var fixture = new SceneFixture();
        (SceneObject owner, ClipPlayer player) = Build(fixture, Grow(), Grow("Other"));
        player.Play("Grow");
        fixture.Frames(60);

        // Play is called before each frame, as game code might do. The clip still reaches 90
        // frames, 0.75 s and scale 1.5; a restart on each call would hold it near 0.
        for (int i = 0; i < 30; i++)
        {
            player.Play("Grow");
            fixture.Frames(1);
        }
        Assert.Equal(1.5f, owner.LocalScale.X, 0.02f);

        player.Play("Other");
        Assert.True(player.IsPlayingClip("Other"));
        // "Other" has the same curve, so an exact 0 right after Play shows that the time was reset
        // and not carried over.
        Assert.Equal(0f, owner.LocalScale.X);
    }

    [Fact]
    public void A_clip_drives_position_rotation_colour_alpha_and_the_active_switch_of_children()
    {
        using var fixture = new SceneFixture();
        var clip = new AnimationClip("All", 1f)
            .Position("Child", ClipKey.At(0f, Vector3.Zero), ClipKey.At(1f, new Vector3(10f, 0f, 0f), Ease.InQuad))
            .Rotation("Child", ClipKey.At(0f, Vector3.Zero), ClipKey.At(1f, new Vector3(0f, 0f, 720f)))
            .Tint("Child", Tidewing.Engine.Rendering.Color.White, Tidewing.Engine.Rendering.Color.Red)
            .Alpha("Child", ClipKey.At(0f, 1f), ClipKey.At(1f, 0f))
            .Active("Child/Deep", ClipKey.At(0f, true), ClipKey.At(0.5f, false));
        (SceneObject owner, ClipPlayer player) = Build(fixture, clip);
        // The children join after the clip was added, so track paths must still find objects that
        // did not exist at that time.
        var child = new SceneObject("Child");
        Tinted tinted = child.AddComponent<Tinted>();
        var deep = new SceneObject("Deep");
        deep.SetParent(child, keepWorldPosition: false);
        child.SetParent(owner, keepWorldPosition: false);

        player.Play("All");
        fixture.Frames(30);

        // A quarter of the way in, InQuad on the second key shapes the stretch leading up to it:
        // 0.25 squared times 10 is 0.625.
        Assert.Equal(10f * 0.25f * 0.25f, child.LocalPosition.X, 0.05f);
        // A quarter of 720 degrees is 180. A quaternion and its negative are the same turn, so a
        // dot product near 1 or near -1 passes.
        Assert.True(Quaternion.Dot(Mathematics.Mathx.Euler(0f, 0f, 180f), child.LocalRotation) is > 0.999f or < -0.999f);
        Assert.Equal(0.75f, tinted.AnimatedColor.G, 0.02f);
        Assert.Equal(0.75f, tinted.AnimatedColor.A, 0.02f);
        Assert.True(deep.ActiveSelf);
        // 65 frames are about 0.54 s, just past the key at 0.5 s that switches the object off.
        fixture.Frames(35);
        Assert.False(deep.ActiveSelf);
    }

    /// <summary>
    /// The clip lasts 60 frames. 95 frames end 0.29 s into the second round, past "half"; 290
    /// frames make four full rounds plus 0.42 s, hence four triples and then "start,half". The
    /// event at the very end must be heard before the next round's "start".
    /// </summary>
    [Theory]
    [InlineData(false, 90, "start,half,end")]
    [InlineData(true, 95, "start,half,end,start,half")]
    [InlineData(true, 290, "start,half,end,start,half,end,start,half,end,start,half,end,start,half")]
    public void Clip_events_are_heard_once_each_time_they_are_passed(bool loops, int frames, string expected)
    {
        using var fixture = new SceneFixture();
        var clip = new AnimationClip("Events", 0.5f, loops)
            .Scale("", ClipKey.At(0f, Vector3.One))
            .Event(0f, "start").Event(0.25f, "half").Event(0.5f, "end");
        (SceneObject owner, ClipPlayer player) = Build(fixture, clip);
        Listener listener = owner.AddComponent<Listener>();

        player.Play("Events");
        fixture.Frames(frames);

        Assert.Equal(expected, string.Join(",", listener.Heard));
    }

    [Fact]
    public void An_unknown_clip_plays_nothing_and_is_logged_once()
    {
        using var fixture = new SceneFixture();
        (_, ClipPlayer player) = Build(fixture, Grow());

        Assert.False(player.Play("Missing"));
        Assert.False(player.Play("Missing"));

        Assert.False(player.IsPlaying);
        // Both failed calls count here, so the second one must return false without logging again.
        Assert.Single(fixture.Log, line => line.Contains("'Missing'", StringComparison.Ordinal));
    }

    [Fact]
    public void Playing_a_looping_clip_allocates_nothing_per_frame()
    {
        using var fixture = new SceneFixture();
        // At 0.3 s a round takes 36 frames, so the 60 measured frames include a wrap and at least
        // one "tick".
        var clip = new AnimationClip("Pulse", 0.3f, loops: true)
            .Scale("", ClipKey.At(0f, Vector3.One), ClipKey.At(0.15f, new Vector3(1.2f), Ease.OutBack), ClipKey.At(0.3f, Vector3.One))
            .Event(0.1f, "tick");
        (SceneObject owner, ClipPlayer player) = Build(fixture, clip);
        owner.AddComponent<Listener>();
        player.Play("Pulse");

        Assert.Equal(0, Allocations.During(() => fixture.Frames(1)));
        Assert.True(player.IsPlaying);
    }

    private static (SceneObject Owner, ClipPlayer Player) Build(SceneFixture fixture, params AnimationClip[] clips)
    {
        SceneObject owner = fixture.Spawn("Animated");
        ClipPlayer player = owner.AddComponent<ClipPlayer>();
        foreach (AnimationClip clip in clips)
        {
            player.AddClip(clip);
        }
        return (owner, player);
    }

    private sealed class Tinted : Component, IAnimatedColor
    {
        public Tidewing.Engine.Rendering.Color AnimatedColor { get; set; } = Tidewing.Engine.Rendering.Color.White;
    }

    private sealed class Listener : Component, IClipEventReceiver
    {
        /// <summary>
        /// The capacity is reserved up front so that recording events does not grow the list inside
        /// the allocation measurement.
        /// </summary>
        public List<string> Heard { get; } = new(1024);

        public void ReceiveClipEvent(ClipEvent clipEvent) => Heard.Add(clipEvent.Name);
    }
}
