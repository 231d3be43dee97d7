using System.Numerics;
using Tidewing.Content.Game;
using Tidewing.Content.Meshes;
using Tidewing.Content.Pools;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Waves.Boss;

/// <summary>
/// What the submarine looks like once its first turrets are gone: breaches torn in the hull and the sail, smoke
/// pouring from them, and warning lights blinking on the sail, the bow and the stern. Hidden until the second
/// phase; it rides on the hull, so it lists and sinks with the wreck.
/// </summary>
internal static class SecondPhaseLook
{
    public const string WarningLightsClip = "WarningLights";

    private const float LightSize = 0.3f;

    private static readonly Vector3[] LightPlaces = [new(-1.0f, 2.6f, -0.2f), new(5.5f, 0.95f, -0.5f), new(-5.2f, 1.0f, -0.5f)];

    // The three lights blink in turn, each lit for a little under half the loop.
    private static readonly Lazy<AnimationClip> Blink = new(() => new AnimationClip(WarningLightsClip, 0.9f, loops: true)
        .Active("Light0", ClipKey.At(0f, true), ClipKey.At(0.4f, false))
        .Active("Light1", ClipKey.At(0f, false), ClipKey.At(0.3f, true), ClipKey.At(0.7f, false))
        .Active("Light2", ClipKey.At(0f, true), ClipKey.At(0.2f, false), ClipKey.At(0.6f, true)));

    public static SceneObject Build(SceneObject model, GameMaterials materials)
    {
        var look = new SceneObject("SecondPhaseDamage");
        look.SetParent(model, keepWorldPosition: false);
        MeshRenderer breaches = look.AddComponent<MeshRenderer>();
        breaches.Mesh = BossMeshes.HullBreaches();
        breaches.Material = materials.Plane;
        EffectTemplates.HullSmoke(look, new Vector3(2.1f, 0.9f, -1.1f));
        EffectTemplates.HullSmoke(look, new Vector3(-0.55f, 2.1f, -0.4f));

        Material light = TurretBuilder.Glowing("WarningLight", new Color(1f, 0.2f, 0.15f), new Color(1f, 0.1f, 0.05f));
        for (int i = 0; i < LightPlaces.Length; i++)
        {
            TurretBuilder.Ball(look, "Light" + i, LightSize, light).LocalPosition = LightPlaces[i];
        }
        ClipPlayer blinking = look.AddComponent<ClipPlayer>();
        blinking.AddClip(Blink.Value);
        blinking.DefaultClip = Blink.Value;
        blinking.PlayOnActivate = true;
        look.SetActive(false);
        return look;
    }
}
