using Tidewing.Content.Game;
using Tidewing.Storms;

namespace Tidewing.Content.Storms;

/// <summary>The storm manager's designer data: the storm levels, the endless flight's growth, the coins of a run and the length of the wave list.</summary>
public static class StormsWiring
{
    public static void Wire(SceneParts scene)
    {
        StormManager storms = scene.Managers.Storms;
        storms.stormLevels = scene.Data.Storms.stormLevels;
        storms.endlessRule = scene.Data.Storms.endless;
        storms.coinRule = scene.Data.Storms.coins;
        storms.listedWaves = scene.Data.Waves.Count;
    }
}
