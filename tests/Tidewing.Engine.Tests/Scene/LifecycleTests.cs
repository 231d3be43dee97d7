/*
 * Pins down the life of scene objects and components: the order of hooks, activation through
 * parents, lookups, transforms, tick order, exceptions and scene loading. Recorder components log
 * their hook calls, and a test runs frames of 1/120 s and compares the log with what is expected.
 * Objects come in either through the builder passed to SceneFixture, which fills the roots of the
 * scene, or later through Spawn. Creation and activation hooks run as soon as an active object
 * enters the scene, the first run waits for a frame, and Destroy takes effect at the end of one.
 */
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = [];
        public string Label = "";

        protected internal override void WhenCreated() => Calls.Add(Label + "created");
        protected internal override void WhenActivated() => Calls.Add(Label + "activated");
        protected internal override void WhenFirstRuns() => Calls.Add(Label + "first");
        protected internal override void Tick() => Calls.Add(Label + "tick");
        protected internal override void LateTick() => Calls.Add(Label + "late");
        protected internal override void PhysicsStep() => Calls.Add(Label + "physics");
        protected internal override void WhenDeactivated() => Calls.Add(Label + "deactivated");
        protected internal override void WhenDestroyed() => Calls.Add(Label + "destroyed");
    }

    private sealed class Sees : Component
    {
        public Recorder? FoundAtCreation;
        public Recorder? FoundAtFirstRun;

        protected internal override void WhenCreated() => FoundAtCreation = Runtime.FindComponent<Recorder>();
        protected internal override void WhenFirstRuns() => FoundAtFirstRun = Runtime.FindComponent<Recorder>();
    }

    [Fact]
    public void Hooks_run_in_order_within_a_frame_and_destruction_waits_for_the_frame_end()
    {
        Recorder? recorder = null;
        using var fixture = new SceneFixture((_, roots) =>
        {
            var o = new SceneObject("a");
            recorder = o.AddComponent<Recorder>();
            roots.Add(o);
        });
        // No frame has run yet: building the scene alone brings these two hooks.
        Assert.Equal(["created", "activated"], recorder!.Calls);

        fixture.Frames(3); // 3 × 1/120 s: the first physics step falls in the third frame
        Assert.Equal(["created", "activated", "first", "tick", "late", "tick", "late", "physics", "tick", "late"], recorder.Calls);

        recorder.Calls.Clear();
        fixture.Runtime.Destroy(recorder.SceneObject);
        Assert.False(recorder.SceneObject.IsDestroyed);
        // The object still gets its tick and late tick in the frame it was destroyed in; no
        // physics entry appears because this fourth frame brings no step.
        fixture.Frames(1);
        Assert.True(recorder.SceneObject.IsDestroyed);
        Assert.Equal(["tick", "late", "deactivated", "destroyed"], recorder.Calls);
    }

    [Fact]
    public void Every_object_of_a_scene_exists_before_any_creation_hook()
    {
        Sees? sees = null;
        using var fixture = new SceneFixture((_, roots) =>
        {
            var first = new SceneObject("first");
            // The looking component sits on the first root and its target on the second, so
            // creating objects and running their hooks one by one would leave FoundAtCreation
            // null.
            sees = first.AddComponent<Sees>();
            var second = new SceneObject("second");
            second.AddComponent<Recorder>();
            roots.Add(first);
            roots.Add(second);
        });
        fixture.Frames(1);
        Assert.NotNull(sees!.FoundAtCreation);
        Assert.NotNull(sees.FoundAtFirstRun);
    }

    [Fact]
    public void Inactive_objects_are_created_on_first_activation_and_follow_their_parents()
    {
        using var fixture = new SceneFixture();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.SetParent(parent);
        Recorder recorder = child.AddComponent<Recorder>();
        // Switched off before the tree is spawned, so the child enters the scene without any hook
        // having run.
        child.SetActive(false);
        fixture.Runtime.Spawn(parent);
        fixture.Frames(1);
        Assert.Empty(recorder.Calls);
        Assert.False(child.ActiveInHierarchy);

        // The hooks run inside SetActive, without waiting for a frame.
        child.SetActive(true);
        Assert.Equal(["created", "activated"], recorder.Calls);
        parent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal("deactivated", recorder.Calls[^1]);
        fixture.Frames(1);
        Assert.DoesNotContain("tick", recorder.Calls);

        parent.SetActive(true);
        // The first run comes only now, as the child wasn't active in any frame before, and
        // creation isn't repeated. This is the fixture's third frame, in which a physics step
        // falls, so those entries are filtered out.
        fixture.Frames(1);
        Assert.Equal(["created", "activated", "deactivated", "activated", "first", "tick", "late"], recorder.Calls.Where(c => c != "physics"));
    }

    [Fact]
    public void Component_lookups_search_ancestors_and_children_with_inactive_ones_on_request()
    {
        using var fixture = new SceneFixture();
        var root = new SceneObject("root");
        var middle = new SceneObject("middle");
        var leaf = new SceneObject("leaf");
        middle.SetParent(root);
        leaf.SetParent(middle);
        Recorder onRoot = root.AddComponent<Recorder>();
        Recorder onLeaf = leaf.AddComponent<Recorder>();
        fixture.Runtime.Spawn(root);
        middle.SetActive(false);

        Assert.Same(onRoot, middle.GetComponentInParent<Recorder>());
        // The search starts at the object itself, so the leaf finds its own recorder before the
        // root's, even while inactive.
        Assert.Same(onLeaf, leaf.GetComponentInParent<Recorder>());
        Assert.Null(middle.GetComponentInChildren<Recorder>());
        Assert.Same(onLeaf, middle.GetComponentInChildren<Recorder>(includeInactive: true));
        // Only the root's own recorder counts, since the leaf is inactive through middle.
        Assert.Single(root.GetComponentsInChildren<Recorder>());
        Assert.Equal(2, root.GetComponentsInChildren<Recorder>(includeInactive: true).Count);
    }

    [Fact]
    public void World_transform_follows_the_parent()
    {
        using var fixture = new SceneFixture();
        var parent = fixture.Spawn("parent");
        parent.Position = new System.Numerics.Vector3(10, 0, 0);
        parent.EulerAngles = new System.Numerics.Vector3(0, 0, 90);
        parent.LocalScale = new System.Numerics.Vector3(2, 2, 2);
        var child = fixture.Spawn("child");
        child.SetParent(parent, keepWorldPosition: false);
        child.LocalPosition = new System.Numerics.Vector3(1, 0, 0);

        // Local (1, 0, 0) is scaled to (2, 0, 0), turned by 90 degrees to (0, 2, 0) and moved by
        // 10 along x.
        AssertClose(new System.Numerics.Vector3(10, 2, 0), child.Position);
        AssertClose(new System.Numerics.Vector3(-1, 0, 0), child.Up);
        child.Position = new System.Numerics.Vector3(0, 0, 0);
        // The same steps backwards: (-10, 0, 0) from the parent, turned back to (0, 10, 0), halved
        // to (0, 5, 0).
        AssertClose(new System.Numerics.Vector3(0, 5, 0), child.LocalPosition);

        // Without a second argument the world transform is kept, so the parent's scale of 2 moves
        // into the child's local scale.
        child.SetParent(null);
        AssertClose(System.Numerics.Vector3.Zero, child.Position);
        AssertClose(new System.Numerics.Vector3(2, 2, 2), child.LocalScale);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(350f, 10f, 200f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var euler = new System.Numerics.Vector3(x, y, z);
        System.Numerics.Quaternion q = Mathematics.Mathx.Euler(euler);
        // Compares rotations and not angles, because several angle triples can describe one
        // rotation, such as 350 and -10 degrees.
        System.Numerics.Quaternion back = Mathematics.Mathx.Euler(Mathematics.Mathx.ToEuler(q));
        Assert.True(Mathematics.Mathx.Angle(q, back) < 0.01f);
    }

    private sealed class TickOrder : Component
    {
        public List<string>? Heard;

        protected internal override void Tick() => Heard!.Add(SceneObject.Name);
    }

    [Theory]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 0, 2, 4, 5, 7 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void Ticks_keep_their_order_while_components_leave_and_come_back(int[] leaving)
    {
        using var fixture = new SceneFixture();
        var heard = new List<string>();
        List<SceneObject> tickers = [.. Enumerable.Range(0, 10).Select(i => fixture.Spawn("t" + i, o => o.AddComponent<TickOrder>().Heard = heard))];
        fixture.Frames(1);
        foreach (int i in leaving)
        {
            tickers[i].SetActive(false);
        }
        heard.Clear();
        fixture.Frames(2);
        List<string> staying = [.. tickers.Where((_, i) => !leaving.Contains(i)).Select(t => t.Name)];
        // The names repeat once per frame, so the second half shows that the order still holds in
        // the frame after the removal.
        Assert.Equal([.. staying, .. staying], heard);

        foreach (int i in Enumerable.Reverse(leaving))
        {
            tickers[i].SetActive(true);
        }
        heard.Clear();
        fixture.Frames(2);
        // Returning components go to the end in the order they come back. With 0, 2, 4, 5, 7
        // leaving, the order becomes 1, 3, 6, 8, 9 and then 7, 5, 4, 2, 0.
        List<string> back = [.. staying, .. Enumerable.Reverse(leaving).Select(i => tickers[i].Name)];
        Assert.Equal([.. back, .. back], heard);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_game_goes_on()
    {
        using var fixture = new SceneFixture();
        var thrower = fixture.Spawn("thrower", o => o.AddComponent<Throws>());
        Recorder recorder = fixture.Spawn("after", o => o.AddComponent<Recorder>()).GetComponent<Recorder>()!;
        fixture.Frames(2);
        // Two frames give two exceptions: a component that has thrown is called again in the next
        // frame.
        Assert.Equal(2, fixture.Runtime.ExceptionCount);
        Assert.Contains(fixture.Log, line => line.StartsWith("ERROR InvalidOperationException in Throws on 'thrower'", StringComparison.Ordinal));
        Assert.Equal(2, recorder.Calls.Count(c => c == "tick"));
        Assert.False(thrower.IsDestroyed);
    }

    [Fact]
    public void Throwing_ticks_anywhere_in_the_list_are_each_reported_and_every_other_tick_still_runs()
    {
        using var fixture = new SceneFixture();
        // t: a tick that throws, r: one that records; first, last and side by side.
        const string layout = "trrttrt";
        var recorders = new List<Recorder>();
        for (int i = 0; i < layout.Length; i++)
        {
            if (layout[i] == 't')
            {
                fixture.Spawn("thrower" + i, o => o.AddComponent<Throws>());
            }
            else
            {
                recorders.Add(fixture.Spawn("recorder" + i, o => o.AddComponent<Recorder>()).GetComponent<Recorder>()!);
            }
        }
        fixture.Frames(3);
        // Four throwers over three frames make 12 exceptions, and each recorder must still have
        // its three ticks.
        Assert.Equal(3 * layout.Count(c => c == 't'), fixture.Runtime.ExceptionCount);
        Assert.All(recorders, r => Assert.Equal(3, r.Calls.Count(c => c == "tick")));
        for (int i = 0; i < layout.Length; i++)
        {
            int at = i;
            // The log has to name the object that threw, three times each, and never a recorder's
            // position.
            Assert.Equal(layout[i] == 't' ? 3 : 0, fixture.Log.Count(line => line.StartsWith($"ERROR InvalidOperationException in Throws on 'thrower{at}'", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void Loading_a_scene_destroys_every_object_of_the_old_one_nested_or_not()
    {
        var recorders = new List<Recorder>();
        // Runs again when the scene is reloaded, so recorders goes on growing. Only roots go in
        // the list; children and grandchildren are reached through them.
        void Build(GameRuntime runtime, List<SceneObject> roots)
        {
            for (int r = 0; r < 3; r++)
            {
                var root = new SceneObject("root" + r);
                recorders.Add(root.AddComponent<Recorder>());
                for (int c = 0; c < 3; c++)
                {
                    var child = new SceneObject("child");
                    child.SetParent(root);
                    recorders.Add(child.AddComponent<Recorder>());
                    var grandchild = new SceneObject("grandchild");
                    grandchild.SetParent(child);
                    recorders.Add(grandchild.AddComponent<Recorder>());
                }
                roots.Add(root);
            }
        }

        using var fixture = new SceneFixture(Build);
        fixture.Frames(1);
        // A copy is taken because the reload appends the new scene's recorders to the same list.
        List<Recorder> first = [.. recorders];
        // 3 roots, each with 3 children and 3 grandchildren, make 3 × 7 = 21.
        Assert.Equal(21, fixture.Runtime.Objects.Count);

        // The load is complete on return, with no frame needed: the old objects are gone and 21
        // new ones stand in their place.
        fixture.Runtime.LoadSceneNow(0);
        Assert.All(first, r => Assert.Equal("destroyed", r.Calls[^1]));
        Assert.All(first, r => Assert.True(r.SceneObject.IsDestroyed));
        Assert.Equal(21, fixture.Runtime.Objects.Count);
    }

    private sealed class Throws : Component
    {
        protected internal override void Tick() => throw new InvalidOperationException("boom");
    }

    private static void AssertClose(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual) =>
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
