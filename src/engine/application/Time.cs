namespace Tavrin.Engine;

/// <summary>The running application's clock, in seconds.</summary>
public static class Time
{
    static Clock Clock => Application.Current.Clock;

    /// <summary>Game time: of the frame, or inside a physics step, of that step.</summary>
    public static float Now => (float)Clock.Now;

    /// <summary>The frame's game time, exactly 0 while time is stopped; inside a physics step, the step length.</summary>
    public static float Delta => Clock.Delta;

    public static float UnscaledNow => (float)Clock.RealTime;
    public static float UnscaledDelta => Clock.RealDelta;

    /// <summary>Game seconds per real second. At 0 there are no physics steps.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    /// <summary>Game seconds per physics step.</summary>
    public static float StepLength
    {
        get => Clock.StepLength;
        set => Clock.StepLength = value;
    }

    public static int Frame => Clock.Frame;
    public static bool InStep => Clock.InStep;
}
