using System.Globalization;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Shop;
using VantelVariables;

namespace Tidewing.Workshop;

/// <summary>
/// The hangar's workshop: permanent upgrades bought with coins, one rank at a time at rising prices, all refunded at
/// once for free; their ranks are stored in the workshop file and laid on the player variables when a run starts.
/// </summary>
public sealed class WorkshopManager : Component
{
    public static WorkshopManager? instance;

    /// <summary>One per effect, in effect order.</summary>
    public List<WorkshopUpgrade> upgrades = [];

    [FilledAtRunTime]
    public List<int> ranks = [];

    /// <summary>Raised after a purchase or a refund.</summary>
    public event Action? Changed;

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
        Load();
    }

    protected override void WhenFirstRuns()
    {
        if (Managers.Find<InventoryManager>() is { } shop)
        {
            WorkshopRunStart.DiscountPrices(this, shop);
        }
    }

    protected override void WhenDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    /// <summary>Reads the stored ranks (the upgrades are filled in by then) and settles the coins.</summary>
    private void Load()
    {
        var most = new int[upgrades.Count];
        for (int i = 0; i < most.Length; i++)
        {
            most[i] = upgrades[i].prices.Count;
        }
        ranks = WorkshopStore.Load(Files, Settings, Log, most, CostOfRanks);
    }

    public int RankOf(WorkshopEffect effect) => (int)effect < ranks.Count ? ranks[(int)effect] : 0;

    public bool IsFull(WorkshopEffect effect) => (int)effect >= upgrades.Count || RankOf(effect) >= upgrades[(int)effect].prices.Count;

    /// <summary>The price of the next rank; 0 when the upgrade is full.</summary>
    public int PriceOf(WorkshopEffect effect) => IsFull(effect) ? 0 : upgrades[(int)effect].prices[RankOf(effect)];

    /// <summary>What the upgrade's ranks add up to now.</summary>
    public float ValueOf(WorkshopEffect effect) => (int)effect < upgrades.Count ? upgrades[(int)effect].perRank * RankOf(effect) : 0f;

    /// <summary>The coins all ranks bought so far cost, which a refund gives back.</summary>
    public int Spent
    {
        get
        {
            int sum = 0;
            for (int i = 0; i < ranks.Count; i++)
            {
                sum += CostOfRanks(i, ranks[i]);
            }
            return sum;
        }
    }

    /// <summary>Buys the next rank when the coins cover it: the coins are taken and stored first, then the file.</summary>
    public bool Buy(WorkshopEffect effect)
    {
        GameManager? game = GameManager.instance;
        int price = PriceOf(effect);
        if (game == null || price == 0 || game.coinCount < price)
        {
            return false;
        }
        ranks[(int)effect]++;
        Store(game, -price);
        Log.Info($"Workshop: {upgrades[(int)effect].name} bought to rank {RankOf(effect)} for {price} coins.");
        return true;
    }

    /// <summary>Every rank sold back for all it cost.</summary>
    public void RefundAll()
    {
        GameManager? game = GameManager.instance;
        int refund = Spent;
        if (game == null || refund == 0)
        {
            return;
        }
        for (int i = 0; i < ranks.Count; i++)
        {
            ranks[i] = 0;
        }
        Store(game, refund);
        Log.Info($"Workshop: every upgrade refunded for {refund} coins.");
    }

    /// <summary>The upgrades laid on the variables at the start of a run, after the plane's bonuses.</summary>
    public void AddTo(List<VariableData> variables)
    {
        Add(variables, VariableTypes.MaxHP, WorkshopEffect.MaxHP);
        Add(variables, VariableTypes.Damage, WorkshopEffect.Damage);
        Add(variables, VariableTypes.AttackSpeed, WorkshopEffect.AttackSpeed);
        Add(variables, VariableTypes.Speed, WorkshopEffect.Speed);
        Add(variables, VariableTypes.PickUpRange, WorkshopEffect.PickUpRange);
        Add(variables, VariableTypes.Armor, WorkshopEffect.Armor);
    }

    /// <summary>A shop price after the workshop's discount, rounded to the nearest coin; the price itself without one.</summary>
    public int Discounted(int price)
    {
        float off = ValueOf(WorkshopEffect.ShopDiscount);
        return off <= 0f ? price : (int)MathF.Round(price * (1f - off * 0.01f));
    }

    public bool FreeFirstReroll => RankOf(WorkshopEffect.FreeReroll) > 0;

    /// <summary>The exact effect of <paramref name="rank"/> ranks, as the workshop states it.</summary>
    public string EffectText(WorkshopEffect effect, int rank)
    {
        float value = (int)effect < upgrades.Count ? upgrades[(int)effect].perRank * rank : 0f;
        string amount = value.ToString("0.##", CultureInfo.InvariantCulture);
        return effect switch
        {
            WorkshopEffect.MaxHP => $"+{amount} max health",
            WorkshopEffect.Damage => $"+{amount}% damage",
            WorkshopEffect.AttackSpeed => $"+{amount}% attack speed",
            WorkshopEffect.Speed => $"+{amount} speed",
            WorkshopEffect.PickUpRange => $"+{amount} pickup range",
            WorkshopEffect.Armor => $"+{amount} armour ({amount}% off every hit)",
            WorkshopEffect.ShopDiscount => $"{amount}% off every shop price",
            _ => rank > 0 ? "first reroll of every shop free" : "no free reroll",
        };
    }

    private void Add(List<VariableData> variables, VariableTypes type, WorkshopEffect effect)
    {
        float value = ValueOf(effect);
        int slot = VantelMethods.GetPlayerVariableIndex(type);
        if (value == 0f || slot < 0 || slot >= variables.Count)
        {
            return;
        }
        VariableData data = variables[slot];
        data.currentValue += value;
        variables[slot] = data;
    }

    private void Store(GameManager game, int coins)
    {
        int spent = Spent;
        game.AddCoin(coins);
        Settings.SetInt(SettingKeys.WorkshopCharged, spent);
        // The settings reach the disk first; the file follows, and a kill between the two is settled at the next load.
        Settings.Flush();
        WorkshopStore.Save(Files, ranks, spent);
        Changed?.Invoke();
    }

    private int CostOfRanks(int upgrade, int rank)
    {
        int sum = 0;
        List<int> prices = upgrades[upgrade].prices;
        for (int k = 0; k < rank && k < prices.Count; k++)
        {
            sum += prices[k];
        }
        return sum;
    }
}
