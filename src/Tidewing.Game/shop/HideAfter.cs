using Tidewing.Engine.Scene;

namespace Tidewing.Shop;

/// <summary>Hides its object a number of real seconds after it is shown, so a passing announcement clears itself.</summary>
public sealed class HideAfter : Component
{
    private float shownAt;

    public float Seconds { get; set; } = 1.5f;

    protected override void WhenActivated() => shownAt = Time.UnscaledTime;

    protected override void Tick()
    {
        if (Time.UnscaledTime - shownAt >= Seconds)
        {
            SceneObject.SetActive(false);
        }
    }
}
