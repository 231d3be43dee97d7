/*
 * Checks that HighlightFlash brightens the renderers of a model and then restores them. The
 * envelope is tested as a function of age, and a two-part model shows the flash reaching a child
 * renderer. Each renderer's own glow is added to during the flash and must come back exactly.
 */
using Tidewing.Engine.Effects;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Effects;

public sealed class HighlightFlashTests
{
    /// <summary>
    /// With a hold of 0.04 and a fade of 0.12, age 0.10 is halfway through the fade. The remaining
    /// half is squared, giving 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.04f, 1f)]
    [InlineData(0.10f, 0.25f)]
    [InlineData(0.16f, 0f)]
    [InlineData(1f, 0f)]
    public void A_flash_holds_then_fades(float age, float amount)
    {
        Assert.Equal(amount, HighlightFlash.Envelope(age, 0.04f, 0.12f), 0.001f);
    }

    [Fact]
    public void Every_renderer_of_the_model_glows_and_gets_its_own_glow_back()
    {
        using var fixture = new SceneFixture();
        var model = new SceneObject("Plane");
        MeshRenderer body = model.AddComponent<MeshRenderer>();
        var wing = new SceneObject("Wing");
        MeshRenderer wingRenderer = wing.AddComponent<MeshRenderer>();
        wingRenderer.Glow = new Color(0.1f, 0f, 0f);
        wing.SetParent(model, keepWorldPosition: false);
        HighlightFlash flash = model.AddComponent<HighlightFlash>();
        fixture.Runtime.Spawn(model);

        flash.Flash();
        // Checked before any frame runs: Flash lights the renderers at once. The wing's red is its
        // own 0.1 plus 0.9.
        Assert.Equal(new Color(0.9f, 0.9f, 0.9f), body.Glow);
        Assert.Equal(new Color(1f, 0.9f, 0.9f), wingRenderer.Glow);

        fixture.Frames(30);
        Assert.False(flash.IsFlashing);
        Assert.Equal(Color.Black, body.Glow);
        Assert.Equal(new Color(0.1f, 0f, 0f), wingRenderer.Glow);
    }
}
