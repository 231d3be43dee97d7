using Tidewing.Engine.Interface;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;

namespace Tidewing.Shop;

/// <summary>
/// Sweeps the shop's card row from end to end and back, in real time, until the player touches the screen,
/// so every card passes the centre once without a drag.
/// </summary>
public sealed class AutoScrollContent : Component
{
    private const float ArrivedWithin = 0.2f;
    private const int FewestCards = 3;

    /// <summary>The row's content rectangle; its horizontal anchored position is the sweep's offset.</summary>
    public InterfaceRect? contentParentTransform;

    public HorizontalLayout? horizontalLayoutGroup;
    public RoutineHandle autoScrollRoutine;

    /// <summary>Interface units per second.</summary>
    public float speed = 200f;

    public bool scrollingRight = true;

    public void StartAutoScroll()
    {
        StopRoutine(autoScrollRoutine);
        autoScrollRoutine = StartRoutine(Sweep());
    }

    public void ResetContentPosition()
    {
        StopAllRoutines();
        if (contentParentTransform != null)
        {
            contentParentTransform.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
    }

    private IEnumerable<Wait> Sweep()
    {
        float previous = 1000f;
        while (contentParentTransform != null && horizontalLayoutGroup != null && !Input.PointerDown)
        {
            if (ActiveChildren(contentParentTransform.SceneObject) < FewestCards)
            {
                yield break;
            }
            // The row rests at its viewport's left edge; its far end reaches the viewport's right edge at
            // the viewport's width less the row's width.
            float view = contentParentTransform.SceneObject.Parent?.GetComponent<InterfaceRect>()?.Rect.Width ?? contentParentTransform.Rect.Width;
            float target = scrollingRight ? MathF.Min(0f, view - horizontalLayoutGroup.PreferredWidth) : 0f;
            float offset = contentParentTransform.AnchoredPosition.X;
            float step = Time.UnscaledDeltaTime * speed;
            offset = MathF.Abs(target - offset) <= step ? target : offset + MathF.Sign(target - offset) * step;
            contentParentTransform.AnchoredPosition = new System.Numerics.Vector2(offset, contentParentTransform.AnchoredPosition.Y);
            if (MathF.Abs(offset - previous) < ArrivedWithin)
            {
                scrollingRight = !scrollingRight;
            }
            previous = offset;
            if (Input.PointerDown)
            {
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    private static int ActiveChildren(SceneObject content)
    {
        int count = 0;
        for (int i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i).ActiveSelf)
            {
                count++;
            }
        }
        return count;
    }
}
