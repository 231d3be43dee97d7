/*
 * Exercises the pool of sound sources inside a running scene: each test has Build put a pool on a
 * scene object, takes sources with GetPooledObject and, where busy time matters, lets game time
 * pass before asking again. A lent source normally shows as an active object and a free one as an
 * inactive object, so the tests read ActiveSelf to see who is busy. Which source is expected
 * follows from its slot in pooledObjects and the time since it was last taken, so the order of
 * calls and the waits between them matter.
 */
using Tidewing.Audio;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Scene;

namespace Tidewing.Game.Tests.audio;

public sealed class SoundObjectPoolingManagerTests
{
    /// <summary>
    /// The sizes and the template are set before Spawn, and one frame runs after it, so the pool
    /// starts up with the values of the test and has built its sources by the time it is returned.
    /// With withTemplate false, objectToPool is left untouched.
    /// </summary>
    private static SoundObjectPoolingManager Build(SceneFixture game, bool withTemplate, int poolSize = 1, int maxPoolSize = 32)
    {
        var root = new SceneObject("ShotSounds");
        SoundObjectPoolingManager pool = root.AddComponent<SoundObjectPoolingManager>();
        pool.poolSize = poolSize;
        pool.maxPoolSize = maxPoolSize;
        if (withTemplate)
        {
            pool.objectToPool = new Template("ShotSound", () =>
            {
                var shot = new SceneObject("ShotSound");
                shot.AddComponent<AudioSource>();
                return shot;
            });
        }
        game.Runtime.Spawn(root);
        game.Frames(1);
        return pool;
    }

    [Fact]
    public void The_pool_starts_with_its_size_of_idle_sources_under_itself()
    {
        using var game = new GameSceneFixture();
        SoundObjectPoolingManager pool = Build(game, withTemplate: true, poolSize: 3);

        Assert.Equal(3, pool.pooledObjects.Count);
        Assert.All(pool.pooledObjects, o =>
        {
            Assert.False(o.ActiveSelf);
            Assert.Same(pool.SceneObject, o.Parent);
        });
    }

    [Fact]
    public void A_source_is_busy_for_one_second_and_a_busy_pool_grows()
    {
        using var game = new GameSceneFixture();
        SoundObjectPoolingManager pool = Build(game, withTemplate: true);

        AudioSource? first = pool.GetPooledObject();
        game.Seconds(0.5f);
        // Half a second in, the only source is still lent, so the pool of one has to add another.
        AudioSource? second = pool.GetPooledObject();

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Equal(2, pool.pooledObjects.Count);
        Assert.True(first.IsActiveAndEnabled);

        // Now 1.05 s have passed since the first source was taken and 0.55 s since the second, so
        // the busy second is over only for the first. The next request reuses it, and the count
        // stays at two.
        game.Seconds(0.55f);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Same(first, pool.GetPooledObject());
        Assert.Equal(2, pool.pooledObjects.Count);
    }

    [Fact]
    public void The_lowest_free_source_is_taken_whichever_came_free_first()
    {
        using var game = new GameSceneFixture();
        SoundObjectPoolingManager pool = Build(game, withTemplate: true, poolSize: 4);

        AudioSource first = pool.GetPooledObject()!;
        game.Seconds(0.25f);
        AudioSource second = pool.GetPooledObject()!;
        AudioSource third = pool.GetPooledObject()!;
        second.SceneObject.SetActive(false); // switched off from outside: free again at once
        Assert.Same(second, pool.GetPooledObject());

        // The first source was taken 1.05 s ago and is free; slots 1 and 2 were taken 0.8 s ago
        // and are still busy. The next request therefore gets slot 0, and the one after it skips
        // to slot 3 instead of growing the pool.
        game.Seconds(0.8f);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.True(third.SceneObject.ActiveSelf);
        Assert.Same(first, pool.GetPooledObject());
        Assert.Same(pool.pooledObjects[3].GetComponent<AudioSource>(), pool.GetPooledObject());
        Assert.Equal(4, pool.pooledObjects.Count);
    }

    [Fact]
    public void A_switched_off_pool_hands_out_its_first_source_without_switching_it_on()
    {
        using var game = new GameSceneFixture();
        SoundObjectPoolingManager pool = Build(game, withTemplate: true, poolSize: 2);
        pool.SceneObject.SetActive(false);

        // The source handed out here stays inactive and does not count as busy, which is why the
        // first request after the pool is switched on returns the same one, this time active.
        AudioSource source = pool.GetPooledObject()!;

        Assert.Same(pool.pooledObjects[0].GetComponent<AudioSource>(), source);
        Assert.False(source.SceneObject.ActiveSelf);
        pool.SceneObject.SetActive(true);
        Assert.Same(source, pool.GetPooledObject());
        Assert.True(source.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_shot_plays_at_once_on_the_source_it_is_given()
    {
        using var game = new GameSceneFixture();
        SoundObjectPoolingManager pool = Build(game, withTemplate: true);

        AudioSource source = pool.GetPooledObject()!;
        source.PlayOneShot(new AudioClip("shot", new float[4800]), 0.5f);

        // No frame runs between taking the source and this check, so the source must be able to
        // play as soon as it is returned.
        Assert.Equal(1, game.Runtime.Audio.OneShotCount);
    }

    [Fact]
    public void Without_a_template_a_busy_pool_says_so_and_gives_nothing()
    {
        using var game = new GameSceneFixture();
        SoundObjectPoolingManager pool = Build(game, withTemplate: false);

        // The failure is reported by a null result and a log line rather than an exception, so
        // callers have to check for null.
        Assert.Null(pool.GetPooledObject());
        Assert.Contains(game.Log, line => line.Contains("Object to pool is not set in Pool Manager", StringComparison.Ordinal));
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }

    [Fact]
    public void A_crowd_of_shots_fills_the_pool_to_its_cap_and_then_takes_over_the_oldest()
    {
        using var game = new GameSceneFixture();
        SoundObjectPoolingManager pool = Build(game, withTemplate: true, poolSize: 2, maxPoolSize: 4);
        var shot = new AudioClip("shot", new float[48000]);

        var handed = new List<AudioSource>();
        // The requests are one frame apart, well inside the busy second, so the two starting
        // sources are used up and the third and fourth requests each add one, up to the cap.
        for (int i = 0; i < 4; i++)
        {
            AudioSource source = pool.GetPooledObject()!;
            source.PlayOneShot(shot, 0.5f);
            handed.Add(source);
            game.Frames(1);
        }
        Assert.Equal(4, pool.pooledObjects.Count);

        // Forty more requests go round the four sources ten times; for i = 5 the expected one is
        // handed[1]. Taking a source over makes it the most recently used, which keeps the
        // rotation in the same order.
        for (int i = 0; i < 40; i++)
        {
            AudioSource source = pool.GetPooledObject()!;
            Assert.Same(handed[i % 4], source); // always the one used longest ago
            source.PlayOneShot(shot, 0.5f);
            game.Frames(1);
        }
        Assert.Equal(4, pool.pooledObjects.Count);
        Assert.Equal(4, game.Runtime.Audio.OneShotCount); // a taken-over source's old shot stops
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }

    [Fact]
    public void Members_can_be_given_back_switched_off_all_at_once_and_trimmed()
    {
        using var game = new GameSceneFixture();
        SoundObjectPoolingManager pool = Build(game, withTemplate: true, poolSize: 5);
        AudioSource first = pool.GetPooledObject()!;
        AudioSource second = pool.GetPooledObject()!;
        // A third source is lent so that DisableAllObjs has more than the two named ones to switch
        // off.
        pool.GetPooledObject();

        pool.ReturnPooledObject(first.SceneObject);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Same(first, pool.GetPooledObject());

        pool.DisableAllObjs();
        Assert.All(pool.pooledObjects, o => Assert.False(o.ActiveSelf));

        // The argument 2 is the number of sources to keep, and they are the ones at the front:
        // slot 4 is destroyed, while first and second in slots 0 and 1 survive. The reference is
        // taken beforehand because the list no longer holds the object afterwards.
        SceneObject dropped = pool.pooledObjects[4];
        pool.DestroyUnnecessaryObjects(2);
        game.Frames(1);
        Assert.Equal(2, pool.pooledObjects.Count);
        Assert.True(dropped.IsDestroyed);
        Assert.Same(first, pool.GetPooledObject());
        Assert.Same(second, pool.GetPooledObject());
        Assert.NotNull(pool.GetPooledObject());
        Assert.Equal(3, pool.pooledObjects.Count); // both busy again: the pool grows anew
    }
}
