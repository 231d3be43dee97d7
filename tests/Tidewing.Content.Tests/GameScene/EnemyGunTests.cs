/*
 * Builds one gun-carrying enemy plane from its template, lets the game clock run, and compares the
 * number of shots with the gun's own fire rate. The bullet is read from the enemy manager's pool
 * and the shot count from the game log.
 */
using System.Numerics;
using Tidewing.Engine.Scene;
using Tidewing.Testing;
using Tidewing.Waves;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>The enemy kinds that carry a gun fire straight along their nose at a fixed rate, held by a pause.</summary>
public sealed class EnemyGunTests
{
    [Theory]
    [InlineData(EnemyLevels.Level_4)]
    [InlineData(EnemyLevels.Level_5)]
    public void A_gun_fires_on_its_first_frame_then_every_one_over_its_rate_along_the_nose(EnemyLevels kind)
    {
        using HeadlessGame game = HeadlessGame.Boot();
        EnemyManager enemies = game.Find<EnemyManager>()!;
        Template template = enemies.enemyPlanes[(int)kind];
        SceneObject plane = game.Runtime.Instantiate(template, new Vector3(0f, 20f, 0f), template.Rotation);
        plane.SetActive(true);
        EnemyShootingHandler gun = plane.GetComponent<EnemyShootingHandler>()!;
        float period = 1f / gun.fireRate;

        game.Frames(1);
        Assert.Equal(1, Shots(game));
        BulletMovement bullet = enemies.objectPoolHandler!.pooledObjects[0].GetComponent<BulletMovement>()!;
        Vector3 nose = plane.Up;
        // The nose is flattened to the XY plane before comparing, as the bullet's direction is
        // expected to have no depth part; the distance must round to zero at three decimals.
        Assert.Equal(0f, Vector3.Distance(new Vector3(nose.X, nose.Y, 0f), bullet.velocityDirection), 3);
        Assert.Equal(gun.bulletSpeed, bullet.bulletSpeed);

        // The first shot fell at the start, so two periods bring the second and third. The 0.05 s
        // margin keeps the third from being missed by a frame, and stays short of a fourth while
        // the period is longer than that.
        game.Seconds(period * 2f + 0.05f);
        Assert.Equal(3, Shots(game));

        game.Runtime.Clock.TimeScale = 0f;
        game.Seconds(period * 3f);
        Assert.Equal(3, Shots(game));
    }

    /// <summary>
    /// Counts whole log lines equal to this text, so a change to the logged message would make the
    /// count zero.
    /// </summary>
    private static int Shots(HeadlessGame game) => game.Log.Count(line => line == "Shooting From Here....");
}
