using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>
/// One layout pass over a canvas: layout groups that fit their content take their size first (deepest
/// first), then every rectangle is placed from the root down, each group arranging its children before
/// they are placed. Inactive objects are skipped. Objects without a rectangle pass their parent's on.
/// </summary>
internal static class CanvasLayout
{
    public static void Run(Canvas canvas, Vector2 canvasSize)
    {
        InterfaceRect root = canvas.Rect;
        root.PlaceAsCanvas(canvasSize, canvas);
        IReadOnlyList<SceneObject> children = canvas.SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                Fit(children[i], canvasSize);
            }
        }
        PlaceChildren(canvas.SceneObject, root.Rect, root.LocalToCanvas, root.CanvasToLocalMatrix, canvas);
    }

    private static void Fit(SceneObject node, Vector2 parentSize)
    {
        InterfaceRect? rect = node.GetComponent<InterfaceRect>();
        Vector2 ownSize = rect?.SizeWithin(parentSize) ?? parentSize;
        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                Fit(children[i], ownSize);
            }
        }
        if (rect != null && node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true, FitToContent: true } group)
        {
            group.FitSize(rect, parentSize);
        }
    }

    private static void PlaceChildren(SceneObject node, InterfaceBox box, Matrix3x2 toCanvas, Matrix3x2 fromCanvas, Canvas canvas)
    {
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
        {
            group.Arrange(box);
        }
        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i];
            if (!child.ActiveSelf)
            {
                continue;
            }
            InterfaceRect? rect = child.GetComponent<InterfaceRect>();
            if (rect == null)
            {
                PlaceChildren(child, box, toCanvas, fromCanvas, canvas);
                continue;
            }
            rect.Place(box, toCanvas, fromCanvas, canvas);
            PlaceChildren(child, rect.Rect, rect.LocalToCanvas, rect.CanvasToLocalMatrix, canvas);
        }
    }
}
