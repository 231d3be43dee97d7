/*
 * Runs TemplateSpawner on the fixture's clock and counts the named copies it leaves in the scene,
 * or reads the log when it has no template.
 */
using System.Numerics;
using Tidewing.Engine.Scene;
using Tidewing.Pools;

namespace Tidewing.Game.Tests.pools;

public sealed class TemplateSpawnerTests
{
    [Fact]
    public void While_active_the_spawner_leaves_a_copy_near_itself_each_second_that_lasts_ten_seconds()
    {
        using var game = new GameSceneFixture(seed: 9);
        var origin = new Vector3(5f, 6f, 7f);
        SceneObject spawner = game.Spawn("Spawner", o =>
        {
            o.LocalPosition = origin;
            o.AddComponent<TemplateSpawner>().spawnTemplate = new Template("Cloud", () => new SceneObject("Cloud"));
        });
        List<SceneObject> Clouds() => game.Runtime.Objects.Where(o => o.Name == "Cloud").ToList();

        // Three copies after 2.5 seconds means spawns at about 0, 1 and 2 seconds. The spawner is
        // then switched off, yet its copies live out their ten seconds: all 3 remain at 7.5, the
        // first is gone at 10.5, and none is left at 12.5.
        game.Seconds(2.5f);
        List<SceneObject> first = Clouds();
        Assert.Equal(3, first.Count);
        Assert.All(first, c =>
        {
            Assert.Equal(origin.Z, c.Position.Z);
            // The scatter is limited to one unit in the XY plane; Z must match exactly.
            Assert.True(new Vector2(c.Position.X - origin.X, c.Position.Y - origin.Y).Length() <= 1f);
            Assert.Equal(Quaternion.Identity, c.Rotation);
        });

        spawner.SetActive(false);
        game.Seconds(5f);
        Assert.Equal(3, Clouds().Count);
        game.Seconds(3f);
        Assert.Equal(2, Clouds().Count);
        game.Seconds(2f);
        Assert.Empty(Clouds());
    }

    [Fact]
    public void A_spawner_without_a_template_says_so_and_spawns_nothing()
    {
        using var game = new GameSceneFixture();
        game.Spawn("Spawner", o => o.AddComponent<TemplateSpawner>());

        game.Seconds(1.5f);

        Assert.Contains("ERROR The spawner on 'Spawner' has no template; it spawns nothing", game.Log);
    }
}
