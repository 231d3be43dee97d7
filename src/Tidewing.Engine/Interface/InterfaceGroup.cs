using Tidewing.Engine.Animation;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>Fades a whole subtree and switches its interaction and pointer blocking together.</summary>
public sealed class InterfaceGroup : Component, IAnimatedAlpha
{
    private bool blocksPointer = true;

    private float alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below, 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Off: no target below takes presses (they still block the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: the pointer passes through the whole subtree.</summary>
    public bool BlocksPointer
    {
        get => blocksPointer;
        set => InterfaceInput.Set(this, ref blocksPointer, value);
    }

    float IAnimatedAlpha.AnimatedAlpha
    {
        get => Alpha;
        set => Alpha = value;
    }
}
