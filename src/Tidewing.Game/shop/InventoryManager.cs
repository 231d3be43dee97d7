using System.Globalization;
using Tidewing.Audio;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Upgrades;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Shop;

/// <summary>The between-waves shop, and the catalogue through which weapon and item data are looked up.</summary>
public sealed partial class InventoryManager : Component
{
    public const int RerollCost = 10;

    private const int ShopCurrencySlot = 0;
    private const int GemsSlot = 1;
    private const float SalePriceShare = 0.66f;

    public static InventoryManager? instance;

    public WeaponSlotHandler? weaponSlotHandler;
    public SceneObject? inventoryShop;
    public GameManager gameManager = null!;
    public AutoScrollContent? autoScrollContent;

    /// <summary>One purchase card per weapon type, indexed by its value; its card name is the weapon's display name.</summary>
    public List<InventoryPurchaseCardScriptable> weaponPurchaseCardList = [];

    /// <summary>The item card; its item list is the item catalogue, indexed by item type value.</summary>
    public InventoryPurchaseCardScriptable? itemPurchaseCards;

    public List<InventoryPurchaseCardScriptable> randomPassList = [];
    public WeaponReferencesScriptable? allWeaponsData;
    public TextElement? gemText;

    /// <summary>The gem count shown in the shop, beside the reroll's cost.</summary>
    public TextElement? shopGemText;
    public TextElement? waveTextOnStartWaveButton;
    public TextElement? bossLevelTextOnStartWaveButton;
    public Template? shopCardTemplate;

    /// <summary>The cards of the current row.</summary>
    [FilledAtRunTime]
    public List<InventoryCardReferences> shopCardsHolder = [];

    /// <summary>The kind of row dealt before each wave, by wave number.</summary>
    public List<ShopCardSequenceType> shopCardSequenceTypeByWave = [];

    /// <summary>The rows dealt before waves 1 to this one always hold a card the purse covers (see <see cref="KeepACardAffordable"/>).</summary>
    public int affordableCardRows;

    public List<InventoryPurchaseCardScriptable> inventoryList = [];

    /// <summary>Parallel to <see cref="inventoryList"/>: a weapon card's rarity, or an item card's item position.</summary>
    public List<int> cardLevels = [];

    public List<int> itemInventoryCountList = [];
    public List<int> weaponInventoryCountList = [];

    /// <summary>Display name and operator of each weapon statistic, in the order of the statistic slots.</summary>
    public List<WeaponVariableMetaData> weaponVariableDatas = [];

    /// <summary>Card frame per rarity, indexed by its value.</summary>
    public List<Picture> weaponCardFrameSprites = [];

    public List<ItemVariableMetaData> itemStartVariablesData = [];
    public List<ItemVariableMetaData> itemTempVariablesData = [];
    public ItemSlotHandler? itemSlotHandler;
    public MagnifyWeaponStats? magnifyWeaponStats;
    public Button? rerollButton;

    /// <summary>Whether this shop's first reroll, which the workshop makes free, is still to come.</summary>
    public bool freeRerollLeft;
    public TextElement? rerollText;
    public TextElement? rerollCostText;
    public List<Color> rerollTextColors = [];
    public List<Color> rerollCostTextColors = [];
    public SceneObject? rerollShine;

    /// <summary>Shop currency spent on purchases in this run.</summary>
    public int spentCurrency;

    private int mostStatisticRows = -1;

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
    }

    protected override void WhenFirstRuns()
    {
        gameManager = Managers.Get<GameManager>();
    }

    protected override void WhenDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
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
            waveTextOnStartWaveButton.Text = ShownNumbers.WaveTitle(nextWaveNum);
        }
        if (bossLevelTextOnStartWaveButton != null)
        {
            bossLevelTextOnStartWaveButton.Text = ShownNumbers.BossDistance(nextWaveNum);
        }
    }

    public void CheckRerollButton()
    {
        bool possible = freeRerollLeft || Currency(GemsSlot) >= RerollCost;
        if (rerollCostText != null && Managers.Find<Workshop.WorkshopManager>() is { FreeFirstReroll: true })
        {
            rerollCostText.Text = freeRerollLeft ? "FREE" : RerollCost.ToString(CultureInfo.InvariantCulture);
        }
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
        RefreshGemText();
    }

    /// <summary>The count of a run currency: 0 the shop currency, 1 the gems.</summary>
    public int Currency(int slot)
    {
        List<int>? counts = (gameManager ?? Managers.Find<GameManager>())?.currencyCounts;
        return counts != null && (uint)slot < (uint)counts.Count ? counts[slot] : 0;
    }

    private void OpenShop()
    {
        freeRerollLeft = Managers.Find<Workshop.WorkshopManager>() is { FreeFirstReroll: true };
        inventoryShop?.SetActive(true);
        RefreshGemText();
        Managers.Find<SoundManager>()?.ToggleLoopSound(false);
        Time.TimeScale = gameManager is { gameState: GameManager.GameState.Running } ? 0f : 1f;
        Managers.Find<CameraManager>()?.ChangeToUICullingMask();
        GenerateShopCards();
        CheckRerollButton();
    }

    private void CloseShop()
    {
        inventoryShop?.SetActive(false);
        if (weaponSlotHandler != null)
        {
            gameManager.playerAutoShootWeaponHandler.SetWeaponsFromSlots(weaponSlotHandler.weaponSlotReferences);
        }
        Managers.Find<CameraManager>()?.ChangeTo3DCullingMask();
        Time.TimeScale = 1f;
        RemoveShopCards();
        Managers.Find<SoundManager>()?.ToggleLoopSound(true);
        gameManager.OnLowMemory();
    }

    private void RefreshGemText()
    {
        if (gemText != null)
        {
            gemText.Text = Currency(ShopCurrencySlot).ToString(CultureInfo.InvariantCulture);
        }
        if (shopGemText != null)
        {
            shopGemText.Text = Currency(GemsSlot).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Pays or earns shop currency through the level-up screen, which keeps the counters in step.</summary>
    private void AddShopCurrency(int amount)
    {
        if (Managers.Find<UpgradeUIManager>() is { } screen)
        {
            screen.AddCurrency(ShopCurrencySlot, amount);
        }
        else
        {
            gameManager.AddCurrency(ShopCurrencySlot, amount);
        }
    }

    /// <summary>Adds the sale price of something sold to the shop currency.</summary>
    public void PaySale(int salePrice) => AddShopCurrency(salePrice);

    /// <summary>A price times 0.66, truncated toward zero.</summary>
    public static int SalePrice(int price) => (int)(price * SalePriceShare);
}
