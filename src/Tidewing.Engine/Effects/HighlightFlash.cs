using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Effects;

/// <summary>
/// A short bright flash over a model: every mesh renderer on its object and below it glows with
/// <see cref="FlashColor"/> for <see cref="HoldSeconds"/>, then fades out over <see cref="FadeSeconds"/>.
/// A flash during a flash starts over. Each renderer's own glow is restored afterwards.
/// </summary>
public sealed class HighlightFlash : Component
{
    private readonly List<MeshRenderer> renderers = new(4);
    private readonly List<Color> restingGlow = new(4);
    private float age = float.PositiveInfinity;

    public HighlightFlash()
    {
        SetTickIdle(ComponentList.LateSlot, true);
    }

    public Color FlashColor { get; set; } = new(0.9f, 0.9f, 0.9f);

    public float HoldSeconds { get; set; } = 0.04f;

    public float FadeSeconds { get; set; } = 0.12f;

    public bool UnscaledTime { get; set; }

    /// <summary>Strength of the flash now, 0..1.</summary>
    public float Amount { get; private set; }

    public bool IsFlashing => Amount > 0f;

    /// <summary>Strength of a flash <paramref name="age"/> seconds after it started.</summary>
    public static float Envelope(float age, float hold, float fade)
    {
        if (age < 0f)
        {
            return 0f;
        }
        if (age <= hold)
        {
            return 1f;
        }
        if (!(fade > 0f))
        {
            return 0f;
        }
        float t = 1f - (age - hold) / fade;
        return t <= 0f ? 0f : t * t;
    }

    public void Flash()
    {
        if (!IsFlashing)
        {
            renderers.Clear();
            restingGlow.Clear();
            SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
            for (int i = 0; i < renderers.Count; i++)
            {
                restingGlow.Add(renderers[i].Glow);
            }
        }
        age = 0f;
        Show(1f);
    }

    protected internal override void LateTick()
    {
        if (!IsFlashing)
        {
            return;
        }
        age += UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Show(Envelope(age, HoldSeconds, FadeSeconds));
    }

    protected internal override void WhenDeactivated() => Show(0f);

    private void Show(float amount)
    {
        Amount = amount;
        // A model at rest is left out of the late ticks: there are thousands of them on the enemy planes.
        SetTickIdle(ComponentList.LateSlot, !IsFlashing);
        Color added = FlashColor * amount;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].IsDestroyed)
            {
                continue;
            }
            Color rest = restingGlow[i];
            renderers[i].Glow = amount > 0f ? new Color(rest.R + added.R, rest.G + added.G, rest.B + added.B, rest.A) : rest;
        }
    }
}
