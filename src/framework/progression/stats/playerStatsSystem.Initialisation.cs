/*
 * Gives the stats their starting values and tells each owner, and copies values between the stats
 * and a shared template. The start runs in one direction: values are settled in statInfoList
 * first, from a save, the template or the scene, and only then handed out through each stat's
 * Receiver. The saver therefore has to set isLoadingGame before it calls initializeStatsValues.
 */
using Tavrin.Core;

namespace Tavrin.Progression;

public partial class playerStatsSystem
{
    public class statTemplateInfo
    {
        public string Name = "";
        public float currentValue;
        public bool currentBoolState;
    }

    public bool initializeStatsValuesAtStartActive = true;
    public bool initializeStatsOnlyWhenLoadingGame;
    public bool initializeValuesWhenNotLoadingFromTemplate;
    public statsSettingsTemplate mainStatsSettingsTemplate;

    /// <summary>Set by the saver when it has applied saved values.</summary>
    public bool isLoadingGame;

    /// <summary>Hands every stat to its owner. The saver calls this once, as the scene is created.</summary>
    public void initializeStatsValues()
    {
        if (!playerStatsActive || !initializeStatsValuesAtStartActive)
            return;

        // A loaded game skips both branches, so its values go out untouched. Otherwise the
        // template is tested first: with both switches on, it is read and the owners are still
        // told.
        if (!isLoadingGame && initializeValuesWhenNotLoadingFromTemplate)
            loadSettingsFromTemplate();
        else if (!isLoadingGame && initializeStatsOnlyWhenLoadingGame)
            return;

        statInfoList.ForEach(Initialise);
    }

    public void loadSettingsFromTemplate()
    {
        // Entries are matched by name, so their order is free; a stat without an entry, or without
        // a template, keeps its values.
        foreach (var stat in statInfoList)
            if (
                mainStatsSettingsTemplate?.statTemplateInfoList.Named(stat.Name, static entry => entry.Name) is
                { } entry
            )
                (stat.currentValue, stat.currentBoolState) = (entry.currentValue, entry.currentBoolState);
    }

    public void saveSettingsToTemplate()
    {
        if (mainStatsSettingsTemplate == null)
            return;

        // Replaces the whole list with new entries, so later stat changes do not reach the
        // template.
        mainStatsSettingsTemplate.statTemplateInfoList = statInfoList.ConvertAll(stat => new statTemplateInfo
        {
            Name = stat.Name,
            currentValue = stat.currentValue,
            currentBoolState = stat.currentBoolState,
        });
        Log.Info("States values saved to template");
    }

    static void Initialise(statInfo stat)
    {
        if (stat.initializeStatWithThisValue && stat.statIsAmount)
            stat.Receiver.eventToInitializeStat(stat.currentValue);
        else if (stat.initializeStatWithThisValue)
            stat.Receiver.eventToInitializeBoolStat(stat.currentBoolState);
        else if (stat.statIsAmount)
            stat.Receiver.eventToInitializeStatOnComponent();
        else
            stat.Receiver.eventToInitializeBoolStatOnComponent();
    }
}
