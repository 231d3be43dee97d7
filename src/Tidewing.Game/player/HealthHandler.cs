using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.Player;

/// <summary>Health with a maximum, an alive/dead state and a bar; on the player it also points to the shield.</summary>
public sealed class HealthHandler : Component
{
    public HealthStat healthStat = HealthStat.Alive;
    public float startHealth = 100f;
    public float currentHealth;

    /// <summary>Entry 0 is the fill image of the bar.</summary>
    [Optional]
    public List<ImageElement> sliderImages = [];

    public float tempVisibleTimer;
    public float alphaValue = 255f;
    [Optional]
    public HealthHandler? shieldHealthbar;
    public bool startCalled;

    protected override void WhenFirstRuns()
    {
        startCalled = true;
        currentHealth = startHealth;
    }

    /// <summary>Takes <paramref name="damageValue"/> off (a negative value heals); a holder left at 0 or below is dead.</summary>
    public void Damage(float damageValue)
    {
        if (startHealth == 0f || healthStat == HealthStat.Dead)
        {
            return;
        }
        tempVisibleTimer = 1f;
        float remaining = currentHealth - damageValue;
        if (remaining <= 0f)
        {
            healthStat = HealthStat.Dead;
            tempVisibleTimer = -2f;
        }
        currentHealth = Within(remaining, startHealth);
        if (sliderImages.Count > 0 && sliderImages[0] != null)
        {
            sliderImages[0].FillAmount = currentHealth / startHealth;
        }
    }

    /// <summary>The shield absorbs up to what it holds; the rest of the hit goes to health.</summary>
    public void DamagePlayerWithShield(float damageAmount)
    {
        Log.Info("Player Damage _ : " + damageAmount);
        float shieldBefore = 0f;
        if (shieldHealthbar != null)
        {
            shieldBefore = shieldHealthbar.currentHealth;
            shieldHealthbar.healthStat = HealthStat.Alive;
            shieldHealthbar.Damage(damageAmount);
        }
        float throughShield = damageAmount - shieldBefore;
        Damage(throughShield > 0f ? throughShield : 0f);
    }

    /// <summary>Adds <paramref name="regenSpeed"/> to the shield, up to its maximum.</summary>
    public void RegenShieldVariables(float regenSpeed)
    {
        if (shieldHealthbar == null)
        {
            return;
        }
        shieldHealthbar.healthStat = HealthStat.Alive;
        shieldHealthbar.currentHealth = Within(shieldHealthbar.currentHealth + regenSpeed, shieldHealthbar.startHealth);
        shieldHealthbar.Damage(0f);
    }

    public void UpdateMaxShield(float totalShieldAmount, float incrementdAmount)
    {
        if (shieldHealthbar != null)
        {
            shieldHealthbar.startHealth = totalShieldAmount;
            shieldHealthbar.currentHealth = Within(shieldHealthbar.currentHealth + incrementdAmount, totalShieldAmount);
            shieldHealthbar.Damage(0f);
        }
        Damage(0f);
    }

    /// <summary>The shield bar shows exactly while the shield has a maximum and holds something.</summary>
    public void SetShieldHealthbar()
    {
        if (shieldHealthbar == null)
        {
            return;
        }
        shieldHealthbar.SceneObject.SetActive(shieldHealthbar.startHealth != 0f && shieldHealthbar.currentHealth != 0f);
    }

    /// <summary>A new maximum: a full bar stays full, otherwise the value only gains <paramref name="increaseAmount"/>.</summary>
    public void UpdateMaxHP(float newTotalHealth, float increaseAmount)
    {
        bool full = currentHealth == startHealth;
        startHealth = newTotalHealth;
        currentHealth = (full ? newTotalHealth : currentHealth) + increaseAmount;
        Damage(0f);
    }

    public float GetCurrentHealth() => startCalled ? currentHealth : startHealth;

    public float GetStartHealth() => startHealth;

    public float GetCurrentHealthInPercent() => startHealth == 0f ? 0f : currentHealth / startHealth * 100f;

    public void AddCurrentHealthInPercent(float percent)
    {
        currentHealth += startHealth * percent * 0.01f;
        Damage(0f);
    }

    public float GetEstimationHealthAfterHeal(float percent) =>
        startHealth == 0f ? 0f : (currentHealth + startHealth * percent * 0.01f) / startHealth * 100f;

    public void SetStartHealth() => currentHealth = startHealth;

    /// <summary>Sets the bar images' opacity; <paramref name="alphaValue"/> runs from 0 to 255 like <see cref="alphaValue"/>.</summary>
    public void SetBarAlpha(float alphaValue)
    {
        float alpha = Math.Clamp(alphaValue / 255f, 0f, 1f);
        for (int i = 0; i < sliderImages.Count; i++)
        {
            ImageElement image = sliderImages[i];
            if (image != null)
            {
                image.Color = image.Color.WithAlpha(alpha);
            }
        }
    }

    /// <summary>Clamps to [0, <paramref name="maximum"/>]; a negative maximum leaves 0.</summary>
    private static float Within(float value, float maximum) => MathF.Max(0f, MathF.Min(value, maximum));
}
