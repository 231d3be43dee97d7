using System.Numerics;
using System.Runtime.CompilerServices;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>
/// The interface of one running game: its active canvases in drawing order, the view they cover, and
/// the pointer's way into them. Once per frame (from the first canvas tick) the pointer goes to the
/// top-most object under it that catches the pointer (a graphic that blocks it, or a pointer target);
/// the nearest pointer target on that object or above it receives the press, the drag and the release.
/// A press that starts on a button inside a scroll area turns into a scroll once the pointer has moved
/// <see cref="DragThreshold"/> units.
/// </summary>
public sealed partial class InterfaceSystem
{
    /// <summary>How far (canvas units) a press may travel before a scroll area takes it over.</summary>
    public const float DragThreshold = 24f;

    private static readonly ConditionalWeakTable<GameRuntime, InterfaceSystem> Systems = new();

    private readonly GameRuntime runtime;
    private readonly List<Canvas> canvases = new(8);

    private bool layingOut;

    private InterfaceSystem(GameRuntime runtime) => this.runtime = runtime;

    public static InterfaceSystem Of(GameRuntime runtime) => Systems.GetValue(runtime, static r => new InterfaceSystem(r));

    /// <summary>Active canvases, lowest <see cref="Canvas.SortOrder"/> first (the order they are drawn in).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The view's size in pixels, as the host reports it in the runtime's display.</summary>
    public Vector2 ViewPixels => new(runtime.Display.Width, runtime.Display.Height);

    /// <summary>The canvas size in canvas units: the reference, grown along the longer side of a view that is not 9:16.</summary>
    public Vector2 CanvasSize => CanvasView.CanvasSizeFor(ViewPixels);

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale => CanvasView.ScaleFor(ViewPixels);

    /// <summary>The top-most object under <paramref name="canvasPoint"/> that catches the pointer, if any.</summary>
    public SceneObject? HitTest(Vector2 canvasPoint)
    {
        EnsureLayouts();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            SceneObject? hit = HitNode(canvases[i].SceneObject, canvasPoint);
            if (hit != null)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>The pointer target that a press at <paramref name="canvasPoint"/> would reach, if it can take it.</summary>
    public PointerTarget? TargetAt(Vector2 canvasPoint) => ReceivingTarget(HitTest(canvasPoint));

    /// <summary>What the layout of <paramref name="canvas"/> reads changed (null: of a canvas not known yet).</summary>
    internal void Changed(Canvas? canvas)
    {
        if (canvas != null)
        {
            canvas.Changes++;
            canvas.LayoutDue |= !layingOut;
        }
        else if (!layingOut)
        {
            Moved();
        }
    }

    /// <summary>An interface object moved to another parent, maybe under another canvas: every canvas lays out again.</summary>
    internal void Moved()
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            canvases[i].Changes++;
            canvases[i].LayoutDue = true;
        }
    }

    /// <summary>One layout pass; what it sets itself does not call for another.</summary>
    internal void LayOut(Canvas canvas, Vector2 size)
    {
        layingOut = true;
        try
        {
            CanvasLayout.Run(canvas, size);
        }
        finally
        {
            layingOut = false;
            canvas.Changes++;
        }
    }

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
            SortCanvases();
        }
    }

    internal void Remove(Canvas canvas)
    {
        canvases.Remove(canvas);
    }

    /// <summary>Insertion sort: stable, and free of allocation for the handful of canvases a scene has.</summary>
    internal void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            Canvas moving = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > moving.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = moving;
        }
    }

    private void EnsureLayouts()
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            if (!canvases[i].HasLayout)
            {
                canvases[i].Refresh();
            }
        }
    }

    internal static SceneObject? HitNode(SceneObject node, Vector2 point)
    {
        if (!node.ActiveSelf)
        {
            return null;
        }
        if (node.GetComponent<InterfaceGroup>() is { Enabled: true, BlocksPointer: false })
        {
            return null;
        }
        InterfaceRect? rect = node.GetComponent<InterfaceRect>();
        bool clipped = rect != null && node.GetComponent<Mask>() is { Enabled: true } && !rect.CanvasBounds.Contains(point);
        if (!clipped)
        {
            IReadOnlyList<SceneObject> children = node.Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                SceneObject? hit = HitNode(children[i], point);
                if (hit != null)
                {
                    return hit;
                }
            }
        }
        if (rect == null || !CatchesPointer(node) || !rect.Contains(point))
        {
            return null;
        }
        return node;
    }

    private static bool CatchesPointer(SceneObject node)
    {
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.Enabled || c.IsDestroyed)
            {
                continue;
            }
            if (c is PointerTarget || c is InterfaceGraphic { BlocksPointer: true })
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The nearest pointer target on <paramref name="hit"/> or above it, when it may take the pointer.</summary>
    private static PointerTarget? ReceivingTarget(SceneObject? hit)
    {
        PointerTarget? target = hit?.GetComponentInParent<PointerTarget>();
        return target != null && target.CanReceivePointer ? target : null;
    }

    /// <summary>The nearest scroll area on <paramref name="hit"/> or above it that may take the pointer.</summary>
    private static ScrollArea? ReceivingScroll(SceneObject? hit)
    {
        for (SceneObject? node = hit; node != null; node = node.Parent)
        {
            if (node.GetComponent<ScrollArea>() is { } scroll && scroll.CanReceivePointer)
            {
                return scroll;
            }
        }
        return null;
    }
}
