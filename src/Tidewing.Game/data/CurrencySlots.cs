namespace VantelVariables;

/// <summary>The slots of the run's currency counts: the shop currency the level-ups earn, and the gems.</summary>
public static class CurrencySlots
{
    public const int Shop = 0;
    public const int Gems = 1;
}
