using System.Numerics;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Effects;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.Player;

/// <summary>The plane model of the player's and the enemies' planes: thrust effects, flip, hit flash, destruction effects.</summary>
public sealed class FighterPlaneHandler : Component
{
    public const string FlipClipName = "PlaneTurn-1";

    private const float FlipAboveDegrees = 45f;
    private const float PartsEffectSeconds = 2f;

    [Optional]
    public PlayerPlaneMovement? planeParentMovement;
    public PlaneTypes planeType;
    [FilledAtRunTime]
    public ClipPlayer? planeTurnAnimation;
    [Optional]
    public SceneObject? fanTransform;
    [Optional]
    public List<ParticleSystem> fanPlaneTrailParticles = [];
    [Optional]
    public List<ParticleSystem> destroyTrails = [];
    public Template? destroyParticle;
    public Template? partsExplode;
    [Optional]
    public List<TrailRenderer> jetPlaneTrails = [];
    [Optional]
    public FPBulletRefs fPBulletRefs = new();
    public HighlightFlash? planeFlashHighlight;

    protected override void WhenFirstRuns()
    {
        planeTurnAnimation ??= GetComponentInParent<ClipPlayer>();
    }

    /// <summary>A sharp turn (over 45°) plays the flip; a flip already playing is left to finish.</summary>
    public void PlayFlipAnimation(float turnAngle)
    {
        if (turnAngle > FlipAboveDegrees)
        {
            planeTurnAnimation?.Play(FlipClipName);
        }
    }

    public void SetPlaneThrustEffect(float thrust)
    {
        switch (planeType)
        {
            case PlaneTypes.FighterJet:
                SetEffectOnJetPlane(thrust);
                break;
            case PlaneTypes.FanAircraft:
                SetEffectOnFanAirCraft(thrust);
                break;
            default:
                break;
        }
    }

    /// <summary>The propeller spins 7 to 35 degrees a frame and its trails thicken with the thrust.</summary>
    public void SetEffectOnFanAirCraft(float thrust)
    {
        float t = Math.Clamp(thrust, 0.2f, 1f);
        fanTransform?.Rotate(new Vector3(0f, t * 35f, 0f));
        for (int i = 0; i < fanPlaneTrailParticles.Count; i++)
        {
            fanPlaneTrailParticles[i].RateOverDistance = t * 12f;
        }
    }

    /// <summary>The exhaust trails ease 5 % a frame towards 0.1 s at rest and 0.3 s at full thrust.</summary>
    public void SetEffectOnJetPlane(float thrust)
    {
        if (jetPlaneTrails.Count == 0)
        {
            return;
        }
        float current = jetPlaneTrails[0].TrailTime;
        float eased = current + (Math.Clamp(thrust, 0.1f, 0.3f) - current) * 0.05f;
        for (int i = 0; i < jetPlaneTrails.Count; i++)
        {
            jetPlaneTrails[i].TrailTime = eased;
        }
    }

    public void BlinkPlaneMesh() => planeFlashHighlight?.Flash();

    /// <summary>A destruction effect at the model's pose, beside the model; the caller may detach it later.</summary>
    public SceneObject? ActivateAndGetDestroyPartile()
    {
        if (destroyParticle == null)
        {
            return null;
        }
        SceneObject effect = Instantiate(destroyParticle, SceneObject.Position, SceneObject.Rotation);
        effect.SetParent(SceneObject.Parent, keepWorldPosition: true);
        return effect;
    }

    public void GeneratePartsExplodeParticle()
    {
        if (partsExplode == null)
        {
            return;
        }
        SceneObject parts = Instantiate(partsExplode, SceneObject.Position, Quaternion.Identity);
        Destroy(parts, PartsEffectSeconds);
    }

    public void DeactiveDestroyTrails()
    {
        for (int i = 0; i < destroyTrails.Count; i++)
        {
            destroyTrails[i].Stop();
        }
    }

    public void ActiveDestroyTrails()
    {
        for (int i = 0; i < destroyTrails.Count; i++)
        {
            destroyTrails[i].SceneObject.SetActive(true);
        }
    }

    /// <summary>Hurts the owning player plane with a damage number; <paramref name="damageFrom"/> is not used.</summary>
    public void DamagePlane(float damage, string damageFrom) => planeParentMovement?.Damage(damage, true);
}
