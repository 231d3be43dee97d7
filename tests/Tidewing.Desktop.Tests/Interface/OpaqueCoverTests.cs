/*
 * Checks InterfaceRenderer.CoversView, which tells whether the interface hides everything drawn
 * behind it. The theory builds a canvas with one page, changes a single property per case and
 * compares the answer with the expected one. The fact asks the same question of the real game on
 * its home screen, in a running wave and in the shop. A wrong true would matter most, since it
 * claims the sea is hidden where it still shows.
 */
using System.Numerics;
using Tidewing.Desktop.Hosting;
using Tidewing.Desktop.Interface;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Testing;

namespace Tidewing.Desktop.Tests.Interface;

public class OpaqueCoverTests
{
    private static readonly ViewRect View = new(0, 0, 540, 960);

    [Theory]
    [InlineData("plain and opaque", true)]
    [InlineData("a little see-through", false)]
    [InlineData("a picture", false)]
    [InlineData("short of an edge", false)]
    [InlineData("rounded corners inside the view", false)]
    [InlineData("rounded corners past the view", true)]
    [InlineData("in a fading group", false)]
    [InlineData("inside a mask", false)]
    [InlineData("half filled", false)]
    [InlineData("turned", false)]
    [InlineData("switched off", false)]
    public void OnlyAPageThatHidesEveryPixelCoversTheView(string page, bool covers)
    {
        using var fixture = new GameSceneFixture();
        fixture.Runtime.Display.SetSize(View.Width, View.Height);
        SceneObject root = fixture.Spawn("Canvas", o => o.AddComponent<Canvas>());
        SceneObject parent = root;
        if (page == "inside a mask")
        {
            // The mask fills the view just as the page does, so the expected false comes from the
            // page being inside a mask and not from a smaller area.
            parent = Stretched(root, "Mask").SceneObject;
            parent.AddComponent<Mask>();
        }
        if (page == "in a fading group")
        {
            parent = Stretched(root, "Group").SceneObject;
            parent.AddComponent<InterfaceGroup>().Alpha = 0.5f;
        }
        InterfaceRect rect = Stretched(parent, "Page");
        ImageElement image = rect.SceneObject.AddComponent<ImageElement>();
        image.Color = new Color(0.1f, 0.2f, 0.3f, 1f);
        // The image starts opaque, unrotated and stretched over the view. The cases without a
        // branch here, such as the plain one, keep that state.
        switch (page)
        {
            case "a little see-through":
                image.Color = image.Color.WithAlpha(0.98f);
                break;
            case "a picture":
                image.Picture = new Picture("Backdrop", 2, 2);
                break;
            case "short of an edge":
                rect.Stretch(2f);
                break;
            case "rounded corners inside the view":
                image.CornerRadius = 30f;
                break;
            case "rounded corners past the view":
                image.CornerRadius = 30f;
                // A negative inset pushes each edge outwards. The 30 units match the corner
                // radius, so the curved parts fall outside the view and only solid fill is left
                // inside it.
                rect.Stretch(-30f);
                break;
            case "half filled":
                image.FillMethod = FillMethod.Vertical;
                image.FillAmount = 0.5f;
                break;
            case "turned":
                rect.SceneObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);
                // The overhang makes the turned page big enough to hide the view after all. Taking
                // one unit per pixel, a view corner lies about 360 by 524 from the centre along
                // the page's turned axes, and the page reaches 670 by 880. The expected false
                // therefore rests on the rotation alone.
                rect.Stretch(-400f);
                break;
            case "switched off":
                image.Enabled = false;
                break;
        }
        // A faint veil over the page leaves it covering.
        Stretched(root, "Veil").SceneObject.AddComponent<ImageElement>().Color = new Color(0f, 0f, 0f, 0.3f);
        fixture.Frames(1);

        Assert.Equal(covers, new InterfaceRenderer().CoversView(fixture.Runtime, View));
    }

    [Fact]
    public void TheShopHidesTheSeaAndTheHomeScreenAndARunningWaveDoNot()
    {
        var renderer = new InterfaceRenderer();
        // The block disposes the home game before the second one boots, so the two are not alive
        // together.
        using (HeadlessGame home = HeadlessGame.Boot(seed: 3))
        {
            home.Seconds(3f);
            Assert.False(renderer.CoversView(home.Runtime, View), "the home screen shows the sea");
        }
        using HeadlessGame game = HeadlessGame.Boot(seed: 3, start: new RunStart { Wave = 3 });
        game.Seconds(2f);
        Assert.False(renderer.CoversView(game.Runtime, View), "a running wave shows the sea");

        // The same running game is asked again, so the answer has to change from false to true
        // with the shop alone.
        game.OpenShop(3);
        Assert.True(renderer.CoversView(game.Runtime, View), "the shop's backdrop hides the sea");
    }

    /// <summary>
    /// Makes a child that fills its parent. Callers add the component under test to the returned
    /// rect's SceneObject.
    /// </summary>
    private static InterfaceRect Stretched(SceneObject parent, string name)
    {
        var node = new SceneObject(name);
        InterfaceRect rect = node.AddComponent<InterfaceRect>();
        rect.Stretch();
        node.SetParent(parent, keepWorldPosition: false);
        return rect;
    }
}
