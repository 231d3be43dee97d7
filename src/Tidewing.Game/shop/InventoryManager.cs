using System.Globalization;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using VantelVariables;

namespace Tidewing.Shop;

/// <summary>The between-waves shop, and the catalogue through which weapon and item data are looked up.</summary>
public sealed class InventoryManager : Component
{
    private const int BossWaveNumber = 14;
    private const int ShopCurrencySlot = 0;
    private const int GemsSlot = 1;

    public static InventoryManager? instance;

    public WeaponSlotHandler? weaponSlotHandler;
    public SceneObject? inventoryShop;
    public GameManager? gameManager;

    /// <summary>One purchase card per weapon type, indexed by its value.</summary>
    public List<InventoryPurchaseCardScriptable> weaponPurchaseCardList = [];

    public InventoryPurchaseCardScriptable? itemPurchaseCards;
    public List<InventoryPurchaseCardScriptable> randomPassList = [];
    public WeaponReferencesScriptable? allWeaponsData;
    public TextElement? gemText;
    public TextElement? waveTextOnStartWaveButton;
    public TextElement? bossLevelTextOnStartWaveButton;
    public Template? shopCardTemplate;
    public List<ShopCardSequenceType> shopCardSequenceTypeByWave = [];
    public List<InventoryPurchaseCardScriptable> inventoryList = [];
    public List<int> cardLevels = [];
    public List<int> itemInventoryCountList = [];
    public List<int> weaponInventoryCountList = [];
    public List<WeaponVariableMetaData> weaponVariableDatas = [];

    /// <summary>Card frame per rarity, indexed by its value.</summary>
    public List<Picture> weaponCardFrameSprites = [];

    public List<ItemVariableMetaData> itemStartVariablesData = [];
    public List<ItemVariableMetaData> itemTempVariablesData = [];
    public Button? rerollButton;
    public TextElement? rerollText;
    public TextElement? rerollCostText;
    public List<Color> rerollTextColors = [];
    public List<Color> rerollCostTextColors = [];
    public SceneObject? rerollShine;

    protected override void WhenCreated()
    {
        instance = this;
    }

    protected override void WhenFirstRuns()
    {
        gameManager = GameManager.instance;
    }

    protected override void WhenDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void ToggleInventoryShop(bool active)
    {
        if (active)
        {
            OpenShop();
        }
        else
        {
            CloseShop();
        }
    }

    public void UpdateWaveTextOnNextWaveButton(int nextWaveNum)
    {
        if (waveTextOnStartWaveButton != null)
        {
            waveTextOnStartWaveButton.Text = "WAVE " + nextWaveNum.ToString(CultureInfo.InvariantCulture);
        }
        if (bossLevelTextOnStartWaveButton != null)
        {
            bossLevelTextOnStartWaveButton.Text = nextWaveNum == BossWaveNumber
                ? "BOSS WAVE"
                : "BOSS IN " + (BossWaveNumber - nextWaveNum).ToString(CultureInfo.InvariantCulture) + " WAVES";
        }
    }

    public void CheckRerollButton()
    {
        bool possible = Currency(GemsSlot) > 9;
        if (rerollButton != null)
        {
            rerollButton.Interactable = possible;
        }
        int look = possible ? 0 : 1;
        if (rerollText != null && look < rerollTextColors.Count)
        {
            rerollText.Color = rerollTextColors[look];
        }
        if (rerollCostText != null && look < rerollCostTextColors.Count)
        {
            rerollCostText.Color = rerollCostTextColors[look];
        }
        rerollShine?.SetActive(possible);
    }

    public InventoryCardWeaponData GetInvetoryWeaponData(int weaponIndex, int level) =>
        FindWeaponData(weaponIndex, level)?.inventoryWeaponData ?? new InventoryCardWeaponData();

    public InventoryWeaponDataScriptable? GetWeaponLevelData(WeaponWithLevel weapon) =>
        FindWeaponData((int)weapon.weaponType, (int)weapon.rarityTypes);

    public Picture? GetWeaponSprite(int weaponIndex)
    {
        List<IndividualWeaponData>? kinds = allWeaponsData?.individualWeaponDatas;
        if (kinds == null || (uint)weaponIndex >= (uint)kinds.Count)
        {
            Log.Error($"The weapon catalogue has no weapon kind {weaponIndex}.");
            return null;
        }
        return kinds[weaponIndex].weaponImage;
    }

    private void OpenShop()
    {
        inventoryShop?.SetActive(true);
        RefreshGemText();
        gameManager?.soundManager?.ToggleLoopSound(false);
        Time.TimeScale = gameManager is { gameState: GameManager.GameState.Running } ? 0f : 1f;
        gameManager?.cameraManager?.ChangeToUICullingMask();
        CheckRerollButton();
    }

    private void CloseShop()
    {
        inventoryShop?.SetActive(false);
        if (weaponSlotHandler != null)
        {
            gameManager?.playerAutoShootWeaponHandler?.SetWeaponsFromSlots(weaponSlotHandler.weaponSlotReferences);
        }
        gameManager?.cameraManager?.ChangeTo3DCullingMask();
        Time.TimeScale = 1f;
        gameManager?.soundManager?.ToggleLoopSound(true);
        gameManager?.OnLowMemory();
    }

    private void RefreshGemText()
    {
        if (gemText != null)
        {
            gemText.Text = Currency(ShopCurrencySlot).ToString(CultureInfo.InvariantCulture);
        }
    }

    private int Currency(int slot)
    {
        List<int>? counts = gameManager?.currencyCounts;
        return counts != null && slot < counts.Count ? counts[slot] : 0;
    }

    private InventoryWeaponDataScriptable? FindWeaponData(int weaponIndex, int level)
    {
        List<IndividualWeaponData>? kinds = allWeaponsData?.individualWeaponDatas;
        if (kinds != null && (uint)weaponIndex < (uint)kinds.Count)
        {
            List<InventoryWeaponDataScriptable> byLevel = kinds[weaponIndex].weaponDataByLevelScriptables;
            if ((uint)level < (uint)byLevel.Count)
            {
                return byLevel[level];
            }
        }
        Log.Error($"The weapon catalogue has no data for weapon kind {weaponIndex} at rarity {level}.");
        return null;
    }
}
