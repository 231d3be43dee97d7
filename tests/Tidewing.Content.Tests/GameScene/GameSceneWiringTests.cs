/*
 * Boots the real scene once and runs a table of named checks over its managers, covering
 * references, list sizes and links between objects. The test walks the table, collects the names
 * of the checks that return false and fails with that list, so one run shows several gaps
 * together. Rows reach their manager through a shared lookup that throws when the scene has none.
 * Two helpers hold the checks that are too long for a row: the parts of an upgrade card and the
 * parts of the results screen.
 */
using Tidewing.Audio;
using Tidewing.Game;
using Tidewing.Menu;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Shop;
using Tidewing.Testing;
using Tidewing.UI;
using Tidewing.Upgrades;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>Every designer-set reference the game's managers rely on is filled in the real scene.</summary>
public sealed class GameSceneWiringTests
{
    /// <summary>
    /// Each row pairs the name shown on failure with a check that gets the booted game as its
    /// argument, so the table can be built before any scene exists. Exact counts belong to fixed
    /// layouts, such as five enemy kinds or four corners, and must be edited when the layout grows;
    /// a sixth kind touches both the template row and the experience row. Minimum counts leave room
    /// for more content, so a fifteenth wave passes unchanged. Where a row compares two lists, as
    /// with the cards and their priorities, they must grow together.
    /// </summary>
    private static readonly (string Name, Func<HeadlessGame, bool> IsSet)[] References =
    [
        ("GameManager.soundObjectManager", g => Get<GameManager>(g).soundObjectManager != null),
        ("GameManager.mainMenuUIManager", g => Get<GameManager>(g).mainMenuUIManager != null),
        ("GameManager.confettiParticle (left and right)", g => Get<GameManager>(g).confettiParticle.Count == 2),
        ("GameManager.currencyCounts (shop currency and gems)", g => Get<GameManager>(g).currencyCounts.Count >= 2),
        ("CameraManager.targetCamera", g => Get<CameraManager>(g).targetCamera != null),
        ("CameraManager masks differ", g => Get<CameraManager>(g).threeDCullingMaskm != Get<CameraManager>(g).uiCullingMask),
        ("WaveAndLevelController.enemyManager", g => Get<WaveAndLevelController>(g).enemyManager != null),
        ("WaveAndLevelController.weatherManager", g => Get<WaveAndLevelController>(g).weatherManager != null),
        ("WaveAndLevelController.waveDatas (waves 0 to 13)", g => Get<WaveAndLevelController>(g).waveDatas.Count >= 14),
        ("WaveAndLevelController.pointsByLevel", g => Get<WaveAndLevelController>(g).pointsByLevel.Count > 0),
        ("WaveAndLevelController.xpPossibilityByEnemies (one per kind)", g => Get<WaveAndLevelController>(g).xpPossibilityByEnemies.Count == 5),
        ("EnemyManager.enemyPlanes (one per kind)", g => Get<EnemyManager>(g).enemyPlanes.Count == 5),
        ("EnemyManager.playerPlaneMovement", g => Get<EnemyManager>(g).playerPlaneMovement != null),
        ("EnemyManager.waveAndLevelController", g => Get<EnemyManager>(g).waveAndLevelController != null),
        ("EnemyManager.mainCamera", g => Get<EnemyManager>(g).mainCamera != null),
        ("EnemyManager.objectPoolHandler with its bullet", g => Get<EnemyManager>(g).objectPoolHandler?.objectToPool != null),
        ("EnemyManager.screenEdges (one per corner marker)", g => Get<EnemyManager>(g).screenEdges.Count == Get<UIManager>(g).cornerImageRects.Count),
        ("EnemyManager.positionMask", g => Get<EnemyManager>(g).positionMask != 0),
        ("EnemyManager.edgeDetectionLayer", g => Get<EnemyManager>(g).edgeDetectionLayer != 0),
        ("ParticleManager.xpPointObj", g => Get<ParticleManager>(g).xpPointObj != null),
        ("ParticleManager.gemObj", g => Get<ParticleManager>(g).gemObj != null),
        ("ParticleManager.damageTexts (indexes 0, 1, 2)", g => Get<ParticleManager>(g).damageTexts.Count == 3),
        ("PlayerPlaneMovement.rb", g => Get<PlayerPlaneMovement>(g).rb != null),
        ("PlayerPlaneMovement.fighterPlaneHandlers", g => Get<PlayerPlaneMovement>(g).fighterPlaneHandlers != null),
        ("PlayerPlaneMovement.playerTargetHandler", g => Get<PlayerPlaneMovement>(g).playerTargetHandler != null),
        ("PlayerPlaneMovement.floatingJoystick", g => Get<PlayerPlaneMovement>(g).floatingJoystick != null),
        ("PlayerPlaneMovement.playerLookAtAnimator", g => Get<PlayerPlaneMovement>(g).playerLookAtAnimator != null),
        ("PlayerPlaneMovement.mainCamera", g => Get<PlayerPlaneMovement>(g).mainCamera != null),
        ("PlayerPlaneMovement.cameraShaker", g => Get<PlayerPlaneMovement>(g).cameraShaker != null),
        ("PlayerPlaneMovement.healthHandler with its shield", g => Get<PlayerPlaneMovement>(g).healthHandler?.shieldHealthbar != null),
        ("PlayerPlaneMovement.healthBarFlashAnim", g => Get<PlayerPlaneMovement>(g).healthBarFlashAnim != null),
        ("PlayerPlaneMovement.waterSplashParticle", g => Get<PlayerPlaneMovement>(g).waterSplashParticle != null),
        ("PlayerPlaneMovement.cloudCollisionParticle", g => Get<PlayerPlaneMovement>(g).cloudCollisionParticle != null),
        ("PlayerPlaneMovement.upgradeManager", g => Get<PlayerPlaneMovement>(g).upgradeManager != null),
        ("PlayerPlaneMovement.pickupTriggerTransform", g => Get<PlayerPlaneMovement>(g).pickupTriggerTransform != null),
        ("PlayerPlaneMovement.shootRangeTransform", g => Get<PlayerPlaneMovement>(g).shootRangeTransform != null),
        ("PlayerPlaneMovement.levelUpParticle", g => Get<PlayerPlaneMovement>(g).levelUpParticle != null),
        ("PlayerPlaneMovement.playerAutoShootWeaponHandler", g => Get<PlayerPlaneMovement>(g).playerAutoShootWeaponHandler != null),
        ("PlayerPlaneMovement.directionParent and directionChild", g => Get<PlayerPlaneMovement>(g).directionChild?.Parent == Get<PlayerPlaneMovement>(g).directionParent),
        ("PlayerPlaneMovement.playerPlaneList (every plane)", g => Get<PlayerPlaneMovement>(g).playerPlaneList.Count == Get<MainMenuUIManager>(g).planeDatas.Count),
        ("FighterPlaneHandler.planeParentMovement of the player's model", g => Get<PlayerPlaneMovement>(g).fighterPlaneHandlers?.planeParentMovement == Get<PlayerPlaneMovement>(g)),
        ("FighterPlaneHandler.planeTurnAnimation of the player's model", g => Get<PlayerPlaneMovement>(g).fighterPlaneHandlers?.planeTurnAnimation != null),
        ("FighterPlaneHandler.fanTransform of the propeller plane", g => Get<PlayerPlaneMovement>(g).fighterPlaneHandlers?.fanTransform != null),
        ("PlayerTargetHandler.playerPlaneTransform", g => Get<PlayerTargetHandler>(g).playerPlaneTransform != null),
        ("PlayerAutoShootWeaponHandler.weaponList (the base gun)", g => Get<PlayerAutoShootWeaponHandler>(g).weaponList.Count >= 1),
        ("PlayerAutoShootWeaponHandler.slotTransfoms (four slots)", g => Get<PlayerAutoShootWeaponHandler>(g).slotTransfoms.Count == 4),
        ("PlayerAutoShootWeaponHandler.weaponSlot", g => Get<PlayerAutoShootWeaponHandler>(g).weaponSlot != null),
        ("UpgradeManager.playerVariables (eleven)", g => Get<UpgradeManager>(g).playerVariables.Count == 11),
        ("UpgradeManager.cardDataByLevelAssets", g => Get<UpgradeManager>(g).cardDataByLevelAssets.Count > 8),
        ("UpgradeManager.cardPriorities (one per card)", g => Get<UpgradeManager>(g).cardPriorities.Count == Get<UpgradeManager>(g).cardDataByLevelAssets.Count),
        ("UpgradeUIManager screen panels", g => Get<UpgradeUIManager>(g) is { playerLevelUpPanel: not null, levelUpTopPanel: not null, cardsPanel: not null }),
        ("UpgradeUIManager.upgradeCardsUI (three cards)", g => Get<UpgradeUIManager>(g).upgradeCardsUI.Count == 3),
        ("UpgradeUIManager level texts", g => Get<UpgradeUIManager>(g) is { playerLevelText: not null, playerLevelTextInLevelUpPanel: not null }),
        ("UpgradeUIManager.playerLevelSlider", g => Get<UpgradeUIManager>(g).playerLevelSlider != null),
        ("UpgradeUIManager.currencyCountText (both currencies)", g => Get<UpgradeUIManager>(g).currencyCountText.Count == 2),
        ("UpgradeUIManager.inGameScreenPanels", g => Get<UpgradeUIManager>(g).inGameScreenPanels.Count > 0),
        ("UpgradeUIManager statistics (one per variable)", g => Get<UpgradeUIManager>(g).variablesTexts.Count == 11 && Get<UpgradeUIManager>(g).variableIconsStatsPanel.Count == 11),
        ("UpgradeCardRefs card parts", g => Get<UpgradeUIManager>(g).upgradeCardsUI.TrueForAll(card => CardIsComplete(card.cardInfo))),
        ("InventoryManager.inventoryShop", g => Get<InventoryManager>(g).inventoryShop != null),
        ("InventoryManager.weaponSlotHandler", g => Get<InventoryManager>(g).weaponSlotHandler != null),
        ("InventoryManager.allWeaponsData (the base gun at least)", g => Get<InventoryManager>(g).allWeaponsData?.individualWeaponDatas.Count >= 1),
        ("InventoryManager start-wave texts", g => Get<InventoryManager>(g) is { waveTextOnStartWaveButton: not null, bossLevelTextOnStartWaveButton: not null, gemText: not null }),
        ("WeaponSlotHandler.weaponSlotObj", g => Get<WeaponSlotHandler>(g).weaponSlotObj != null),
        ("WeaponSlotHandler.weaponCountText", g => Get<WeaponSlotHandler>(g).weaponCountText != null),
        ("UIManager run texts", g => Get<UIManager>(g) is { coinText: not null, waveNumberText: not null, timerText: not null, waveCompletedText: not null }),
        ("UIManager countdown", g => Get<UIManager>(g) is { countdownParent: not null, countdownText: not null, countdownAnimation: not null }),
        ("UIManager banners", g => Get<UIManager>(g) is { surviveXSecAnim: not null, destroyBossTextAnimation: not null, surviveWaveNumText: not null, surviveTimeText: not null }),
        ("UIManager clips", g => Get<UIManager>(g) is { TransitionAnim: not null, waveCompleteTextAni: not null, leveUpAnimation: not null, damageRedScreenFlashAnim: not null }),
        ("UIManager.floatingJoystick", g => Get<UIManager>(g).floatingJoystick != null),
        ("UIManager.cornerImageRects (four corners)", g => Get<UIManager>(g).cornerImageRects.Count == 4),
        ("UIManager tutorial and hint", g => Get<UIManager>(g) is { tutorialPanel: not null, miniMovementTutTransform: not null, levelUpTextParent: not null }),
        ("UIManager boss bar", g => Get<UIManager>(g) is { bossHealthSlider: not null, bossHealthSliderParent: not null }),
        ("UIManager results screen", g => Get<UIManager>(g) is { gameOverPanel: not null, gameOverText: not null, playerLevelAtGamgeOver: not null, waveNumberInGameOver: not null, surviveTimeInGameOver: not null }),
        ("UIManager results parts (five, one named Rewards)", g => ResultsPartsAreComplete(Get<UIManager>(g))),
        ("UIManager victory colours (four, one per recoloured image)", g => Get<UIManager>(g) is { victoryColorsInGOPanel.Count: >= 4 } ui && ui.victoryColorsInGOPanel.Count >= ui.colorChangeImageInGOPanel.Count),
        ("MainMenuUIManager.planeDatas", g => Get<MainMenuUIManager>(g).planeDatas.Count > 0),
        ("SoundManager sources", g => Get<SoundManager>(g) is { sound: not null, loopSound: not null, extraSound: not null, musicAudioSource: not null }),
        ("SoundObjectPoolingManager.objectToPool", g => Get<SoundObjectPoolingManager>(g).objectToPool != null),
    ];

    /// <summary>
    /// One boot serves the whole table because the checks only read from the scene, so their order
    /// does not affect the result. To cover a new designer-set field, add a row to the table; this
    /// method needs no change.
    /// </summary>
    [Fact]
    public void Every_designer_set_reference_is_wired()
    {
        using HeadlessGame game = HeadlessGame.Boot();

        var missing = new List<string>();
        foreach ((string name, Func<HeadlessGame, bool> isSet) in References)
        {
            // A check that reads through a null-conditional step comes out false when the first
            // link is empty. With no object pool handler, for example, the bullet lookup gives
            // null, the comparison with null is false, and the row is listed as missing instead of
            // stopping the loop with a null reference.
            if (!isSet(game))
            {
                missing.Add(name);
            }
        }

        // An assertion on the list, rather than on a flag, puts the names of the failed rows into
        // the test output.
        Assert.Empty(missing);
    }

    /// <summary>
    /// Separates a missing manager from an unset field. An unset field makes its row false and the
    /// loop goes on, but a missing manager throws here and ends the test at that row, with the
    /// type's name in the message. Later rows are then not evaluated, so this failure has to be
    /// cleared before the full list can be seen.
    /// </summary>
    private static T Get<T>(HeadlessGame game) where T : class =>
        game.Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>
    /// Applied to each entry of the upgrade screen's card list. A check over an empty list would
    /// succeed, so the separate row that demands three cards is what guarantees that this one has
    /// something to examine. The level colours are compared with the number of values in the
    /// upgrade level enum, so adding a level there fails this check until the cards get another
    /// colour.
    /// </summary>
    private static bool CardIsComplete(CardInfo card) =>
        card is
        {
            // The property pattern also fails for a null card, and the && after it means the list
            // counts below are read only once the card and these references are known to exist.
            cardName: not null, cardImage: not null, amountText: not null, variableText: not null, cardMainFrame: not null,
            cardImageBorder: not null, starsParent: not null, customElementParent: not null
        } &&
        card.activeStars.Count == 5 && card.customElements.Count > 0 && card.healthSliderImages.Count == 2 &&
        card.cardColorsByLevel.Count >= Enum.GetValues<UpgradeLevel>().Length;

    /// <summary>
    /// The order of the three conditions matters. The null check over the parts runs before the
    /// search by name, so reading a name cannot meet an empty entry. The length is exact because
    /// the parts are also used by position: the defeat test in GameSceneBootTests takes the onward
    /// button from index 4, the last of five. The name must match \"Rewards\" in exact letter case,
    /// and its position in the array is left open, so the parts can be reordered without failing
    /// here.
    /// </summary>
    private static bool ResultsPartsAreComplete(UIManager ui) =>
        ui.gameOverActivationPanels.Length == 5 && Array.TrueForAll(ui.gameOverActivationPanels, part => part != null) &&
        Array.Exists(ui.gameOverActivationPanels, part => part!.Name == "Rewards");
}
