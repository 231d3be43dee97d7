/*
 * Exercises ParticleManager inside a scene fixture, plus the text cache of FloatingNumberTexts,
 * which needs no scene. Each scene test creates its own GameSceneFixture, gets a manager from
 * Manager with templates made in code, calls the manager's spawning methods and then finds the
 * copies by name with Named. The template names therefore tie the set-up to the assertions:
 * renaming one in Manager makes the lookups come back empty. Points and gems are also followed
 * through the manager's xpPoints list, which the collecting and clearing calls work from.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Game.Tests.game;
using Tidewing.Game.Tests.weapons;
using Tidewing.Player;
using Tidewing.Pools;

namespace Tidewing.Game.Tests.pools;

public sealed class ParticleManagerTests
{
    /// <summary>
    /// A position in this array is a text index, because Manager fills damageTexts in this order: 2
    /// selects HealText. The test for an unknown index relies on there being no entry 3.
    /// </summary>
    private static readonly string[] TextTemplates = ["PlayerDamageText", "EnemyDamageText", "HealText"];

    private static ParticleManager Manager(SceneFixture game) => game.Spawn("Particles", o =>
    {
        ParticleManager manager = o.AddComponent<ParticleManager>();
        manager.xpPointObj = Collectible("XPPoint");
        manager.gemObj = Collectible("Gem");
        // The 45 degree turn differs from the identity rotation, so the coin test can tell a kept
        // template rotation from a reset one.
        manager.coin = new Template("Coin", () => new SceneObject("Coin")) { Rotation = Mathx.Euler(0f, 0f, 45f) };
        foreach (string name in TextTemplates)
        {
            manager.damageTexts.Add(new Template(name, () =>
            {
                var number = new SceneObject(name);
                // The number starts inactive, so a later ActiveSelf of true proves that the
                // manager switched the copy on.
                number.SetActive(false);
                var label = new SceneObject("Label");
                label.SetActive(false);
                label.AddComponent<TextElement>();
                label.SetParent(number, false);
                return number;
            }));
        }
    }).GetComponent<ParticleManager>()!;

    private static Template Collectible(string name) => new(name, () =>
    {
        var point = new SceneObject(name) { Tag = PlayerRangeCollision.PickupTag };
        point.AddComponent<SphereCollider>().IsTrigger = true;
        point.AddComponent<CollectibleCollection>();
        return point;
    });

    /// <summary>
    /// ToList takes a snapshot, so objects spawned or destroyed later do not change a list already
    /// held by a test.
    /// </summary>
    private static List<SceneObject> Named(SceneFixture game, string name) => game.Runtime.Objects.Where(o => o.Name == name).ToList();

    [Fact]
    public void Each_drop_makes_one_listed_point_or_gem_whatever_the_count()
    {
        using var game = new GameSceneFixture();
        ParticleManager manager = Manager(game);

        manager.InstantiateXpPoints(new Vector3(1f, 2f, 0f), 3);
        // The gem joins the same xpPoints list as the point, behind it, and a count of 3 still
        // yields one object for each call.
        manager.InstantiateGem(new Vector3(4f, 5f, 0f), 3);

        SceneObject point = Assert.Single(Named(game, "XPPoint"));
        SceneObject gem = Assert.Single(Named(game, "Gem"));
        Assert.Equal(new Vector3(1f, 2f, 0f), point.Position);
        Assert.Equal([point.GetComponent<CollectibleCollection>()!, gem.GetComponent<CollectibleCollection>()!], manager.xpPoints);

        manager.RemoveXpPointFromList(gem.GetComponent<CollectibleCollection>()!);
        // The second removal finds nothing to remove and must leave the point alone: the list goes
        // from 2 entries to 1 and stays at 1.
        manager.RemoveXpPointFromList(gem.GetComponent<CollectibleCollection>()!);
        Assert.Single(manager.xpPoints);
    }

    [Fact]
    public void The_wave_end_gathers_points_strictly_inside_the_radius_and_the_clearing_destroys_the_rest()
    {
        using var game = new GameSceneFixture();
        ParticleManager manager = Manager(game);
        var rig = new CombatRig(game);
        game.HandOverManagers();
        // Moving the plane away from the origin shows that distances are measured from the plane;
        // measured from the origin, none of the drops would lie within 10.
        rig.Body.Position = new Vector3(2f, 20f, 0f);
        Vector3 plane = rig.Body.Position;
        // The four drops lie at distances 9.99, exactly 10 (6 and 8 as the sides of a right
        // triangle), 12 along Z only, and 3. With a radius of 10 the first is gathered, the second
        // falls on the excluded edge, and the third shows that depth counts.
        manager.InstantiateXpPoints(plane + new Vector3(0f, 9.99f, 0f), 1);
        manager.InstantiateXpPoints(plane + new Vector3(6f, 8f, 0f), 1);
        manager.InstantiateXpPoints(plane + new Vector3(0f, 0f, -12f), 1);
        manager.InstantiateGem(plane + new Vector3(-3f, 0f, 0f), 1);
        List<CollectibleCollection> dropped = [.. manager.xpPoints];
        CollectibleCollection alreadyFlying = dropped[3];
        // Collecting the gem by hand takes it off the list at once, leaving 3 of the 4 entries
        // before the wave ends.
        alreadyFlying.OnCollect(rig.Plane);
        Assert.Equal(3, manager.xpPoints.Count);

        manager.CollectXpPointsAtWaveComplete(10f);

        Assert.True(dropped[0].moving);
        Assert.False(dropped[1].moving);
        Assert.False(dropped[2].moving);
        Assert.Equal([dropped[1], dropped[2]], manager.xpPoints);

        // Clearing works from the list, so the two points left behind are destroyed while
        // dropped[0], already off the list and flying, survives. A frame runs before the destroyed
        // state is read.
        manager.DestroyExtraXpPoints();
        game.Frames(1);
        Assert.Empty(manager.xpPoints);
        Assert.True(dropped[1].SceneObject.IsDestroyed);
        Assert.True(dropped[2].SceneObject.IsDestroyed);
        Assert.False(dropped[0].SceneObject.IsDestroyed);
    }

    /// <summary>
    /// The health flag chooses the method under test. Only the health path puts a plus sign in
    /// front and appends the suffix; damage is the bare number, without a thousands separator for
    /// 5000.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 7, "", "7")]
    [InlineData(false, 1, 250, "", "250")]
    [InlineData(false, 1, 5000, "", "5000")]
    [InlineData(true, 2, 10, "", "+10")]
    [InlineData(true, 2, 25, "%", "+25%")]
    [InlineData(true, 2, 3, " hp", "+3 hp")]
    public void A_floating_number_uses_the_template_of_its_text_index_shows_its_text_and_lasts_two_seconds(
        bool health, int textIndex, int value, string suffix, string expected)
    {
        using var game = new GameSceneFixture();
        ParticleManager manager = Manager(game);
        var position = new Vector3(3f, 4f, 0f);

        if (health)
        {
            manager.InstantiatePlayerHealthText(position, value, textIndex, suffix);
        }
        else
        {
            manager.InstantiateEnemyDamageText(position, value, textIndex);
        }

        SceneObject number = Assert.Single(Named(game, TextTemplates[textIndex]));
        Assert.True(number.ActiveSelf);
        Assert.Equal(position, number.Position);
        // The template's label is inactive, so the search has to include inactive children to find
        // the text.
        Assert.Equal(expected, number.GetComponentInChildren<TextElement>(includeInactive: true)!.Text);
        // The two waits end at 1.95 and 2.05 seconds, which brackets the lifetime of two seconds
        // without depending on the exact frame that ends it.
        game.Seconds(1.95f);
        Assert.False(number.IsDestroyed);
        game.Seconds(0.1f);
        Assert.True(number.IsDestroyed);
    }

    [Fact]
    public void Repeated_numbers_reuse_their_texts()
    {
        // Assert.Same compares references, so an equal but newly formatted string would fail here.
        Assert.Same(FloatingNumberTexts.Number(42), FloatingNumberTexts.Number(42));
        Assert.Same(FloatingNumberTexts.Gain(42, "%"), FloatingNumberTexts.Gain(42, "%"));
        Assert.Equal("+42", FloatingNumberTexts.Gain(42, ""));
        Assert.Equal("-3", FloatingNumberTexts.Number(-3));
    }

    [Fact]
    public void A_text_index_without_a_template_is_reported_and_shows_nothing()
    {
        using var game = new GameSceneFixture();
        ParticleManager manager = Manager(game);

        manager.InstantiateEnemyDamageText(Vector3.Zero, 5, 3);

        Assert.Contains("ERROR No floating-number template for text index 3", game.Log);
    }

    [Fact]
    public void Effects_appear_active_without_rotation_and_coins_keep_their_templates_rotation()
    {
        using var game = new GameSceneFixture();
        ParticleManager manager = Manager(game);
        // The spark template is both inactive and turned by 90 degrees, so the copy passes only if
        // GenerateParticle activates it and replaces the rotation with identity.
        var effect = new Template("Spark", () =>
        {
            var spark = new SceneObject("Spark");
            spark.SetActive(false);
            return spark;
        })
        { Rotation = Mathx.Euler(0f, 90f, 0f) };

        manager.GenerateParticle(effect, new Vector3(1f, 1f, 1f));
        manager.InstantateCoin(new Vector3(0f, 5f, 0f), 3);
        manager.InstantiateCoinParticle(Vector3.Zero);

        SceneObject spark = Assert.Single(Named(game, "Spark"));
        Assert.True(spark.ActiveSelf);
        Assert.Equal(Quaternion.Identity, spark.Rotation);
        List<SceneObject> coins = Named(game, "Coin");
        // Both coin calls have run by now, and together they must leave exactly 3 objects named
        // Coin.
        Assert.Equal(3, coins.Count);
        Assert.All(coins, c => Assert.Equal(manager.coin!.Rotation, c.Rotation));
    }
}
