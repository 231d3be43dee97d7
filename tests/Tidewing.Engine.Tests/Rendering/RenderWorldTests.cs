/*
 * Checks what the render world and materials remember: settings and renderer lists across a scene
 * reload, list membership as objects are switched on and off, and material colours with their
 * defaults and version counter. The scene tests act on a running fixture and read its render
 * world, while the material test needs no scene.
 */
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void ASceneLoadStartsFromDefaultSettingsAndOnlyItsOwnRenderers()
    {
        int loads = 0;
        using var game = new SceneFixture((runtime, roots) =>
        {
            // The fixture's own load is the first one and turns fog on. The reload skips this
            // branch, so fog can be off afterwards just if the settings were reset.
            if (loads++ == 0)
            {
                runtime.Render.Settings.FogEnabled = true;
                runtime.Render.Settings.FogColor = Color.Red;
            }
            var box = new SceneObject("Box");
            box.AddComponent<MeshRenderer>();
            roots.Add(box);
        });
        Assert.True(game.Runtime.Render.Settings.FogEnabled);

        game.Runtime.LoadSceneNow(0);

        Assert.False(game.Runtime.Render.Settings.FogEnabled);
        Assert.Equal(new RenderSettings().FogColor, game.Runtime.Render.Settings.FogColor);
        // Both loads add a box, so a count of 2 would mean that the first scene's renderer was
        // left behind.
        Assert.Equal(1, game.Runtime.Render.MeshRenderers.Count);
    }

    [Fact]
    public void RenderersAreListedOnlyWhileActiveAndEnabled()
    {
        using var game = new SceneFixture();
        SceneObject box = game.Spawn("Box", o => o.AddComponent<MeshRenderer>());
        // The list is fetched once and read after each change, so it must be a live view and not a
        // snapshot.
        RenderList<MeshRenderer> list = game.Runtime.Render.MeshRenderers;
        Assert.Equal(1, list.Count);
        box.GetComponent<MeshRenderer>()!.Enabled = false;
        Assert.Equal(0, list.Count);
        box.GetComponent<MeshRenderer>()!.Enabled = true;
        box.SetActive(false);
        Assert.Equal(0, list.Count);
        box.SetActive(true);
        game.Runtime.Destroy(box);
        game.Frames(1);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void MaterialsShareTheirColoursAndGiveDefaultsForUnsetNames()
    {
        var sea = new Material("Sea", Shading.Sea);
        Assert.Equal(Color.White, sea.GetColor(MaterialProperties.Color));
        Assert.Equal(Color.White, sea.GetColor(MaterialProperties.TextureColor));
        Assert.Equal(Color.Black, sea.GetColor(MaterialProperties.FresnelColor));
        Assert.False(sea.HasColor(MaterialProperties.SeaColorA));
        int version = sea.Version;
        sea.SetColor(MaterialProperties.SeaColorA, Color.Green);
        // Setting the same colour again must not raise the version, hence one step for two calls.
        sea.SetColor(MaterialProperties.SeaColorA, Color.Green);
        Assert.Equal(version + 1, sea.Version);
        // Ten more names make the colour storage grow, and the colour set earlier has to survive
        // that.
        for (int i = 0; i < 10; i++)
        {
            sea.SetColor("_Extra" + i, Color.Red);
        }
        Assert.Equal(Color.Green, sea.GetColor(MaterialProperties.SeaColorA));
        Assert.Equal(Color.Red, sea.GetColor("_Extra9"));
    }
}
