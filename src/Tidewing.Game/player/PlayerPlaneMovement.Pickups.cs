/*
 * Passes collected XP and gems on to the level and upgrade managers with a sound, and sizes the
 * pickup trigger from the player's variables.
 */
using System.Numerics;
using Tidewing.Audio;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Player;

public sealed partial class PlayerPlaneMovement
{
    public const float BasePickupRange = 2.5f;
    public const float PickupRangePerPoint = 0.05f;

    public void OnCollectXpPoint()
    {
        waveAndLevelController?.AddXPPoint(GetPercentValue(VantelMethods.GetPlayerVariableIndex(VariableTypes.PerXPGain)));
        Managers.Find<SoundManager>()?.PlayPointSoundSound();
    }

    public void OnCollectGem()
    {
        Managers.Get<UpgradeUIManager>().AddGem(1);
        Managers.Find<SoundManager>()?.PlayPointSoundSound();
    }

    public void UpgradePickupRange()
    {
        if (pickupTriggerTransform == null)
        {
            return;
        }
        float range = GetSumValue(VantelMethods.GetPlayerVariableIndex(VariableTypes.PickUpRange));
        // Worked out from the base rather than from the current scale, so repeated calls do not
        // add up: 20 points give 2.5 + 0.05 × 20 = 3.5.
        pickupTriggerTransform.LocalScale = new Vector3(BasePickupRange + (PickupRangePerPoint * range));
    }
}
