using System.Numerics;
using Tidewing.Audio;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;
using Tidewing.Game;
using Tidewing.Player;
using VantelVariables;

namespace Tidewing.Waves;

/// <summary>
/// The submarine boss: it surfaces, waits for the player to come close, then fights in two phases of
/// destructible weapons. Its health bar shows what is left of the weapons of both phases.
/// </summary>
public sealed class EnemySubmarineHandler : Component
{
    public enum AttackPhase
    {
        Phase1 = 0,
        Phase2 = 1,
    }

    /// <summary>The weapons of one phase; health component k belongs to weapon object k.</summary>
    public struct WeaponDataByPhase
    {
        public List<SceneObject> weaponObject;
        public List<HealthHandler> weaponHealthBars;
    }

    /// <summary>How close the player must come for the fight (and the wave's countdown) to begin.</summary>
    public const float PlayerRange = 15f;

    public const float FocusFov = 80f;
    public const float IntroFocusSeconds = 5.35f;
    public const float DefeatFocusSeconds = 2.5f;

    /// <summary>Height the wreck sinks to.</summary>
    public const float SunkenHeight = -3f;

    private static readonly int PhaseCount = Enum.GetValues<AttackPhase>().Length;

    [FilledAtRunTime]
    public GameManager gameManager = null!;
    public SceneObject? playerLimitObj;
    public List<WeaponDataByPhase> weaponDataByPhases = [];
    public HealthStat submarineHealthStat = HealthStat.Alive;
    public AttackPhase attackPhase = AttackPhase.Phase1;
    public bool isPlayerInRange;
    public ClipPlayer? bossEntryUIAnimation;
    public ClipPlayer? bossDestroyAnimation;

    /// <summary>The banner that says the second phase has begun.</summary>
    public ClipPlayer? secondPhaseUIAnimation;

    /// <summary>The hull's wounds, smoke and warning lights, shown from the second phase on.</summary>
    public SceneObject? secondPhaseLook;
    public SceneObject? indicatorOffScreen;
    public SceneObject? indicatorOnScreen;

    // Phases already reported for weapon and health lists of different lengths, so each is logged once.
    private readonly HashSet<int> unevenPhasesLogged = [];
    private SceneObject? playerBody;

    protected override void WhenFirstRuns()
    {
        gameManager = Managers.Get<GameManager>();
        StartRoutine(CheckPlayerPositionAndStartWave());
    }

    protected override void Tick()
    {
        // A lost run puts the boss's markers away with the rest of the fight.
        if (gameManager is { gameState: GameManager.GameState.GameOver } && (indicatorOnScreen is { ActiveSelf: true } || indicatorOffScreen is { ActiveSelf: true }))
        {
            ToggleIndicators(false);
        }
    }

    /// <summary>The introduction: the camera finds the submarine, it surfaces, the banner plays, and the fight waits for the player.</summary>
    public IEnumerable<Wait> CheckPlayerPositionAndStartWave()
    {
        isPlayerInRange = false;
        playerLimitObj?.SetActive(false);
        yield return Wait.ForSeconds(2f);

        PlayerPlaneMovement? plane = Managers.Find<PlayerPlaneMovement>();
        playerBody = plane?.GetPlayerPlaneTransform();
        gameManager.gameState = GameManager.GameState.EnemyIntro;
        plane?.CameraFocusOnOtherObject(SceneObject, FocusFov, IntroFocusSeconds);
        if (PlayerIsClose())
        {
            playerLimitObj?.SetActive(true);
        }
        Vector3 surfaced = new(SceneObject.Position.X, 0f, SceneObject.Position.Z);
        yield return Wait.ForSeconds(1f);

        ToggleIndicators(false);
        SceneObject.TweenPosition(surfaced, 1f).SetEase(Ease.OutBack);
        Managers.Get<SoundManager>().PlayBossSurfaceSound();
        yield return Wait.ForSeconds(1f);

        bossEntryUIAnimation?.Play();
        yield return Wait.ForSeconds(3f);

        ToggleIndicators(true);
        gameManager.gameState = GameManager.GameState.Running;
        yield return Wait.NextFrame;

        while (!PlayerIsClose())
        {
            yield return Wait.NextFrame;
        }
        playerLimitObj?.SetActive(true);
        isPlayerInRange = true;
        Managers.Get<WaveAndLevelController>().GenerateWaveEnemy();
        yield return Wait.ForSeconds(1f);

        ActiveWeaponByPhase();
        yield return Wait.ForSeconds(3f);

        SetSubmarineHealth();
        gameManager.uiManager.bossHealthSliderParent?.SetActive(true);
    }

    /// <summary>Hides every weapon, then grows the current phase's weapons in from nothing.</summary>
    public void ActiveWeaponByPhase()
    {
        for (int p = 0; p < weaponDataByPhases.Count; p++)
        {
            List<SceneObject>? weapons = weaponDataByPhases[p].weaponObject;
            for (int k = 0; weapons != null && k < weapons.Count; k++)
            {
                weapons[k]?.SetActive(false);
            }
        }
        if (!TryGetPhase(out WeaponDataByPhase phase, out int count))
        {
            return;
        }
        for (int k = 0; k < count; k++)
        {
            SceneObject weapon = phase.weaponObject[k];
            weapon.LocalScale = Vector3.Zero;
            weapon.TweenLocalScale(1f, 1f).SetEase(Ease.OutBack).SetDelay(0.5f);
            weapon.SetActive(true);
        }
    }

    /// <summary>
    /// Fills the boss bar: the first phase's weapons fill its upper half, the second phase's its lower half.
    /// </summary>
    public void SetSubmarineHealth()
    {
        if (gameManager.uiManager.bossHealthSlider is { } bar)
        {
            bar.FillAmount = GetHealthFill();
        }
    }

    /// <summary>The bar's fill: the current phase's share of remaining weapon health, over the phases still to come.</summary>
    public float GetHealthFill()
    {
        int p = (int)attackPhase;
        float share = 0f;
        if (TryGetPhase(out WeaponDataByPhase phase, out int count))
        {
            float total = 0f, remaining = 0f;
            for (int k = 0; k < count; k++)
            {
                HealthHandler health = phase.weaponHealthBars[k];
                total += health.GetStartHealth();
                remaining += Math.Max(0f, health.GetCurrentHealth());
            }
            share = total > 0f ? remaining / total : 0f;
        }
        return share / PhaseCount + (float)(PhaseCount - 1 - p) / PhaseCount;
    }

    /// <summary>Called when a weapon is destroyed: the phase ends once every weapon of it is dead.</summary>
    public void CheckMarineWeaponHealth()
    {
        if (submarineHealthStat == HealthStat.Dead || !TryGetPhase(out WeaponDataByPhase phase, out int count))
        {
            return;
        }
        for (int k = 0; k < count; k++)
        {
            if (phase.weaponHealthBars[k].healthStat != HealthStat.Dead)
            {
                return;
            }
        }
        IncreaseAttackPhase();
    }

    public void IncreaseAttackPhase()
    {
        if (attackPhase == AttackPhase.Phase1)
        {
            attackPhase = AttackPhase.Phase2;
            ActiveWeaponByPhase();
            AnnounceSecondPhase();
            return;
        }
        submarineHealthStat = HealthStat.Dead;
        bossDestroyAnimation?.Play();
        playerLimitObj?.SetActive(false);
        Vector3 wreck = SceneObject.Position;
        SceneObject.TweenPosition(new Vector3(wreck.X, SunkenHeight, 0f), 2f).SetEase(Ease.InBack).SetDelay(1f);
        Managers.Get<PlayerPlaneMovement>().cameraShaker?.ShakeOnce(3f, 3f, 0.1f, 1f);
        Managers.Get<SoundManager>().PlayBossDestroyedSound();
        Log.Info("Submarine Destroyed...");
        gameManager.LevelComplete();
        Managers.Get<PlayerPlaneMovement>().CameraFocusOnOtherObject(SceneObject, FocusFov, DefeatFocusSeconds);
        ToggleIndicators(false);
    }

    /// <summary>A sunk submarine comes back for another fight (the fifteenth wave of an endless flight): phase one, every weapon hidden, the introduction again.</summary>
    public void Resurface()
    {
        submarineHealthStat = HealthStat.Alive;
        attackPhase = AttackPhase.Phase1;
        for (int p = 0; p < weaponDataByPhases.Count; p++)
        {
            List<SceneObject>? weapons = weaponDataByPhases[p].weaponObject;
            for (int k = 0; weapons != null && k < weapons.Count; k++)
            {
                weapons[k]?.SetActive(false);
            }
        }
        StopAllRoutines();
        StartRoutine(CheckPlayerPositionAndStartWave());
    }

    /// <summary>The second phase shows itself: the hull breaks open, the banner plays, the camera jolts and the music lifts.</summary>
    private void AnnounceSecondPhase()
    {
        secondPhaseLook?.SetActive(true);
        secondPhaseUIAnimation?.Play();
        if (Settings.Allows(SettingKeys.ScreenShake))
        {
            gameManager.playerPlaneMovement.cameraShaker?.ShakeOnce(2f, 2f, 0.1f, 0.6f);
        }
        gameManager.soundManager.PlayBossSecondPhaseMusic();
    }

    private bool PlayerIsClose() =>
        playerBody != null && !playerBody.IsDestroyed && Vector3.Distance(SceneObject.Position, playerBody.Position) < PlayerRange;

    private void ToggleIndicators(bool active)
    {
        indicatorOffScreen?.SetActive(active);
        indicatorOnScreen?.SetActive(active);
    }

    /// <summary>
    /// The current phase and how many of its weapons count: as many as both of its lists hold. Lists of
    /// different lengths are reported once per phase.
    /// </summary>
    private bool TryGetPhase(out WeaponDataByPhase phase, out int count)
    {
        int p = (int)attackPhase;
        if (p >= weaponDataByPhases.Count)
        {
            phase = default;
            count = 0;
            return false;
        }
        phase = weaponDataByPhases[p];
        int objects = phase.weaponObject?.Count ?? 0;
        int healths = phase.weaponHealthBars?.Count ?? 0;
        if (objects != healths && unevenPhasesLogged.Add(p))
        {
            Log.Error($"Submarine phase {attackPhase} has {objects} weapons but {healths} health bars; only the first {Math.Min(objects, healths)} take part.");
        }
        count = Math.Min(objects, healths);
        return true;
    }
}
