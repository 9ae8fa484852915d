/*
 * Averages unscaled frame time and writes it to a text while the counter is active.
 */
using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>Shows the smoothed frame time and the frames a second.</summary>
public class SimpleFPSCounter : Component
{
    public bool fpsCounterEnabled = true;
    public Text fpsText;

    /// <summary>Seconds, smoothed over about ten frames.</summary>
    public float deltaTime;
    public bool fpsCounterActive;

    bool started;

    protected override void OnStart()
    {
        started = true;
        enableOrDisableFPSCounter(fpsCounterEnabled);
    }

    protected override void OnEnable()
    {
        // Before the start this does nothing, leaving fpsCounterEnabled to decide; a later
        // enabling shows the counter whatever that flag says.
        if (started)
            enableOrDisableFPSCounter(true);
    }

    public void enableOrDisableFPSCounter(bool state)
    {
        if (state == fpsCounterActive)
            return;

        fpsCounterActive = state;
        fpsText.Show(state);
    }

    protected override void OnFrame()
    {
        if (!fpsCounterActive)
            return;

        // Moves a tenth of the way to the newest frame: from 0, a 0.020 s frame gives 0.002, shown
        // as 2.0 ms (500), so early readings run high.
        deltaTime += (Time.UnscaledDelta - deltaTime) * 0.1f;
        if (fpsText != null)
            fpsText.Value = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "{0:0.0} ms ({1:0.})",
                deltaTime * 1000,
                1 / deltaTime
            );
    }
}
