/*
 * Checks a pool that hands out scene objects, treats a member as free when it is inactive in the
 * hierarchy and grows by one when none is free. Callers activate what they receive and give it
 * back by deactivating it; there is no separate return call. The tests build a pool through the
 * Pool helper and compare its answers with its public member list, also after members are
 * destroyed, the wave is reset or the pool itself is destroyed.
 */
using Tidewing.Engine.Scene;
using Tidewing.Pools;

namespace Tidewing.Game.Tests.pools;

public sealed class ObjectPoolHandlerTests
{
    private const string MissingTemplate = "ERROR Object to pool is not set in Pool Manager";

    /// <summary>
    /// The parent is a separate object and not the pool's own, so the two can be switched off or
    /// destroyed independently. Without a template the handler is left unset, which leads to the
    /// logged error.
    /// </summary>
    private static (ObjectPoolHandler Pool, SceneObject Parent) Pool(SceneFixture game, bool withTemplate = true)
    {
        SceneObject parent = game.Spawn("Members");
        ObjectPoolHandler pool = game.Spawn("Pool", o =>
        {
            ObjectPoolHandler handler = o.AddComponent<ObjectPoolHandler>();
            handler.parentTransform = parent;
            if (withTemplate)
            {
                handler.SetPooledObject(new Template("Member", () => new SceneObject("Member")));
            }
        }).GetComponent<ObjectPoolHandler>()!;
        return (pool, parent);
    }

    [Fact]
    public void A_full_pool_grows_by_one_inactive_member_per_request_under_its_parent()
    {
        using var game = new GameSceneFixture();
        (ObjectPoolHandler pool, SceneObject parent) = Pool(game);

        for (int request = 1; request <= 3; request++)
        {
            SceneObject member = pool.GetPooledObject()!;
            Assert.False(member.ActiveSelf);
            Assert.Same(parent, member.Parent);
            Assert.Equal(request, pool.pooledObjects.Count);
            Assert.Same(member, pool.pooledObjects[^1]);
            // Activating the member marks it as taken. Without this the next request would return
            // it again and the pool would not grow.
            member.SetActive(true);
        }
    }

    [Fact]
    public void A_member_given_back_by_deactivation_is_handed_out_again_without_growth()
    {
        using var game = new GameSceneFixture();
        (ObjectPoolHandler pool, _) = Pool(game);
        SceneObject first = pool.GetPooledObject()!;
        first.SetActive(true);
        SceneObject second = pool.GetPooledObject()!;
        second.SetActive(true);

        first.SetActive(false);

        // The freed member comes first in the list, so it is preferred to building a third one.
        Assert.Same(first, pool.GetPooledObject());
        Assert.Equal(2, pool.pooledObjects.Count);
    }

    /// <summary>
    /// Freedom depends on activity in the hierarchy, not on the member's own switch. The pool hands
    /// the member out without touching that switch, so it still reads active.
    /// </summary>
    [Fact]
    public void An_active_member_under_an_inactive_parent_counts_as_free()
    {
        using var game = new GameSceneFixture();
        (ObjectPoolHandler pool, SceneObject parent) = Pool(game);
        SceneObject member = pool.GetPooledObject()!;
        member.SetActive(true);

        parent.SetActive(false);

        Assert.Same(member, pool.GetPooledObject());
        Assert.True(member.ActiveSelf);
    }

    [Fact]
    public void Without_a_template_each_request_that_finds_no_free_member_logs_once_and_returns_nothing()
    {
        using var game = new GameSceneFixture();
        (ObjectPoolHandler pool, _) = Pool(game, withTemplate: false);

        Assert.Null(pool.GetPooledObject());
        Assert.Null(pool.GetPooledObject());

        // Each failed request logs for itself, and no empty entry may be added to the list.
        Assert.Equal(2, game.Log.Count(line => line == MissingTemplate));
        Assert.Empty(pool.pooledObjects);
    }

    [Fact]
    public void A_reset_destroys_the_members_left_skips_those_destroyed_elsewhere_and_the_next_request_builds_afresh()
    {
        using var game = new GameSceneFixture();
        (ObjectPoolHandler pool, _) = Pool(game);
        var members = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            members.Add(pool.GetPooledObject()!);
            members[i].SetActive(true);
        }
        // One member is destroyed behind the pool's back while its entry is still listed; the
        // frame lets that destruction complete before the reset meets it.
        game.Runtime.Destroy(members[1]);
        game.Frames(1);

        pool.OnResetWave();
        game.Frames(1);

        Assert.All(members, m => Assert.True(m.IsDestroyed));
        Assert.Empty(pool.pooledObjects);
        SceneObject fresh = pool.GetPooledObject()!;
        Assert.DoesNotContain(fresh, members);
        Assert.Single(pool.pooledObjects);
    }

    [Fact]
    public void Members_destroyed_elsewhere_are_never_handed_out_and_a_destroyed_pool_takes_its_members_with_it()
    {
        using var game = new GameSceneFixture();
        (ObjectPoolHandler pool, _) = Pool(game);
        SceneObject gone = pool.GetPooledObject()!;
        gone.SetActive(true);
        // Kept is never activated, so it is free and the next request must return it instead of
        // building another.
        SceneObject kept = pool.GetPooledObject()!;
        game.Runtime.Destroy(gone);
        game.Frames(1);

        Assert.Same(kept, pool.GetPooledObject());
        // The destroyed member is also dropped from the list, not merely passed over.
        Assert.Equal([kept], pool.pooledObjects);

        // The members hang under another parent, so they are not destroyed as children of the
        // pool; the pool has to do it when it goes.
        game.Runtime.Destroy(pool.SceneObject);
        game.Frames(1);
        Assert.True(kept.IsDestroyed);
    }

    [Fact]
    public void A_request_always_gets_the_first_free_member_in_list_order_however_large_the_pool()
    {
        using var game = new GameSceneFixture();
        (ObjectPoolHandler pool, SceneObject parent) = Pool(game);
        // Activating each member at once forces growth, giving 5000 taken members in the end.
        for (int i = 0; i < 5000; i++)
        {
            pool.GetPooledObject()!.SetActive(true);
        }
        // Members come back and leave again in a seeded jumble, then all at once as their parent switches off.
        var random = new Random(12);
        for (int round = 0; round < 3000; round++)
        {
            SceneObject member = pool.pooledObjects[random.Next(pool.pooledObjects.Count)];
            switch (random.Next(3))
            {
                case 0:
                    member.SetActive(false);
                    break;
                case 1:
                    member.SetActive(true);
                    break;
                default:
                    // Worked out before the request, because the request may append a member. If
                    // nothing is free the new member is expected, which is the last in the list.
                    SceneObject? expected = FirstInactive(pool);
                    SceneObject handed = pool.GetPooledObject()!;
                    Assert.Same(expected ?? pool.pooledObjects[^1], handed);
                    handed.SetActive(true);
                    break;
            }
        }
        // With the parent off every member counts as free at once, so the first in the list must
        // come back whatever state the jumble left it in.
        parent.SetActive(false);
        Assert.Same(pool.pooledObjects[0], pool.GetPooledObject());
        // Switching the parent on again makes members with their own switch on taken once more, so
        // the pool may not keep relying on what was free a moment ago.
        parent.SetActive(true);
        Assert.Same(FirstInactive(pool), pool.GetPooledObject());
    }

    /// <summary>
    /// The plain walk that defines the right answer: first in list order that is inactive in the
    /// hierarchy, or null when all are taken.
    /// </summary>
    private static SceneObject? FirstInactive(ObjectPoolHandler pool)
    {
        foreach (SceneObject member in pool.pooledObjects)
        {
            if (!member.ActiveInHierarchy)
            {
                return member;
            }
        }
        return null;
    }
}
