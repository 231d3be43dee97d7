using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's place while enabled and active.</summary>
public sealed class MeshRenderer : Component, IRenderListed
{
    public Mesh? Mesh { get; set; }

    /// <summary>Shared material; changing its colours changes every renderer that uses it.</summary>
    public Material? Material { get; set; }

    /// <summary>This renderer's own colour multiplier on top of the material (white leaves it).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>This renderer's own added light (black adds nothing); used for hit flashes.</summary>
    public Color Glow { get; set; } = Color.Black;

    int IRenderListed.ListIndex { get; set; } = -1;

    protected internal override void WhenActivated() => Runtime.Render.MeshRenderers.Add(this);

    protected internal override void WhenDeactivated() => SceneObject.Runtime?.Render.MeshRenderers.Remove(this);
}
