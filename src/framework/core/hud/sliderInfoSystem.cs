/*
 * Runs bars that move at a steady rate, each found by name. Activating a bar shows it, sets it to
 * its starting end and starts the Advance routine, which moves it on each step; deactivating hides
 * it and stops that routine. Nothing here reports that a bar has reached its end, so the caller
 * has to stop it.
 */
namespace Tavrin.Core;

/// <summary>Named timer bars, which fill or drain until they are stopped.</summary>
public class sliderInfoSystem : Component
{
    public class sliderInfo
    {
        public string Name = "";
        public bool sliderInfoEnable = true;

        /// <summary>Drains from full instead of filling from empty.</summary>
        public bool decreaseSliderValue;
        public float sliderMaxValue;

        /// <summary>Value a second.</summary>
        public float useSliderValueRate;
        public bool useUnscaledTime;
        public bool sliderActive;
        public Slider mainSlider;
        public SceneObject sliderGameObject;

        internal Routine running;
    }

    public bool sliderInfoSystemEnabled = true;
    public List<sliderInfo> sliderInfoList = [];

    public void activateSliderByName(string sliderName)
    {
        if (Usable(sliderName) is not { } bar)
            return;

        bar.sliderGameObject.Show(bar.sliderActive = true);
        bar.mainSlider.MaxValue = bar.sliderMaxValue;
        bar.mainSlider.Value = bar.decreaseSliderValue ? bar.sliderMaxValue : 0;
        // Activating a running bar starts it over from its first value; the new routine is kept in
        // bar.running, where deactivateSliderByName finds it.
        Restart(ref bar.running, Advance(bar));
    }

    public void deactivateSliderByName(string sliderName)
    {
        if (Usable(sliderName) is not { } bar)
            return;

        bar.sliderGameObject.Show(bar.sliderActive = false);
        Stop(bar.running);
    }

    /// <summary>
    /// Null when the system is off, the name is unknown or the bar is disabled; activating and
    /// deactivating then both do nothing.
    /// </summary>
    sliderInfo Usable(string name) =>
        sliderInfoSystemEnabled && sliderInfoList.Named(name, static bar => bar.Name) is { sliderInfoEnable: true } bar
            ? bar
            : null;

    static IEnumerator<Wait> Advance(sliderInfo bar)
    {
        while (true)
        {
            yield return Wait.Step;
            // Dividing by the time scale turns a step of game time into real time: at scale 0.5, a
            // step of 0.02 counts as 0.04 seconds.
            float seconds = bar.useUnscaledTime ? Time.StepLength / Time.Scale : Time.StepLength;
            bar.mainSlider.Value += (bar.decreaseSliderValue ? -1 : 1) * bar.useSliderValueRate * seconds;
        }
    }
}
