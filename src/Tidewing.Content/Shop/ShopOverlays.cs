using Tidewing.Engine.Scene;

namespace Tidewing.Content.Shop;

/// <summary>Hides the shop's overlays when the shop screen is hidden, so none is left open over the next wave.</summary>
internal sealed class ShopOverlays : Component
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
