using Tidewing.Content.Meshes;
using Tidewing.Content.Player;
using Tidewing.Content.Pools;
using Tidewing.Content.Weapons;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Services;
using VantelVariables;

namespace Tidewing.Content.Game;

/// <summary>
/// The pieces of the game scene, made once by <see cref="GameSceneBuilder"/>, that each subsystem's wiring fills
/// its managers' references from.
/// </summary>
public sealed record SceneParts
{
    public required GameDataSet Data { get; init; }

    public required SettingsStore Settings { get; init; }

    public required SceneManagers Managers { get; init; }

    public required GameMaterials Materials { get; init; }

    public required EffectTemplates Effects { get; init; }

    public required PlaneModels Models { get; init; }

    public required WeaponTemplates Weapons { get; init; }

    public required PlayerPlaneParts Player { get; init; }

    public required SceneObject Environment { get; init; }

    public required SceneObject CameraRig { get; init; }

    public required Camera Camera { get; init; }

    /// <summary>The markers at the corners of the view that enemies spawn beyond.</summary>
    public required List<SceneObject> Borders { get; init; }

    /// <summary>The scene's top-level objects; wiring that builds a holder of its own (a pool, the submarine) adds it here.</summary>
    public required List<SceneObject> Roots { get; init; }

    /// <summary>The coins in the settings store when the scene was built.</summary>
    public int StoredCoins => Settings.GetInt(SettingKeys.CoinCount, Settings.DefaultInt(SettingKeys.CoinCount));
}
