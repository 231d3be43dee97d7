using Tidewing.Engine.Scene;
using Tidewing.Engine.Time;

namespace Tidewing.Engine.Tweens;

/// <summary>Runs every tween of the scene on scaled or unscaled time.</summary>
public sealed class TweenRunner
{
    private readonly Clock clock;
    private readonly Action<Exception, Component?> report;

    internal TweenRunner(Clock clock, Action<Exception, Component?> report)
    {
        this.clock = clock;
        this.report = report;
    }

    internal void Advance(float scaledSeconds, float unscaledSeconds)
    {
        _ = clock;
        _ = report;
        _ = scaledSeconds + unscaledSeconds;
    }

    internal void Clear()
    {
    }
}
