/*
 * Provides the shared building and input steps for the interface tests. A test makes a Canvas
 * first, hangs rectangles under it with Rect, and runs a frame before it relies on their
 * positions. Tap takes canvas points, which these tests use as pointer positions unchanged.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Interface;

/// <summary>Small interface trees for tests: a live canvas and rectangles under it.</summary>
internal static class InterfaceScene
{
    public static Canvas Canvas(SceneFixture fixture, int width = 1080, int height = 1920)
    {
        // The display gets its size before the canvas exists, so the canvas never sees another
        // one.
        fixture.Runtime.Display.SetSize(width, height);
        SceneObject root = fixture.Spawn("Canvas", o => o.AddComponent<Canvas>());
        return root.GetComponent<Canvas>()!;
    }

    public static InterfaceRect Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = new SceneObject(name);
        InterfaceRect rect = node.AddComponent<InterfaceRect>();
        rect.AnchorAt(anchor);
        rect.AnchoredPosition = position;
        rect.Size = size;
        // Not keeping the world position leaves the anchor, position and size set above as they
        // are, now relative to the parent.
        node.SetParent(parent, keepWorldPosition: false);
        return rect;
    }

    public static T Add<T>(InterfaceRect rect) where T : Component, new() => rect.SceneObject.AddComponent<T>();

    /// <summary>Holds the pointer at <paramref name="point"/> for one frame, then lets go for one.</summary>
    public static void Tap(SceneFixture fixture, Vector2 point)
    {
        fixture.Runtime.Input.SetPointer(point, true);
        fixture.Frames(1);
        fixture.Runtime.Input.SetPointer(point, false);
        fixture.Frames(1);
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
