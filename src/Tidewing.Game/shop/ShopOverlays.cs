using Tidewing.Engine.Scene;

namespace Tidewing.Shop;

/// <summary>Hides the shop's overlays when the shop screen is hidden, so none is left open over the next wave.</summary>
public sealed class ShopOverlays : Component
{
    public List<SceneObject> Overlays { get; set; } = [];

    protected override void WhenDeactivated()
    {
        foreach (SceneObject overlay in Overlays)
        {
            overlay.SetActive(false);
        }
    }
}
