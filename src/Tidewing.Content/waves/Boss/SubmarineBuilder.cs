/*
 * Assembles the boss as one inactive object tree and returns its handler, with the tree's top
 * object passed out separately. Hull, turrets and second-phase damage hang under "Model", which
 * the destruction clip tilts, while the fire, the arena limit and the marker holders sit directly
 * under the root and do not tilt with it. Build fills the handler's fields as it creates each
 * piece, and the banners and markers come from a canvas that must be built beforehand.
 */
using System.Numerics;
using Tidewing.Content.data;
using Tidewing.Content.Game;
using Tidewing.Content.Meshes;
using Tidewing.Content.Pools;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Effects;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;
using Tidewing.Player;
using Tidewing.Waves;

namespace Tidewing.Content.Waves.Boss;

/// <summary>
/// The submarine of the boss wave, waiting inactive under the sea: the hull, the turrets of both phases
/// (the first phase's in orange, the second's in red, each with its own health), the damage it shows in the
/// second phase, the fight's boundary, the wreck's fire and list, and the two screen markers.
/// </summary>
public static class SubmarineBuilder
{
    public const string DestroyedClip = "SubmarineDestroyed";

    /// <summary>
    /// The clip plays on the root and addresses objects by name, so renaming "Model" would break
    /// the tilt. The Z rotation first goes from 0 to 4 by 0.4, then swings back through level to
    /// -16 at 3, while X eases to -6.
    /// </summary>
    private static readonly Lazy<AnimationClip> Destroyed = new(() => new AnimationClip(DestroyedClip, 3f)
        .Active("WreckFire", ClipKey.At(0f, true))
        .Rotation("Model", ClipKey.At(0f, Vector3.Zero), ClipKey.At(0.4f, new Vector3(0f, 0f, 4f), Ease.OutSine),
            ClipKey.At(3f, new Vector3(-6f, 0f, -16f), Ease.InOutSine)));

    public static EnemySubmarineHandler Build(BossFile data, GameMaterials materials, EffectTemplates effects, Template machineBullet,
        BossCanvas canvas, out SceneObject root)
    {
        // The depth is used directly as the Y position, so it has to be negative to place the
        // submarine below zero.
        root = new SceneObject("Submarine") { LocalPosition = new Vector3(0f, data.hiddenDepth, 0f) };
        EnemySubmarineHandler handler = root.AddComponent<EnemySubmarineHandler>();

        var model = new SceneObject("Model");
        MeshRenderer hull = model.AddComponent<MeshRenderer>();
        hull.Mesh = MeshLibrary.Submarine;
        hull.Material = materials.Plane;
        model.SetParent(root, keepWorldPosition: false);
        handler.secondPhaseLook = SecondPhaseLook.Build(model, materials);
        // Switched off on the next line so that nothing burns until the destruction clip activates
        // it at time 0.
        ParticleSystem fire = EffectTemplates.WreckFire(root, new Vector3(0.5f, 1.2f, 0f));
        fire.SceneObject.SetActive(false);
        ClipPlayer destroyed = root.AddComponent<ClipPlayer>();
        destroyed.AddClip(Destroyed.Value);
        destroyed.DefaultClip = Destroyed.Value;
        handler.bossDestroyAnimation = destroyed;

        var turrets = new TurretBuilder(materials, effects, machineBullet, data.rocket);
        // Phases are added in data order, and the index also goes to the turret builder, so entry
        // 0 of the handler's list holds the turrets built for phase 0.
        for (int p = 0; p < data.phases.Count; p++)
        {
            // The two lists run in parallel: position i in both belongs to the same turret, so
            // they must grow together.
            var phase = new EnemySubmarineHandler.WeaponDataByPhase { weaponObject = [], weaponHealthBars = [] };
            foreach (BossWeaponData weapon in data.phases[p].weapons)
            {
                SceneObject turret = turrets.Build(weapon, p, out HealthHandler health);
                turret.SetParent(model, keepWorldPosition: false);
                // Every turret must come back with a damage receiver, or this line throws; the
                // link lets the receiver reach the handler of the whole submarine.
                turret.GetComponent<EnemyDamageReceiver>()!.enemySubmarineHandler = handler;
                phase.weaponObject.Add(turret);
                phase.weaponHealthBars.Add(health);
            }
            handler.weaponDataByPhases.Add(phase);
        }

        var limit = new SceneObject("ArenaLimit");
        limit.AddComponent<BossArenaLimit>().halfWidth = data.arenaHalfWidth;
        limit.SetParent(root, keepWorldPosition: false);
        limit.SetActive(false);
        handler.playerLimitObj = limit;

        handler.indicatorOnScreen = Indicator(root, "MarkerOnScreen", IndicatorKind.OnScreen, canvas.OnScreenMarker);
        handler.indicatorOffScreen = Indicator(root, "MarkerOffScreen", IndicatorKind.OffScreen, canvas.OffScreenMarker);
        handler.bossEntryUIAnimation = canvas.EntryBanner;
        handler.secondPhaseUIAnimation = canvas.SecondPhaseBanner;

        // Deactivates the whole tree at the end; children switched off above stay off when the
        // root is activated.
        root.SetActive(false);
        return handler;
    }

    /// <summary>
    /// Ties a marker from the canvas to a holder on the submarine, offset 2.2 upwards; the holder
    /// starts inactive.
    /// </summary>
    private static SceneObject Indicator(SceneObject root, string name, IndicatorKind kind, Engine.Interface.InterfaceRect marker)
    {
        var holder = new SceneObject(name);
        ScreenIndicator indicator = holder.AddComponent<ScreenIndicator>();
        indicator.Kind = kind;
        indicator.Marker = marker;
        indicator.TargetOffset = new Vector3(0f, 2.2f, 0f);
        holder.SetParent(root, keepWorldPosition: false);
        holder.SetActive(false);
        return holder;
    }
}
