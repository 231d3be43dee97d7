/*
 * Deals, reveals, rerolls and clears the shop's row of cards. GenerateShopCards clears the old
 * row, draws entries into the parallel lists inventoryList and cardLevels, builds one hidden card
 * per entry and starts RevealCards, which shows them one by one. The draws share a scratch list of
 * eligible positions and per-row counts that limit repeats. ReRollShopCards settles the cost and
 * then runs the same deal, while RemoveShopCards stops a reveal still under way before it destroys
 * the cards.
 */
using Tidewing.Audio;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Shop;

public sealed partial class InventoryManager
{
    /// <summary>
    /// Row sizes are upper limits: a row comes out shorter when nothing eligible is left to draw.
    /// </summary>
    private const int ItemRowSize = 5;
    private const int WeaponRowSize = 4;
    private const int MixItems = 3;
    private const int MixWeapons = 2;
    /// <summary>
    /// Applies to weapon kinds only; an item appears at most once in a row.
    /// </summary>
    private const int MostCardsOfAKind = 2;
    private const float RevealInterval = 0.1f;

    /// <summary>
    /// Scratch space for both draw methods, cleared before each draw, so its content means nothing
    /// between draws.
    /// </summary>
    private readonly List<int> eligible = [];

    /// <summary>Whether every card of the row has been dealt onto the screen (a card bought since is hidden, not undealt).</summary>
    public bool IsRowDealt { get; private set; }

    /// <summary>
    /// Kept so that RemoveShopCards can stop the reveal of the row it is about to destroy.
    /// </summary>
    private RoutineHandle revealRoutine;

    /// <summary>Deals the row for the wave about to start: items, weapons or a mix, by the wave's row kind.</summary>
    public void GenerateShopCards()
    {
        RemoveShopCards();
        IsRowDealt = false;
        inventoryList.Clear();
        cardLevels.Clear();
        // The counts need one zero per catalogue position, because the draws index them by item
        // position or weapon kind.
        ResetCounts(itemInventoryCountList, GetPurchaseCardForItem().itemsListScriptable.Count);
        ResetCounts(weaponInventoryCountList, weaponPurchaseCardList.Count);

        int wave = gameManager.waveAndLevelController.currentEnemyWave;
        // An exclusive upper bound for weapon rarity that rises every three waves: wave 7 gives 2,
        // so rarities 0 and 1 can come up. From wave 12 it stays at 4, which allows 0 to 3.
        int rarityLimit = Math.Clamp(wave / 3, 0, 4);
        // A wave outside the configured list gets a mixed row.
        ShopCardSequenceType kind = wave >= 0 && wave < shopCardSequenceTypeByWave.Count ? shopCardSequenceTypeByWave[wave] : ShopCardSequenceType.MIX;
        switch (kind)
        {
            case ShopCardSequenceType.ITEM:
                AddItemCards(ItemRowSize);
                break;
            case ShopCardSequenceType.WEAPON:
                AddWeaponCards(WeaponRowSize, rarityLimit);
                break;
            default:
                // The coin toss decides only which kind stands first in the row; the numbers of
                // each stay the same.
                if (Random.Range(0, 2) == 1)
                {
                    AddItemCards(MixItems);
                    AddWeaponCards(MixWeapons, rarityLimit);
                }
                else
                {
                    AddWeaponCards(MixWeapons, rarityLimit);
                    AddItemCards(MixItems);
                }
                break;
        }
        // Has to come before the cards are built, because they take their content from the lists
        // as they stand then.
        if (wave <= affordableCardRows)
        {
            KeepACardAffordable();
        }

        for (int i = 0; i < inventoryList.Count; i++)
        {
            if (shopCardTemplate == null)
            {
                // The lists stay filled but no cards exist, so the reveal finishes at once and the
                // row counts as dealt.
                Log.Error("The shop has no card template; the row is dealt without cards to show it.");
                break;
            }
            SceneObject copy = Instantiate(shopCardTemplate);
            // Each card stays hidden until RevealCards reaches it.
            copy.SetActive(false);
            InventoryCardReferences card = copy.GetComponent<InventoryCardReferences>() ?? copy.AddComponent<InventoryCardReferences>();
            card.SetShopCard(inventoryList[i].purchaseCard, cardLevels[i], false);
            shopCardsHolder.Add(card);
        }
        revealRoutine = StartRoutine(RevealCards());
    }

    /// <summary>Pays the reroll's gems and deals a new row for the same wave; a click without the gems does nothing.</summary>
    public void ReRollShopCards()
    {
        if (freeRerollLeft)
        {
            // Cleared before CheckRerollButton, which reads the flag to choose the cost text and
            // whether the button works.
            freeRerollLeft = false;
            CheckRerollButton();
            GenerateShopCards();
            return;
        }
        // Checked again at the click, whatever the button shows: 9 gems are refused, 10 are
        // enough.
        if (Currency(GemsSlot) < RerollCost)
        {
            CheckRerollButton();
            return;
        }
        if (Managers.Find<UpgradeUIManager>() is { } screen)
        {
            screen.AddGem(-RerollCost);
        }
        else
        {
            gameManager.AddCurrency(GemsSlot, -RerollCost);
            CheckRerollButton();
        }
        GenerateShopCards();
    }

    /// <summary>Destroys every card of the row and puts the row back at its start.</summary>
    public void RemoveShopCards()
    {
        // Stopped first, since the reveal walks shopCardsHolder by index and would otherwise go on
        // over the next row's cards.
        StopRoutine(revealRoutine);
        for (int i = 0; i < shopCardsHolder.Count; i++)
        {
            InventoryCardReferences card = shopCardsHolder[i];
            if (card != null && !card.IsDestroyed)
            {
                // Rows first, so that the card goes as it was built and comes back as a later row's card.
                card.ClearCardStats();
                Destroy(card.SceneObject);
            }
        }
        // Only the card objects go. inventoryList, cardLevels and IsRowDealt keep their values
        // until GenerateShopCards resets them.
        shopCardsHolder.Clear();
        autoScrollContent?.ResetContentPosition();
    }

    private IEnumerable<Wait> RevealCards()
    {
        for (int i = 0; i < shopCardsHolder.Count; i++)
        {
            InventoryCardReferences card = shopCardsHolder[i];
            // A card destroyed during the reveal is passed over without sound or delay.
            if (card.IsDestroyed)
            {
                continue;
            }
            card.SceneObject.SetActive(true);
            Managers.Get<SoundManager>().PlayUIOpenSound();
            // Waits in real time because OpenShop sets the time scale to 0 during a running game.
            // Five cards take about half a second, including the wait after the last one.
            yield return Wait.ForRealSeconds(RevealInterval);
        }
        // Reached only when the reveal runs to its end; one stopped by RemoveShopCards leaves the
        // flag false.
        IsRowDealt = true;
        autoScrollContent?.StartAutoScroll();
    }

    private void AddWeaponCards(int count, int rarityLimit)
    {
        for (int added = 0; added < count; added++)
        {
            // Rebuilt for every draw, because the previous draw may have brought its kind to the
            // limit of two.
            eligible.Clear();
            for (int kind = 0; kind < weaponInventoryCountList.Count; kind++)
            {
                if (weaponInventoryCountList[kind] < MostCardsOfAKind && IsWeaponKindOnOffer(kind))
                {
                    eligible.Add(kind);
                }
            }
            if (eligible.Count == 0)
            {
                return;
            }
            int chosen = eligible[Random.Range(0, eligible.Count)];
            inventoryList.Add(weaponPurchaseCardList[chosen]);
            // Limits 0 and 1 both give rarity 0. One entry goes into each list per draw, which
            // keeps them parallel.
            cardLevels.Add(rarityLimit == 0 ? 0 : Random.Range(0, rarityLimit));
            weaponInventoryCountList[chosen]++;
        }
    }

    private void AddItemCards(int count)
    {
        if (itemPurchaseCards == null)
        {
            return;
        }
        List<InventoryItemDataScriptable> items = itemPurchaseCards.purchaseCard.itemsListScriptable;
        for (int added = 0; added < count; added++)
        {
            eligible.Clear();
            for (int i = 0; i < items.Count; i++)
            {
                if (IsItemOnOffer(items, i))
                {
                    eligible.Add(i);
                }
            }
            if (eligible.Count == 0)
            {
                return;
            }
            int chosen = eligible[Random.Range(0, eligible.Count)];
            // Every item entry is the same purchase card; the position stored in cardLevels tells
            // which item it shows.
            inventoryList.Add(itemPurchaseCards);
            cardLevels.Add(chosen);
            // A count of 1 makes IsItemOnOffer refuse this item for the rest of the row.
            itemInventoryCountList[chosen]++;
        }
    }

    /// <summary>An item may join the row when it is not in it yet and the plane may carry another copy.</summary>
    private bool IsItemOnOffer(List<InventoryItemDataScriptable> items, int index) =>
        itemInventoryCountList[index] == 0 && (itemSlotHandler?.GetItemCountByIndex(index) ?? 0) < items[index].inventoryItemData.carryLimit;

    private static void ResetCounts(List<int> counts, int length)
    {
        counts.Clear();
        for (int i = 0; i < length; i++)
        {
            counts.Add(0);
        }
    }
}
