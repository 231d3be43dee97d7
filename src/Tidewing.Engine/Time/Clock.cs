namespace Tidewing.Engine.Time;

/// <summary>
/// Scaled and unscaled clocks of the running scene. Scaled time stops at time scale 0, and so do the
/// physics steps; unscaled time always follows the host's frames.
/// </summary>
public sealed class Clock
{
    /// <summary>Longest frame the clocks accept; a longer stall is treated as this long.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>Most physics steps one frame may run; the rest of a long frame is dropped.</summary>
    public const int MaxStepsPerFrame = 5;

    private float timeScale = 1f;
    private float accumulator;
    private float frameDeltaTime;

    private double time;
    private double unscaledTime;

    /// <summary>Scaled seconds since the scene started.</summary>
    public float Time => (float)time;

    /// <summary>Real seconds since the scene started.</summary>
    public float UnscaledTime => (float)unscaledTime;

    /// <summary>Scaled seconds since the scene started, at full precision (waits compare against it).</summary>
    public double TimeExact => time;

    public double UnscaledTimeExact => unscaledTime;

    /// <summary>Real seconds since the runtime started.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Scaled length of this frame; inside a physics step, the step length.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime * (timeScale > 0f ? 1f : 0f) : frameDeltaTime;

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime { get; } = 0.02f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Clamp(value, 0f, 100f) : 1f;
    }

    public int FrameCount { get; private set; }

    /// <summary>Ask for this <see cref="TargetFrameRate"/> to have frames drawn as fast as the host can.</summary>
    public const int Unlimited = -1;

    /// <summary>Frame rate the game asks the host for; 0 means the host's default, <see cref="Unlimited"/> no cap.</summary>
    public int TargetFrameRate { get; set; }

    public bool InPhysicsStep { get; internal set; }

    /// <summary>How far the scaled clock is between the last physics step and the next, in [0, 1).</summary>
    public float PhysicsInterpolation => accumulator / FixedDeltaTime;

    internal void BeginFrame(float unscaledSeconds)
    {
        if (!float.IsFinite(unscaledSeconds) || unscaledSeconds < 0f)
        {
            unscaledSeconds = 0f;
        }
        float real = MathF.Min(unscaledSeconds, MaxFrameSeconds);
        FrameCount++;
        UnscaledDeltaTime = real;
        unscaledTime += real;
        RealtimeSinceStartup += unscaledSeconds;
        frameDeltaTime = real * timeScale;
        time += frameDeltaTime;
        accumulator += frameDeltaTime;
    }

    /// <summary>Takes the physics steps that the scaled clock has room for this frame.</summary>
    internal int TakePhysicsSteps()
    {
        int steps = (int)(accumulator / FixedDeltaTime);
        if (steps > MaxStepsPerFrame)
        {
            steps = MaxStepsPerFrame;
            accumulator = 0f;
            return steps;
        }
        accumulator -= steps * FixedDeltaTime;
        if (accumulator < 0f)
        {
            accumulator = 0f;
        }
        return steps;
    }

    internal void ResetForScene()
    {
        time = 0;
        unscaledTime = 0;
        accumulator = 0f;
        frameDeltaTime = 0f;
        timeScale = 1f;
    }
}
