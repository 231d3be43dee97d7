namespace Tidewing.Content.Interface.Layout;

/// <summary>
/// A rectangle's settings along one axis, as <see cref="Engine.Interface.InterfaceRect"/> takes them: anchors
/// and pivot (0..1 of the parent), the position of the pivot from the anchors and the size beyond their
/// span. The sums are made once, when a screen is built; the rectangle then follows its parent's size.
/// </summary>
public readonly record struct AxisPlacement(float AnchorMin, float AnchorMax, float Pivot, float Position, float Size)
{
    /// <summary>
    /// A block on its own: its <paramref name="anchor"/> point (0..1) sits on the same point of the parent
    /// inset by the margins, moved by <paramref name="offset"/>; a fraction of the size counts the inset room.
    /// </summary>
    public static AxisPlacement Free(float anchor, Size size, float marginLow, float marginHigh, float offset)
    {
        float low = anchor * (1f - size.Fraction);
        return new AxisPlacement(low, low + size.Fraction, anchor, offset + marginLow * (1f - anchor) - marginHigh * anchor,
            size.Fixed - size.Fraction * (marginLow + marginHigh));
    }

    /// <summary>
    /// Blocks one after another from the low edge, <paramref name="spacing"/> apart, inside the padding;
    /// <paramref name="align"/> (0 start, 0.5 middle, 1 end) places the run in the room it leaves.
    /// Fractions share the room inside the padding. Each block's pivot is its <see cref="StackItem.Pivot"/>.
    /// </summary>
    public static AxisPlacement[] Stack(IReadOnlyList<StackItem> items, float paddingLow, float paddingHigh, float spacing, float align)
    {
        float padding = paddingLow + paddingHigh;
        float fixedTotal = spacing * Math.Max(0, items.Count - 1);
        float fractionTotal = 0f;
        foreach (StackItem item in items)
        {
            fixedTotal += item.MarginLow + item.Size.Fixed + item.MarginHigh;
            fractionTotal += item.Size.Fraction;
        }
        float freeAnchor = align * (1f - fractionTotal);
        float freeUnits = align * ((1f - fractionTotal) * padding + fixedTotal);
        var placements = new AxisPlacement[items.Count];
        float fixedBefore = 0f;
        float fractionBefore = 0f;
        for (int i = 0; i < items.Count; i++)
        {
            StackItem item = items[i];
            float low = fractionBefore + freeAnchor;
            float position = paddingLow + fixedBefore + item.MarginLow + item.Offset - fractionBefore * padding - freeUnits;
            float size = item.Size.Fixed - item.Size.Fraction * padding;
            placements[i] = new AxisPlacement(low, low + item.Size.Fraction, item.Pivot, position + item.Pivot * size, size);
            fixedBefore += item.MarginLow + item.Size.Fixed + item.MarginHigh + spacing;
            fractionBefore += item.Size.Fraction;
        }
        return placements;
    }

    /// <summary>The same placement counted from the other edge (a column runs from the top down).</summary>
    public AxisPlacement Flipped => new(1f - AnchorMax, 1f - AnchorMin, 1f - Pivot, -Position, Size);
}

/// <summary>One block of a stack along the stack's axis; its pivot (0..1 from the stack's start) is the point it scales about.</summary>
public readonly record struct StackItem(Size Size, float MarginLow = 0f, float MarginHigh = 0f, float Offset = 0f, float Pivot = 0f);
