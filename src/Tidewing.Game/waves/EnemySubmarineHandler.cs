using Tidewing.Engine.Scene;

namespace Tidewing.Waves;

/// <summary>The submarine boss: two phases of destructible weapons.</summary>
public sealed class EnemySubmarineHandler : Component
{
    /// <summary>
    /// Called only by the damage receivers of submarine weapons, which exist only on the boss of a boss wave.
    /// The boss fight with its health bar is not built yet, so there is no bar to recompute.
    /// </summary>
    public void SetSubmarineHealth()
    {
    }

    /// <summary>Called only when a submarine weapon is destroyed; without the boss fight there is no phase to advance.</summary>
    public void CheckMarineWeaponHealth()
    {
    }
}
