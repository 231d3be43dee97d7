/*
 * Checks that a template which reuses copies takes destroyed ones into stock and later hands the
 * same objects out again, looking and behaving as newly built. SparkTemplate builds the graph the
 * tests share: a root with a Spark and a trigger, and a child with particles and text. A test
 * instantiates it, destroys copies, runs frames and then looks at StockCount, at the identity of
 * the next copy or at its state. The frames matter: a destruction takes effect at the end of one
 * frame, and a copy must rest one more before it is handed out.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tests.Interface;

namespace Tidewing.Engine.Tests.Scene;

public sealed class CopyReuseTests
{
    /// <summary>
    /// Held by reference and not reset with the behaviour, so the counts add up over the lives of
    /// one copy.
    /// </summary>
    private sealed class HookCounts
    {
        public int Created;
        public int FirstRuns;
    }

    /// <summary>A behaviour with state of the kinds a copy's life changes: a number, a reference, a list, hooks.</summary>
    private sealed class Spark : Component
    {
        public float heat = 3f;
        public SceneObject? target;
        public readonly List<int> hits = [];
        public HookCounts counts = new();

        protected internal override void WhenCreated() => counts.Created++;
        protected internal override void WhenFirstRuns() => counts.FirstRuns++;
    }

    private static Template SparkTemplate(bool reuses) => new("Spark", () =>
    {
        var root = new SceneObject("Spark") { Tag = "Hot", Layer = 3, LocalScale = new Vector3(2f) };
        root.AddComponent<Spark>();
        SphereCollider trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = 0.5f;
        trigger.IsTrigger = true;
        var glow = new SceneObject("Glow") { LocalPosition = new Vector3(0f, 1f, 0f) };
        ParticleSystem particles = glow.AddComponent<ParticleSystem>();
        particles.Capacity = 12;
        particles.Looping = false;
        particles.AddBurst(0f, 12);
        glow.AddComponent<InterfaceRect>();
        glow.AddComponent<TextElement>().Text = "0";
        // Keeps (0, 1, 0) as the local offset; under the root's scale of 2 it puts the glow 2
        // units above the root in the world.
        glow.SetParent(root, keepWorldPosition: false);
        return root;
    })
    { ReusesCopies = reuses };

    [Fact]
    public void A_destroyed_copy_comes_back_as_the_next_copy_exactly_as_built_and_lives_again()
    {
        using var fixture = new SceneFixture();
        Template template = SparkTemplate(reuses: true);
        SceneObject first = fixture.Runtime.Instantiate(template, new Vector3(1f, 2f, 0f), Quaternion.Identity);
        Spark spark = first.GetComponent<Spark>()!;
        fixture.Frames(2);
        spark.heat = 99f;
        spark.target = first;
        first.Tag = "Cold";
        first.Children[0].LocalPosition = new Vector3(5f, 5f, 5f);
        first.Children[0].GetComponent<TextElement>()!.Text = "123";
        first.Children[0].SetActive(false);
        fixture.Runtime.Destroy(first);
        fixture.Frames(2);
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, template.StockCount);

        SceneObject second = fixture.Runtime.Instantiate(template, new Vector3(-4f, 6f, 0f), Quaternion.Identity);
        Assert.Same(first, second);
        Assert.False(second.IsDestroyed);
        Assert.Same(spark, second.GetComponent<Spark>());
        Assert.Equal((3f, null), (spark.heat, spark.target));
        Assert.Equal(("Hot", 3, new Vector3(2f)), (second.Tag, second.Layer, second.LocalScale));
        Assert.Equal(new Vector3(-4f, 6f, 0f), second.Position);
        SceneObject glow = second.Children[0];
        Assert.True(glow.ActiveInHierarchy);
        // Root height 6 plus the restored offset 1 times the scale 2 gives 8; the changed offset
        // of 5 would have given 16.
        Assert.Equal(new Vector3(-4f, 8f, 0f), glow.Position);
        Assert.Equal("0", glow.GetComponent<TextElement>()!.Text);
        // One call per life: the creation hook has already run again for the reused copy, while
        // the first run needs the frame below.
        Assert.Equal(2, spark.counts.Created);
        fixture.Frames(1);
        Assert.Equal(2, spark.counts.FirstRuns);
        // The burst fires again from time 0 in the new life, filling the capacity of 12.
        Assert.Equal(12, glow.GetComponent<ParticleSystem>()!.ParticleCount);
        var touching = new List<Collider>();
        // Finding exactly one collider shows that the trigger is back in the physics world,
        // registered once and at the new place.
        fixture.Runtime.Physics.OverlapSphere(new Vector3(-4f, 6f, 0f), 0.1f, touching);
        Assert.Same(second, Assert.Single(touching).SceneObject);
    }

    [Theory]
    [InlineData("template that does not reuse", false, 2, false)]
    [InlineData("copy asked for in the frame right after", true, 0, false)]
    [InlineData("copy after a rest of a whole frame", true, 1, true)]
    public void A_retired_copy_is_handed_out_only_by_a_reusing_template_after_a_frame_of_rest(string why, bool reuses, int restFrames, bool same)
    {
        using var fixture = new SceneFixture();
        Template template = SparkTemplate(reuses);
        SceneObject first = fixture.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        fixture.Runtime.Destroy(first);
        // One frame completes the destruction; restFrames are the whole frames after it. The
        // template that doesn't reuse gets two, so lack of rest can't explain its new copy.
        fixture.Frames(1 + restFrames);
        SceneObject next = fixture.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.True(same == ReferenceEquals(first, next), why);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(600)]
    public void A_crowd_as_large_as_one_seen_before_is_made_again_from_retired_copies_alone(int crowd)
    {
        using var fixture = new SceneFixture();
        Template template = SparkTemplate(reuses: true);
        var first = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < crowd; i++)
        {
            first.Add(fixture.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity));
        }
        foreach (SceneObject copy in first)
        {
            fixture.Runtime.Destroy(copy);
        }
        fixture.Frames(2);
        Assert.Equal(crowd, template.StockCount);
        // No frame runs in this loop and nothing is destroyed, so the stock has to fall from crowd
        // to zero one copy at a time.
        for (int i = 0; i < crowd; i++)
        {
            Assert.Contains(fixture.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity), first);
        }
        Assert.Equal(0, template.StockCount);
    }

    [Theory]
    [InlineData("a child added")]
    [InlineData("a component added")]
    [InlineData("a child destroyed on its own")]
    [InlineData("a list of a behaviour left filled")]
    public void A_copy_whose_graph_was_changed_is_let_go_instead_of_reused(string change)
    {
        using var fixture = new SceneFixture();
        Template template = SparkTemplate(reuses: true);
        SceneObject first = fixture.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        switch (change)
        {
            case "a child added":
                new SceneObject("Extra").SetParent(first);
                break;
            case "a component added":
                first.AddComponent<BoxCollider>();
                break;
            case "a list of a behaviour left filled":
                first.GetComponent<Spark>()!.hits.Add(1);
                break;
            default:
                fixture.Runtime.Destroy(first.Children[0]);
                // Lets the child's own destruction take effect before the root is destroyed.
                fixture.Frames(1);
                break;
        }
        fixture.Runtime.Destroy(first);
        // Longer than the two frames after which an unchanged copy is in stock, so an empty stock
        // means the copy was dropped.
        fixture.Frames(3);
        Assert.Equal(0, template.StockCount);
        Assert.NotSame(first, fixture.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_delayed_destruction_from_a_past_life_does_not_reach_the_next()
    {
        using var fixture = new SceneFixture();
        Template template = SparkTemplate(reuses: true);
        SceneObject first = fixture.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // The delayed request is still pending when the immediate one retires the copy, and after
        // two frames it still has most of its 0.5 s to run.
        fixture.Runtime.Destroy(first, 0.5f);
        fixture.Runtime.Destroy(first);
        fixture.Frames(2);
        SceneObject second = fixture.Runtime.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(first, second);
        fixture.Seconds(1f);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void Making_and_destroying_copies_over_and_over_allocates_nothing()
    {
        using var fixture = new SceneFixture();
        Template template = SparkTemplate(reuses: true);
        var live = new Queue<SceneObject>();
        // The warm-up rounds fill the stock and let collections grow, so the 240 measured rounds
        // can run on what is already there.
        long allocated = Allocations.During(() =>
        {
            // From the fifth round on, each round makes one copy and destroys the oldest, leaving
            // four live while retired ones come back.
            live.Enqueue(fixture.Runtime.Instantiate(template, new Vector3(live.Count, 0f, 0f), Quaternion.Identity));
            if (live.Count > 4)
            {
                fixture.Runtime.Destroy(live.Dequeue());
            }
            fixture.Frames(1);
        }, times: 240, warmUp: 240);
        Assert.Equal(0, allocated);
    }
}
