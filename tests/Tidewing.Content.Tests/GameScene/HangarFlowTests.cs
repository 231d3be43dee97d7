/*
 * Plays a shortened first wave in a headless game, checks the hangar that follows, then clicks its
 * button and checks that the next wave runs. Both halves use the same game, so the second needs
 * the open hangar and the advanced wave index the first leaves. The camera's culling mask tells
 * whether the world is drawn behind the interface.
 */
using Tidewing.Engine.Interface;
using Tidewing.Game;
using Tidewing.Shop;
using Tidewing.Testing;
using Tidewing.UI;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>A survived wave opens the hangar over a hidden world, and its start button sends the plane into the next wave.</summary>
public sealed class HangarFlowTests
{
    [Fact]
    public void The_hangar_opens_after_a_wave_and_its_button_starts_the_next_one()
    {
        using HeadlessGame game = HeadlessGame.Boot();
        game.Find<UIManager>()!.DisableTutorial();
        game.StartRun();
        WaveAndLevelController waves = game.Find<WaveAndLevelController>()!;
        InventoryManager hangar = game.Find<InventoryManager>()!;
        CameraManager camera = game.Find<CameraManager>()!;
        // Leaves two seconds on the wave, so the six simulated below cover its end and the
        // hangar's opening.
        waves.currntWaveTimer = 2f;

        game.Seconds(6f);

        Assert.True(hangar.inventoryShop!.ActiveInHierarchy);
        Assert.Equal(camera.uiCullingMask, camera.targetCamera!.CullingMask);
        // The index counts from zero, so 1 reads as WAVE 2 on the button.
        Assert.Equal(1, waves.currentEnemyWave);
        Assert.Equal("WAVE 2", hangar.waveTextOnStartWaveButton!.Text);
        Assert.Single(game.Find<WeaponSlotHandler>()!.weaponSlotReferences);

        hangar.inventoryShop.GetComponentInChildren<Button>()!.PerformClick();
        game.Seconds(1f);

        Assert.False(hangar.inventoryShop.ActiveInHierarchy);
        Assert.Equal(camera.threeDCullingMaskm, camera.targetCamera.CullingMask);
        Assert.Equal(WaveStat.WaveStarted, waves.waveStat);
        Assert.Equal(GameManager.GameState.Running, game.Find<GameManager>()!.gameState);
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }
}
