using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>
/// The root of an interface tree, covering the whole view (1080 × 1920 units at 9:16). Children draw in
/// order, later ones on top; canvases draw in <see cref="SortOrder"/>, higher on top. Each frame the
/// canvas lays its tree out after the late ticks when something it reads has changed, and the first canvas to tick hands the pointer to the
/// interface (see <see cref="InterfaceSystem"/>).
/// </summary>
public sealed class Canvas : Component
{
    private int sortOrder;
    private InterfaceRect? rect;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value)
            {
                return;
            }
            sortOrder = value;
            if (SceneObject?.Runtime is { } runtime)
            {
                InterfaceSystem.Of(runtime).SortCanvases();
            }
        }
    }

    public InterfaceRect Rect => rect ??= SceneObject.GetComponent<InterfaceRect>() ?? SceneObject.AddComponent<InterfaceRect>();

    /// <summary>The canvas size in canvas units for the current view.</summary>
    public Vector2 Size => InterfaceSystem.Of(Runtime).CanvasSize;

    /// <summary>Whether a layout has run since the canvas became active.</summary>
    internal bool HasLayout { get; private set; }

    /// <summary>Something the layout reads has changed since the last one.</summary>
    internal bool LayoutDue { get; set; } = true;

    private Vector2 laidOutSize;

    /// <summary>Counts the changes to what its layout and a hit test read (rectangles, activity, children, components).</summary>
    internal int Changes { get; set; }

    // The last hover hit test: at that point, with the tree as the change count says, it found that object.
    private Vector2 hitPoint;
    private int hitChanges = -1;
    private SceneObject? hit;

    /// <summary>The top-most object of this canvas under <paramref name="point"/> that catches the pointer, found again only after a change.</summary>
    internal SceneObject? HitAt(Vector2 point)
    {
        if (point != hitPoint || Changes != hitChanges)
        {
            hit = InterfaceSystem.HitNode(SceneObject, point);
            hitPoint = point;
            hitChanges = Changes;
        }
        return hit;
    }

    /// <summary>Lays the tree out now (the canvas also does it after the late ticks of a frame that changed it).</summary>
    public void Refresh()
    {
        InterfaceSystem system = InterfaceSystem.Of(Runtime);
        Vector2 size = system.CanvasSize;
        system.LayOut(this, size);
        laidOutSize = size;
        HasLayout = true;
        LayoutDue = false;
    }

    protected internal override void WhenCreated() => SceneObject.Layer = InterfaceLayer.Index;

    protected internal override void WhenActivated()
    {
        HasLayout = false;
        InterfaceSystem.Of(Runtime).Add(this);
    }

    protected internal override void WhenDeactivated() => InterfaceSystem.Of(Runtime).Remove(this);

    protected internal override void Tick() => InterfaceSystem.Of(Runtime).DispatchPointer();

    protected internal override void LateTick()
    {
        if (LayoutDue || !HasLayout || Size != laidOutSize)
        {
            Refresh();
        }
    }
}
