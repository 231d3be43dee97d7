namespace Tidewing.Engine.Tweens;

/// <summary>How a looping tween starts its next pass.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Runs back to the start, then forth again.</summary>
    Yoyo,

    /// <summary>Continues from where the last pass ended, adding the same change again.</summary>
    Incremental,
}
