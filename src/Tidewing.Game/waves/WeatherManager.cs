using Tidewing.Engine.Scene;

namespace Tidewing.Waves;

/// <summary>Turns the scene dark and rainy when the boss wave begins.</summary>
public sealed class WeatherManager : Component
{
    /// <summary>
    /// Called only when a boss wave starts (wave index 14, 29, …). Levels without a boss wave never reach it;
    /// the rainy blend of the boss fight is not built yet, so the weather stays as it is.
    /// </summary>
    public void ChangeWeatherOnLastWave()
    {
    }
}
