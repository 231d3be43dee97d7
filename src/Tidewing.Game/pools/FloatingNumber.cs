using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Pools;

/// <summary>
/// A number shown over a point of the world: its label follows the point on screen, pops in, rises a
/// little and fades. The object carrying it sits at the world point; the label is drawn by its canvas.
/// </summary>
public sealed class FloatingNumber : Component
{
    private const float PopSeconds = 0.12f;
    private const float SettleSeconds = 0.26f;
    private const float FadeFrom = 0.8f;
    private const float FadeSeconds = 0.45f;

    public InterfaceRect? label;
    public InterfaceGroup? fade;

    /// <summary>World units the number climbs over its life.</summary>
    public float rise = 1.6f;

    /// <summary>Largest sideways drift in world units, so numbers of one spot do not cover each other.</summary>
    public float drift = 0.5f;

    /// <summary>Canvas units at the top of the view kept for the heads-up display; a number never goes under it.</summary>
    public float topReserve;

    private Vector3 origin;
    private float sideways;
    private float age;

    protected override void WhenActivated()
    {
        origin = SceneObject.Position;
        sideways = Random.Range(-drift, drift);
        age = 0f;
        Place();
    }

    protected override void LateTick()
    {
        age += Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        if (label == null)
        {
            return;
        }
        Camera? camera = Runtime.Render.MainCamera;
        float climb = 1f - (1f - MathF.Min(age / (FadeFrom + FadeSeconds), 1f)) * (1f - MathF.Min(age / (FadeFrom + FadeSeconds), 1f));
        Vector3 world = origin + new Vector3(sideways * climb, rise * climb, 0f);
        Vector3 viewport = camera?.WorldToViewportPoint(world) ?? new Vector3(-1f, -1f, -1f);
        Vector2 size = InterfaceSystem.Of(Runtime).CanvasSize;
        label.AnchoredPosition = new Vector2(viewport.X * size.X, MathF.Min(viewport.Y * size.Y, size.Y - topReserve));
        float scale = age < PopSeconds
            ? 0.5f + 0.75f * (age / PopSeconds)
            : age < SettleSeconds ? 1.25f - 0.25f * ((age - PopSeconds) / (SettleSeconds - PopSeconds)) : 1f;
        label.SceneObject.LocalScale = new Vector3(scale, scale, 1f);
        if (fade != null)
        {
            float alpha = age < FadeFrom ? 1f : 1f - (age - FadeFrom) / FadeSeconds;
            fade.Alpha = viewport.Z > 0f ? alpha : 0f;
        }
    }
}
