using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Services;
using Tidewing.UI;
using Tidewing.Upgrades;
using VantelVariables;
using GameState = Tidewing.Game.GameManager.GameState;

namespace Tidewing.Player;

public sealed partial class PlayerPlaneMovement
{
    private const int PlayerDamageTextIndex = 0;
    private const int HealingTextIndex = 2;
    private const float ShieldRegenDelay = 2f;
    private const float ShieldRegenPerSecond = 0.25f;

    /// <summary>What hurt the plane last (the submarine's clock once it runs out): what ended a lost run.</summary>
    public RunEnd lastHit;

    /// <summary>
    /// A hit on the player plane: dropped outside a running wave and during a level-up; otherwise armour takes its
    /// share, the shield absorbs what it holds and the rest reaches health.
    /// </summary>
    public void Damage(float damageAmount, bool generateDamageText, RunEnd cause = RunEnd.Any)
    {
        if (healthHandler == null || healthHandler.healthStat == HealthStat.Dead)
        {
            return;
        }
        UpgradeUIManager? levelUpScreen = Managers.Find<UpgradeUIManager>();
        if ((levelUpScreen != null && levelUpScreen.levelUpgradeStatus != UpgradeUIManager.LevelUpgradeStatus.Idle) ||
            CurrentGameState() != GameState.Running || !IsWaveStarted())
        {
            return;
        }

        lastHit = cause;
        healthHandler.DamagePlayerWithShield(GetDamageWithArmor(damageAmount));
        timeToRegenShield = Time.Time + ShieldRegenDelay;
        if (Settings.Allows(SettingKeys.ScreenShake))
        {
            cameraShaker?.ShakeOnce(3f, 3f, 0.1f, 1f);
        }
        healthBarFlashAnim?.Play();
        if (Settings.Allows(SettingKeys.HitFlash))
        {
            Managers.Find<UIManager>()?.damageRedScreenFlashAnim?.Play();
        }
        Haptics.Of(Runtime).LightPulse();

        if (healthHandler.healthStat == HealthStat.Dead)
        {
            StartRoutine(DestroyPlayerPlane());
        }
        if (generateDamageText)
        {
            gameManager.particleManager.InstantiateEnemyDamageText(GetPlayerPlanePosition(), (int)damageAmount, PlayerDamageTextIndex);
        }
    }

    public HealthStat GetPlayerHealthStat() => healthHandler?.healthStat ?? HealthStat.Alive;

    /// <summary>Follows the maximum health to the <c>MaxHP</c> variable; a full bar stays full.</summary>
    public void UpdateMaxHP(float increaseAmount) =>
        healthHandler?.UpdateMaxHP(GetSumValue(SlotOf(VariableTypes.MaxHP)), increaseAmount);

    public void IncreaseMAXShield(float increment) => healthHandler?.UpdateMaxShield(GetMaxShield(), increment);

    /// <summary>The plane's health restore at a wave's end, scaled by <paramref name="scale"/> (a storm's thinner repairs).</summary>
    public void RestoreHPAtWaveComplete(float scale = 1f)
    {
        float restore = GetSumValue(SlotOf(VariableTypes.HpRestore)) * scale;
        Log.Info("HPRestroed : " + restore);
        healthHandler?.Damage(-restore);
        if (restore != 0f)
        {
            gameManager.particleManager.InstantiatePlayerHealthText(GetPlayerPlanePosition(), (int)restore, HealingTextIndex, "");
        }
    }

    public void AddCurrentHealthInPercent(float percent)
    {
        healthHandler?.AddCurrentHealthInPercent(percent);
        gameManager.particleManager.InstantiatePlayerHealthText(GetPlayerPlanePosition(), (int)percent, HealingTextIndex, "%");
    }

    public float GetCurrentHealthInPrecent() => healthHandler?.GetCurrentHealthInPercent() ?? 0f;

    public float GetEstimationHealthAfterHeal(float increase) => healthHandler?.GetEstimationHealthAfterHeal(increase) ?? 0f;

    /// <summary>Each point of armour takes one percent off the hit; 100 or more turns it into a shield refill.</summary>
    public float GetDamageWithArmor(float damageAmount) => damageAmount - GetArmor() * damageAmount * 0.01f;

    /// <summary>
    /// The boss wave ran out of time: the plane is destroyed and the run lost, whatever shield, armour or
    /// level-up would have saved it from an ordinary hit.
    /// </summary>
    public void DestroyOnTimeOut()
    {
        if (healthHandler == null || healthHandler.healthStat == HealthStat.Dead)
        {
            return;
        }
        lastHit = RunEnd.TimeOut;
        healthHandler.currentHealth = 0f;
        healthHandler.healthStat = HealthStat.Dead;
        // Told first, so the defeat begins even while a level-up screen holds the clock.
        gameManager.GameOver();
        StartRoutine(DestroyPlayerPlane());
    }

    /// <summary>The plane's death: the bar goes, the model flashes and breaks apart, and the run is lost.</summary>
    public IEnumerable<Wait> DestroyPlayerPlane()
    {
        healthHandler?.SceneObject.SetActive(false);
        fighterPlaneHandlers?.BlinkPlaneMesh();
        SceneObject? destroyEffect = fighterPlaneHandlers?.ActivateAndGetDestroyPartile();
        yield return Wait.ForSeconds(0.15f);

        if (destroyEffect is { IsDestroyed: false })
        {
            destroyEffect.SetParent(null, keepWorldPosition: true);
        }
        fighterPlaneHandlers?.GeneratePartsExplodeParticle();
        // The game manager is told first: deactivating this object ends this very routine.
        gameManager.GameOver();
        SceneObject.SetActive(false);
    }

    /// <summary>From the second frame on, the shield regains 0.25 × <c>ShieldRegen</c> a second, 2 s after the last hit.</summary>
    public IEnumerable<Wait> RegenerateShield()
    {
        yield return Wait.NextFrame;
        UpdateMaxHP(0f);
        while (true)
        {
            if (healthHandler != null)
            {
                if (Time.Time > timeToRegenShield)
                {
                    healthHandler.RegenShieldVariables(Time.DeltaTime * ShieldRegenPerSecond * GetShieldRegen());
                }
                healthHandler.SetShieldHealthbar();
            }
            yield return Wait.NextFrame;
        }
    }
}
