/*
 * Applies display choices made by name or value to the engine's Quality and Screen settings.
 * Quality and resolution requests both go through Choose, which finds the entry, moves the
 * isCurrentSetting flag to it, stores its index and hands it back; a null from it ends the
 * request. Resolution and window mode share ChosenSize, which reads currentResolutionIndex, so the
 * index must be stored before the size is read. While graphicSettingsEnabled is false no setting
 * is changed.
 */
using System.Globalization;

namespace Tavrin.Core;

/// <summary>What the display options call: quality and resolution by name, full screen, and anti-aliasing.</summary>
public class graphicQualitySettingsSystem : Component
{
    public abstract class Choice
    {
        public string Name = "";
        public bool isCurrentSetting;
        public bool useEventsOnStateChange;
        public EventList eventOnStateChange = new();

        internal void Announce()
        {
            if (useEventsOnStateChange)
                eventOnStateChange.Raise();
        }
    }

    public class qualitySettingInfo : Choice
    {
        public int qualityValue;
    }

    public class resolutionSettingInfo : Choice
    {
        /// <summary>Width and height in pixels.</summary>
        public Vec2 resolutionValues;
    }

    public bool graphicSettingsEnabled = true;
    public bool canChangeGameWindowedStateEnabled = true;
    public bool canChangeAntiAliasingEnabled = true;
    public bool showDebugPrint;
    public List<qualitySettingInfo> qualitySettingInfoList = [];
    public List<resolutionSettingInfo> resolutionSettingInfoList = [];
    public bool useEventsOnResolutionChange;
    public EventList eventOnResolutionChange = new();
    public int currentSettingIndex;
    public int currentResolutionIndex;

    /// <summary>The present size, if no resolution is listed.</summary>
    (int Width, int Height) ChosenSize =>
        resolutionSettingInfoList.ElementAtOrDefault(currentResolutionIndex) is { resolutionValues: var size }
            ? ((int)size.X, (int)size.Y)
            : (Screen.Width, Screen.Height);

    public void setGraphicQualityValue(string newValue)
    {
        // Choose marks the entry as current even if the engine is already at its level. In that
        // case the method stops here, so the entry's event is raised only when the level really
        // changes.
        if (
            Choose(qualitySettingInfoList, newValue, "Quality", ref currentSettingIndex) is not { } quality
            || Quality.Level == quality.qualityValue
        )
            return;

        Quality.Level = quality.qualityValue;
        quality.Announce();
    }

    /// <summary>A new size is always set in full screen.</summary>
    public void setScreenResolution(string newValue)
    {
        if (Choose(resolutionSettingInfoList, newValue, "Resolution", ref currentResolutionIndex) is not { } resolution)
            return;

        // Choose has already written currentResolutionIndex, so ChosenSize is the new entry's
        // size. If the screen has that size already, the window mode is left alone, but the events
        // below are still raised.
        if (ChosenSize != (Screen.Width, Screen.Height))
            Screen.SetResolution(ChosenSize.Width, ChosenSize.Height, fullScreen: true);
        resolution.Announce();
        if (useEventsOnResolutionChange)
            eventOnResolutionChange.Raise();
    }

    /// <param name="state">True for full screen.</param>
    public void setGameWindowedState(bool state)
    {
        if (!graphicSettingsEnabled || !canChangeGameWindowedStateEnabled)
            return;

        // The mode switch also applies the size listed at currentResolutionIndex, which can differ
        // from the present one.
        if (Screen.FullScreen != state)
            Screen.SetResolution(ChosenSize.Width, ChosenSize.Height, state);
        Report($"Windowed Settings configured as {state}");
    }

    public void setAntiAliasingState(string valueString)
    {
        // Text that is no whole number is ignored: "4" sets 4, "4x" changes nothing.
        if (int.TryParse(valueString, CultureInfo.InvariantCulture, out int samples))
            setAntiAliasingState(samples);
    }

    public void setAntiAliasingState(int newValue)
    {
        if (!graphicSettingsEnabled || !canChangeAntiAliasingEnabled)
            return;

        Quality.AntiAliasing = newValue;
        Report($"AntiAliasing Settings configured as {newValue}");
    }

    /// <summary>Makes an entry the current one. Null when there is none of that name, or nothing changes.</summary>
    T Choose<T>(List<T> choices, string name, string kind, ref int currentIndex)
        where T : Choice
    {
        if (!graphicSettingsEnabled)
            return null;

        var chosen = choices.Named(name, static choice => choice.Name);
        if (chosen is null)
            Report($"{kind} Settings not found {name}");
        // The pattern holds for null as well as for an entry already flagged, so both end here,
        // though only a missing name is reported. The flag decides, not currentIndex.
        if (chosen is not { isCurrentSetting: false })
            return null;

        choices.ForEach(choice => choice.isCurrentSetting = choice == chosen);
        currentIndex = choices.IndexOf(chosen);
        Report($"{kind} Settings configured as {name}");
        return chosen;
    }

    void Report(string text)
    {
        if (showDebugPrint)
            Log.Info(text);
    }
}
