/*
 * Blends the scene's fog, camera background, cloud and sea colours toward one set of target
 * colours, a step per frame, in a routine. The wave controller enters through
 * ChangeWeatherOnLastWave when a boss wave starts; that turns on the rain and hands the rainy
 * colours to SetWeatherColors. The field weatherRoutine holds the blend under way, so a new
 * request replaces it instead of running beside it.
 */
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;

namespace Tidewing.Waves;

/// <summary>
/// Turns the sunny scene dark and rainy when the boss wave begins: fog, sky, clouds and sea blend to the
/// rainy colours over <see cref="transitionTime"/> seconds of game time, and the rain starts.
/// </summary>
public sealed class WeatherManager : Component
{
    public Color bossRainyFogColor;
    public Color bossRainyCameraColor;
    public Color bossRainySeaColorA;
    public Color bossRainySeaColorB;
    public Color bossRainySeaFresnelColor;
    public Color bossRainyCloudColor;
    public Camera? mainCamera;
    public List<MeshRenderer> cloudMeshRenderers = [];
    public List<MeshRenderer> seaMeshRenderers = [];
    /// <summary>
    /// At zero or below the blend loop is skipped and the target colours apply in one step.
    /// </summary>
    public float transitionTime = 2f;
    public RoutineHandle weatherRoutine;

    /// <summary>The rain that falls from the start of the boss wave; inactive until then.</summary>
    public SceneObject? rainObject;

    protected override void WhenFirstRuns()
    {
        mainCamera ??= Runtime.Render.MainCamera;
    }

    public void ChangeWeatherOnLastWave() => SetBossRainyWeather();

    public void SetBossRainyWeather()
    {
        rainObject?.SetActive(true);
        SetWeatherColors(bossRainyFogColor, bossRainyCameraColor, bossRainySeaColorA, bossRainySeaColorB, bossRainySeaFresnelColor, bossRainyCloudColor);
    }

    /// <summary>Stops a blend under way and blends from the colours reached so far toward these.</summary>
    public void SetWeatherColors(Color fogColor, Color cameraColor, Color seaColorA, Color seaColorB, Color fresnelColor, Color cloudColor)
    {
        // The old blend must stop first, or two routines would write the same colours every frame.
        StopRoutine(weatherRoutine);
        weatherRoutine = StartRoutine(LerpColors(fogColor, cameraColor, seaColorA, seaColorB, fresnelColor, cloudColor));
    }

    /// <summary>
    /// The starting colours are read when the routine first runs, not stored on the component, so a
    /// replaced blend continues from what is on screen.
    /// </summary>
    public IEnumerable<Wait> LerpColors(Color fogColor, Color cameraColor, Color seaColorA, Color seaColorB, Color fresnelColor, Color cloudColor)
    {
        RenderSettings look = Runtime.Render.Settings;
        mainCamera ??= Runtime.Render.MainCamera;
        Color fogStart = look.FogColor;
        // Without a camera the start equals the target, which makes the blend constant; missing
        // cloud and sea materials below are treated alike.
        Color cameraStart = mainCamera?.BackgroundColor ?? cameraColor;
        var cloudStarts = new Color[cloudMeshRenderers.Count];
        for (int i = 0; i < cloudStarts.Length; i++)
        {
            cloudStarts[i] = CloudMaterial(i)?.GetColor(MaterialProperties.TextureColor) ?? cloudColor;
        }
        // Three consecutive entries per renderer, so renderer 2 owns entries 6, 7 and 8. Both
        // renderer lists must keep their length and order during a blend, because starts are
        // matched by index.
        var seaStarts = new Color[seaMeshRenderers.Count * 3];
        for (int i = 0; i < seaMeshRenderers.Count; i++)
        {
            Material? sea = SeaMaterial(i);
            seaStarts[i * 3] = sea?.GetColor(MaterialProperties.SeaColorA) ?? seaColorA;
            seaStarts[i * 3 + 1] = sea?.GetColor(MaterialProperties.SeaColorB) ?? seaColorB;
            seaStarts[i * 3 + 2] = sea?.GetColor(MaterialProperties.FresnelColor) ?? fresnelColor;
        }
        float elapsed = 0f;
        while (elapsed < transitionTime)
        {
            // With a transition of 2 seconds, 0.5 elapsed gives t = 0.25; the first pass applies t
            // = 0.
            float t = Math.Clamp(elapsed / transitionTime, 0f, 1f);
            Apply(t);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        // The loop ends before t reaches 1, so this step lands exactly on the targets.
        Apply(1f);
        weatherRoutine = default;

        // Materials are looked up again on each pass, so a renderer destroyed midway is skipped.
        void Apply(float t)
        {
            look.FogColor = Blend(fogStart, fogColor, t);
            if (mainCamera != null)
            {
                mainCamera.BackgroundColor = Blend(cameraStart, cameraColor, t);
            }
            for (int i = 0; i < cloudStarts.Length; i++)
            {
                CloudMaterial(i)?.SetColor(MaterialProperties.TextureColor, Blend(cloudStarts[i], cloudColor, t));
            }
            for (int i = 0; i < seaMeshRenderers.Count; i++)
            {
                if (SeaMaterial(i) is { } sea)
                {
                    sea.SetColor(MaterialProperties.SeaColorA, Blend(seaStarts[i * 3], seaColorA, t));
                    sea.SetColor(MaterialProperties.SeaColorB, Blend(seaStarts[i * 3 + 1], seaColorB, t));
                    sea.SetColor(MaterialProperties.FresnelColor, Blend(seaStarts[i * 3 + 2], fresnelColor, t));
                }
            }
        }
    }

    /// <summary>Component-wise linear blend, alpha included.</summary>
    public static Color Blend(Color from, Color to, float t) =>
        new(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);

    private Material? CloudMaterial(int i) => cloudMeshRenderers[i] is { IsDestroyed: false } renderer ? renderer.Material : null;

    private Material? SeaMaterial(int i) => seaMeshRenderers[i] is { IsDestroyed: false } renderer ? renderer.Material : null;
}
