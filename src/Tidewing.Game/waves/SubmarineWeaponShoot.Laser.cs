using System.Numerics;
using Tidewing.Audio;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Routines;
using VantelVariables;

namespace Tidewing.Waves;

public sealed partial class SubmarineWeaponShoot
{
    public const string LaserAimClip = "LaserAim";

    /// <summary>Aiming, firing and resting each last this long.</summary>
    public const float LaserPhaseSeconds = 3f;

    /// <summary>Into the aim, the beam stops following the player and the attack will fire along that line.</summary>
    public const float AimFreezeSeconds = 2.15f;

    public const float BlinkSeconds = 0.1f;
    public const int Blinks = 4;
    public const float BeamDamage = 2f, BeamDamageInterval = 0.25f;
    public const float BeamLength = 100f;

    private static readonly Color WarningRed = new(1f, 0f, 0f, 1f);
    private static readonly Color WarningWhite = new(1f, 1f, 1f, 1f);

    /// <summary>One frame of the laser: idle until it is time to aim, aim for 3 s, fire for 3 s, rest for 3 s.</summary>
    public void LaserUpdate()
    {
        switch (laserStats)
        {
            case LaserStats.Idle:
                canLaserAim = true;
                if (Time.Time >= timeToAim)
                {
                    laserStats = LaserStats.Aiming;
                    timeToShoot = Time.Time + LaserPhaseSeconds;
                    ToggleAimLaser(true);
                    aimLaserAnimation?.Play(LaserAimClip);
                    Managers.Get<SoundManager>().PlayLaserAimSound();
                    StartRoutine(BlinkLineRenderer());
                }
                break;
            case LaserStats.Aiming:
                if (canLaserAim)
                {
                    SetAimLaser();
                }
                if (Time.Time >= timeToShoot)
                {
                    laserStats = LaserStats.Attacking;
                    attackTime = Time.Time + LaserPhaseSeconds;
                    ToggleAimLaser(false);
                    ToggleWarningBand(false);
                    ToggleAttackLaser(true);
                    Managers.Get<SoundManager>().PlayLaserShootSound();
                }
                break;
            case LaserStats.Attacking:
                if (Time.Time >= attackTime)
                {
                    laserStats = LaserStats.Idle;
                    timeToAim = Time.Time + LaserPhaseSeconds;
                    ToggleAttackLaser(false);
                    ToggleBeamImpact(false);
                }
                break;
        }
    }

    /// <summary>The aiming beam follows the player from the muzzle.</summary>
    public void SetAimLaser()
    {
        LookAtPlayer();
        aimLaser?.SetPositions(Muzzle.Position, Muzzle.Position + BeamLength * FiringDirection);
    }

    public void ToggleAimLaser(bool active)
    {
        if (aimLaser == null)
        {
            return;
        }
        if (active)
        {
            SetAimLaser();
        }
        aimLaser.Enabled = active;
    }

    /// <summary>
    /// Places the damaging beams along the frozen line and hurts the player where it crosses them; where it does,
    /// the impact glows on the plane and each hit throws sparks.
    /// </summary>
    public void SetAttackLaser()
    {
        Vector3 start = Muzzle.Position;
        Vector3 direction = FiringDirection;
        Vector3 end = start + BeamLength * direction;
        bool touching = Physics.Raycast(start, direction, float.PositiveInfinity, playerLayer, out RaycastHit hit);
        if (touching)
        {
            if (Time.Time >= playerDamageTimer)
            {
                playerDamageTimer = Time.Time + BeamDamageInterval;
                playerPlaneMovement.Damage(BeamDamage, true, RunEnd.Laser);
                if (beamHitSparks != null)
                {
                    gameManager.particleManager.GenerateParticle(beamHitSparks, hit.Point);
                }
                Log.Info("Did Hit");
            }
            end = hit.Point;
        }
        for (int i = 0; i < attackLasers.Count; i++)
        {
            attackLasers[i].SetPositions(start, end);
        }
        ToggleBeamImpact(touching);
        if (touching && beamImpact != null)
        {
            beamImpact.Position = end;
        }
    }

    /// <summary>The band the beam will fill, laid along the frozen line from the freeze until the beam fires.</summary>
    public void ToggleWarningBand(bool active)
    {
        if (warningBand == null)
        {
            return;
        }
        if (active)
        {
            Vector3 start = Muzzle.Position;
            warningBand.SetPositions(start, start + BeamLength * FiringDirection);
        }
        warningBand.Enabled = active;
    }

    private void ToggleBeamImpact(bool active)
    {
        if (beamImpact != null && beamImpact.ActiveSelf != active)
        {
            beamImpact.SetActive(active);
        }
    }

    public void ToggleAttackLaser(bool active)
    {
        if (active)
        {
            SetAttackLaser();
        }
        for (int i = 0; i < attackLasers.Count; i++)
        {
            attackLasers[i].Enabled = active;
        }
    }

    /// <summary>
    /// The warning: red while the beam tracks; frozen at 2.15 s, when the band the beam will fill appears along the
    /// line, then four red-white blinks ending white.
    /// </summary>
    public IEnumerable<Wait> BlinkLineRenderer()
    {
        SetAimColor(WarningRed);
        yield return Wait.ForSeconds(AimFreezeSeconds);
        canLaserAim = false;
        ToggleWarningBand(true);
        for (int i = 0; i < Blinks; i++)
        {
            SetAimColor(WarningRed);
            yield return Wait.ForSeconds(BlinkSeconds);
            SetAimColor(WarningWhite);
            yield return Wait.ForSeconds(BlinkSeconds);
        }
    }

    private void SetAimColor(Color color)
    {
        if (aimLaser != null)
        {
            aimLaser.Color = color;
        }
    }
}
