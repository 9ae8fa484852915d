namespace Tavrin.Engine;

/// <summary>An application's time: by frames, by physics steps, and unscaled.</summary>
sealed class Clock
{
    /// <summary>A stall longer than this is cut short, never caught up.</summary>
    const double LongestFrame = 0.1;

    double stepTime,
        frameDelta;
    bool inStep;

    public float Scale
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 100) : 0;
    } = 1;
    public float StepLength
    {
        get;
        set => field = value > 1e-4f ? value : 1e-4f;
    } = 0.02f;

    public int Frame { get; private set; }
    public double FrameTime { get; private set; }
    public double RealTime { get; private set; }
    public float RealDelta { get; private set; }

    public double Now => inStep ? stepTime : FrameTime;
    public float Delta => inStep ? StepLength : (float)frameDelta;
    public bool InStep => inStep;

    /// <summary>How far the frame has come from the last step toward the next.</summary>
    public float StepFraction => Maths.Clamp01((float)(FrameTime - stepTime) / StepLength);

    public void BeginFrame(double realSeconds)
    {
        double elapsed = Math.Clamp(realSeconds, 0, LongestFrame);
        Frame++;
        RealDelta = (float)elapsed;
        RealTime += elapsed;
        frameDelta = elapsed * Scale;
        FrameTime += frameDelta;
    }

    public bool TryBeginStep()
    {
        inStep = Scale > 0 && frameDelta > 0 && stepTime + StepLength <= FrameTime + 1e-7;
        if (inStep)
            stepTime += StepLength;
        return inStep;
    }
}
