/*
 * Plays the boss wave's weather change on a booted headless scene and checks colours at chosen
 * moments of a two-second blend. The first test reaches the change through a normal run, with the
 * wave number set beforehand, and freezes the clock halfway. The second calls the weather manager
 * directly, twice, to see where a restarted blend begins. Both read the starting colours before
 * the change begins, since the expected midpoints are computed from them with the manager's own
 * blend function.
 */
using Tidewing.Engine.Rendering;
using Tidewing.Testing;
using Tidewing.UI;
using Tidewing.Waves;

namespace Tidewing.Content.Tests.GameScene.Boss;

/// <summary>The boss wave's weather on the real scene: fog, sky, clouds and sea blend to the rainy colours on game time.</summary>
public sealed class WeatherTests
{
    [Fact]
    public void The_scene_is_halfway_to_the_rain_after_1s_exactly_there_after_2s_and_a_pause_holds_the_blend()
    {
        using HeadlessGame game = HeadlessGame.Boot();
        game.Find<UIManager>()!.DisableTutorial();
        WeatherManager weather = game.Find<WeatherManager>()!;
        // The wave number has to be set before the run starts, because the press below starts
        // whichever wave is current, and the rain is expected only from the boss wave.
        game.Find<WaveAndLevelController>()!.currentEnemyWave = BossGame.BossWave;
        RenderSettings look = game.Runtime.Render.Settings;
        Camera camera = game.Runtime.Render.MainCamera!;
        Material sea = weather.seaMeshRenderers[0].Material!;
        Material cloud = weather.cloudMeshRenderers[0].Material!;
        (Color fog, Color sky, Color seaA, Color cloudColor) sunny =
            (look.FogColor, camera.BackgroundColor, sea.GetColor(MaterialProperties.SeaColorA), cloud.GetColor(MaterialProperties.TextureColor));
        // If the scene already had the rainy fog, the fog checks further down would pass without
        // any blend taking place.
        Assert.NotEqual(sunny.fog, weather.bossRainyFogColor);

        game.StartRun(tapToStart: false);
        game.Press(540f, 900f);
        game.Frames(1);
        game.Release();
        game.Seconds(1f);
        AssertNear(WeatherManager.Blend(sunny.fog, weather.bossRainyFogColor, 0.5f), look.FogColor);
        AssertNear(WeatherManager.Blend(sunny.sky, weather.bossRainyCameraColor, 0.5f), camera.BackgroundColor);
        AssertNear(WeatherManager.Blend(sunny.seaA, weather.bossRainySeaColorA, 0.5f), sea.GetColor(MaterialProperties.SeaColorA));
        AssertNear(WeatherManager.Blend(sunny.cloudColor, weather.bossRainyCloudColor, 0.5f), cloud.GetColor(MaterialProperties.TextureColor));
        Assert.True(weather.rainObject!.ActiveInHierarchy);

        // The colour to hold is read one frame after the clock stops, because a step taken before
        // the stop may still reach the screen. Two further seconds would finish the blend if it
        // ran on real time.
        game.Runtime.Clock.TimeScale = 0f;
        game.Frames(1); // the step already taken still shows
        Color held = look.FogColor;
        game.Seconds(2f);
        Assert.Equal(held, look.FogColor);

        game.Runtime.Clock.TimeScale = 1f;
        // One second was played before the pause, so one more completes the two; the extra 0.05 s,
        // six frames of 1/120 s, lets the blend land on its target, which is why exact equality
        // can be asked here.
        game.Seconds(1.05f);
        Assert.Equal(weather.bossRainyFogColor, look.FogColor);
        AssertNear(weather.bossRainyCameraColor, camera.BackgroundColor);
        Assert.Equal(weather.bossRainySeaColorB, sea.GetColor(MaterialProperties.SeaColorB));
        Assert.Equal(weather.bossRainySeaFresnelColor, sea.GetColor(MaterialProperties.FresnelColor));
        Assert.Equal(weather.bossRainyCloudColor, cloud.GetColor(MaterialProperties.TextureColor));
    }

    [Fact]
    public void A_second_change_a_second_in_starts_from_the_halfway_colours_and_ends_2s_after_it()
    {
        using HeadlessGame game = HeadlessGame.Boot();
        WeatherManager weather = game.Find<WeatherManager>()!;
        RenderSettings look = game.Runtime.Render.Settings;
        Color sunny = look.FogColor;
        weather.SetBossRainyWeather();
        game.Seconds(1f);
        Color halfway = look.FogColor;
        AssertNear(WeatherManager.Blend(sunny, weather.bossRainyFogColor, 0.5f), halfway);

        // The restart aims at the same colours from the present ones. For a channel going from 0
        // to 1, the value is 0.5 now, 0.75 a second later and 1 after two; a first blend still
        // running would already show 1 at the second check.
        weather.SetBossRainyWeather();
        game.Seconds(1f);
        AssertNear(WeatherManager.Blend(halfway, weather.bossRainyFogColor, 0.5f), look.FogColor);
        game.Seconds(1.05f);
        Assert.Equal(weather.bossRainyFogColor, look.FogColor);
    }

    // One frame of 1/120 s moves the blend by 1/240 of the way.
    private static void AssertNear(Color expected, Color actual)
    {
        // For a channel that travels the full range from 0 to 1, a frame is worth about 0.004, so
        // this allows roughly two frames of timing difference.
        const float Tolerance = 0.01f;
        Assert.True(MathF.Abs(expected.R - actual.R) < Tolerance && MathF.Abs(expected.G - actual.G) < Tolerance &&
            MathF.Abs(expected.B - actual.B) < Tolerance && MathF.Abs(expected.A - actual.A) < Tolerance, $"expected {expected}, got {actual}");
    }
}
