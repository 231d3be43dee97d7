using Tidewing.Audio;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Scene;

namespace Tidewing.Shop;

/// <summary>The small panel, shared by weapon and item slots, that shows a held weapon or item on an info card with its sale price.</summary>
public sealed class CommonInfoPanelForSlot : Component
{
    public InventoryCardReferences? inventoryCardInfo;

    /// <summary>Integer parameter "Anim": 0 opens, 1 closes (the close animation hides the panel).</summary>
    public StateMachineAnimator? panelAnimator;

    /// <summary>Opens or closes the panel.</summary>
    public void TogglePanel(bool active)
    {
        if (active)
        {
            SceneObject.SetActive(true);
        }
        else if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }
        if (panelAnimator != null)
        {
            panelAnimator.SetInteger("Anim", active ? 0 : 1);
        }
        else if (!active)
        {
            SceneObject.SetActive(false);
        }
        Managers.Get<SoundManager>().PlayUIOpenSound();
    }

    public void SetItemInfoCard(ItemSlotReferences item) => inventoryCardInfo?.SetCardInfoForItemInfo(item);

    public void SetweaponInfoCard(WeaponSlotReferences weapon) => inventoryCardInfo?.SetCardInfoForWeaponInfo(weapon);
}
