using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>
/// The root of an interface tree, covering the whole view (1080 × 1920 units at 9:16). Children draw in
/// order, later ones on top; canvases draw in <see cref="SortOrder"/>, higher on top. Each frame the
/// canvas lays its tree out after the late ticks, and the first canvas to tick hands the pointer to the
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

    /// <summary>Lays the tree out now (the canvas also does it every frame after the late ticks).</summary>
    public void Refresh()
    {
        CanvasLayout.Run(this, Size);
        HasLayout = true;
    }

    protected internal override void WhenCreated() => SceneObject.Layer = InterfaceLayer.Index;

    protected internal override void WhenActivated()
    {
        HasLayout = false;
        InterfaceSystem.Of(Runtime).Add(this);
    }

    protected internal override void WhenDeactivated() => InterfaceSystem.Of(Runtime).Remove(this);

    protected internal override void Tick() => InterfaceSystem.Of(Runtime).DispatchPointer();

    protected internal override void LateTick() => Refresh();
}
