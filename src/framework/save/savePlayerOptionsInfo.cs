/*
 * Stores the values of the options page and puts them back into the options of the same name.
 * Saving makes a record of each option through getPersistanceList; loading fills
 * persistanceInfoList, and loadInfoOnMainComponent copies from it into the page's option list. It
 * changes only the options' fields and raises isLoadingGame, leaving the controls to the page. On
 * request both directions also write a readable text file through writeDetailedDebugInfo.
 */
using System.Text;
using Tavrin.Core;

namespace Tavrin.Saving;

/// <summary>
/// The saver of the options page: every option's values, found again by the option's name. The page shows them and
/// applies them at its own start.
/// </summary>
public class savePlayerOptionsInfo : saveGameInfo
{
    /// <summary>
    /// Owns the option list that is read on a save and written on a load. Both stop when it is null
    /// or its editor is not enabled.
    /// </summary>
    public playerOptionsEditorSystem mainPlayerOptionsEditorSystem;

    /// <summary>The records of the last load.</summary>
    public List<persistanceOptionsInfo> persistanceInfoList = [];

    public override void checkSaveFile(string currentSaveDataPath) => File(currentSaveDataPath).Check();

    /// <summary>
    /// One place for the file's settings, so that checking, saving and loading match records by the
    /// same rules.
    /// </summary>
    SaverFile<persistancePlayerOptionsListBySaveSlotInfo, persistancePlayerOptionsInfo> File(string path) =>
        new(path, ignoreSaveNumberOnSaveLoadInfo, ignorePlayerIDOnSaveLoadInfo);

    public override void saveGameContent(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        var page = mainPlayerOptionsEditorSystem;
        if (page == null || !page.playerOptionsEditorEnabled || !page.saveCurrentPlayerOptionsToSaveFile)
            return;

        Tell(showDebugInfo, "\n\n", "Saving player options");
        var player = getPersistanceList(playerID, false);
        // When the player already has a record, only its option list is exchanged and that same
        // record goes back, so whatever else it holds survives the save.
        var (slotFound, playerFound) = File(currentSaveDataPath)
            .Save(
                saveNumber,
                player,
                stored =>
                {
                    stored.optionsList = player.optionsList;
                    return stored;
                }
            );
        TellSaved(
            showDebugInfo,
            "Number of options: " + player.optionsList.Count,
            saveNumber,
            slotFound,
            playerFound,
            playerID
        );
        if (showDebugInfo)
            showDetailedDebugInfo();
        if (saveInfoOnRegularTxtFile)
            writeDetailedDebugInfo(false);
    }

    public override void loadGameContent(
        int saveNumberToLoad,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        var page = mainPlayerOptionsEditorSystem;
        // saveCurrentPlayerOptionsToSaveFile is not asked here: it governs saving only, and
        // options stored earlier still load with it off.
        if (page == null || !page.playerOptionsEditorEnabled)
            return;

        Tell(showDebugInfo, "\n\n", "Loading player options");
        persistanceInfoList = File(currentSaveDataPath)
            .LoadList(saveNumberToLoad, playerID, player => player.optionsList);
        Tell(
            showDebugInfo,
            "\n\n",
            "Player Options Loaded in Save Number " + saveNumberToLoad,
            "Number of Player Options: " + persistanceInfoList.Count
        );
        if (showDebugInfo)
            showDetailedDebugInfo();
        // Has to come before the text file is written, since that file sets each stored value
        // beside the option's value after the load.
        loadInfoOnMainComponent();
        if (saveInfoOnRegularTxtFile)
            writeDetailedDebugInfo(true);
    }

    /// <summary>
    /// Stores all four values of an option, whichever controls it uses. The use flags are not
    /// stored; a load reads them from the option as it is then.
    /// </summary>
    public persistancePlayerOptionsInfo getPersistanceList(int playerID, bool showDebugInfo) =>
        new()
        {
            playerID = playerID,
            optionsList = mainPlayerOptionsEditorSystem.optionInfoList.ConvertAll(option => new persistanceOptionsInfo
            {
                optionName = option.Name,
                currentScrollBarValue = option.currentScrollBarValue,
                currentSliderValue = option.currentSliderValue,
                currentToggleValue = option.currentToggleValue,
                currentDropDownValue = option.currentDropDownValue,
            }),
        };

    /// <summary>
    /// Each option takes back the values of the controls it uses; an option renamed since keeps its own. A value that
    /// its slider cannot show was stored by no run: it is reported, and the option's default taken instead.
    /// </summary>
    public void loadInfoOnMainComponent()
    {
        foreach (var record in persistanceInfoList)
        {
            // A record whose option no longer exists is passed over, and the remaining records
            // still apply.
            if (OptionFor(record) is not { } option)
                continue;
            // A value is taken only for a control in use, so an option that has since switched
            // from slider to toggle is not given the old slider value.
            if (option.useScrollBar)
                option.currentScrollBarValue = record.currentScrollBarValue;
            if (option.useSlider)
                option.currentSliderValue = SliderValue(option, record.currentSliderValue);
            if (option.useToggle)
                option.currentToggleValue = record.currentToggleValue;
            if (option.useDropDown)
                option.currentDropDownValue = record.currentDropDownValue;
        }
        // Tells the page that loaded values are waiting. With no records the flag is left
        // untouched.
        if (persistanceInfoList.Count > 0)
            mainPlayerOptionsEditorSystem.isLoadingGame = true;
    }

    /// <summary>
    /// Returns the stored value if it lies within the slider's bounds, both ends included. For a
    /// slider from 0 to 1, a stored 0.7 comes back as it is, while 1.5 is reported and replaced by
    /// the default. NaN fails both comparisons, so it ends at the default even when no slider is
    /// assigned and the bounds are those of float.
    /// </summary>
    static float SliderValue(optionInfo option, float stored)
    {
        var (least, most) =
            option.slider != null ? (option.slider.MinValue, option.slider.MaxValue) : (float.MinValue, float.MaxValue);
        if (stored >= least && stored <= most)
            return stored;
        Unusable(option, Number(stored), $"{Number(least)} to {Number(most)}");
        return option.defaultSliderValue;
    }

    /// <summary>
    /// Only reports; the caller supplies the default.
    /// </summary>
    static void Unusable(optionInfo option, string stored, string range) =>
        Log.Warning(
            $"WARNING: The stored option \"{option.Name}\" is {stored}, and its control takes {range}, so it is back to its default."
        );

    /// <summary>
    /// Compares names exactly and gives the first match, so of two options with one name only the
    /// first is reached. Null means no match, and callers test for it.
    /// </summary>
    optionInfo OptionFor(persistanceOptionsInfo record) =>
        mainPlayerOptionsEditorSystem.optionInfoList.Find(option => option.Name == record.optionName);

    /// <summary>Logs what the last load brought, control by control.</summary>
    public void showDetailedDebugInfo()
    {
        foreach (var record in persistanceInfoList)
        {
            if (OptionFor(record) is not { } option)
                continue;
            Tell(
                true,
                option.Name + " " + option.useScrollBar + " " + record.currentScrollBarValue,
                option.Name + " " + option.useSlider + " " + Number(record.currentSliderValue),
                option.Name + " " + option.useToggle + " " + record.currentToggleValue,
                option.Name + " " + option.useDropDown + " " + record.currentDropDownValue,
                "\n\n"
            );
        }
    }

    /// <summary>
    /// Writes a readable account of the options: after a save their values, after a load each stored value beside the
    /// option's value now.
    /// </summary>
    public void writeDetailedDebugInfo(bool loadingFile)
    {
        // The text is gathered in full before the file is opened for writing.
        var text = new StringBuilder();
        // After a load the records lead, so options without a stored value do not appear; after a
        // save every option of the page does.
        if (loadingFile)
            foreach (var record in persistanceInfoList)
            {
                if (OptionFor(record) is not { } option)
                    continue;
                text.Append(option.Name);
                Values(option, record, text);
                text.Append("\n\n");
            }
        else
            foreach (var option in mainPlayerOptionsEditorSystem.optionInfoList)
            {
                text.Append(option.Name);
                Values(option, null, text);
                text.Append("\n\n");
            }

        // Loads and saves have separate file names, so as long as these differ one account does
        // not replace the other.
        string name = loadingFile ? loadInfoOnRegulaFileName : saveInfoOnRegulaFileName;
        // The parts are joined as they are, with no separator put between folder and name.
        string path = TVR_Utils.getMainDataPath() + name + ".txt";
        StoredFile.Write(path, stream => stream.Write(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>The values of the controls that the option uses, each after a blank; the stored one first if given.</summary>
    static void Values(optionInfo option, persistanceOptionsInfo stored, StringBuilder text)
    {
        // Puts the stored value in front only when there is a record. A slider stored at 0.4 and
        // now at 0.5 gives both numbers after a load, but only 0.5 after a save.
        void Add(string storedValue, string current)
        {
            if (stored != null)
                text.Append(' ').Append(storedValue);
            text.Append(' ').Append(current);
        }

        if (option.useScrollBar)
            Add($"{stored?.currentScrollBarValue}", $"{option.currentScrollBarValue}");
        // Number needs a value even when there is no record. The 0 serves only for that and is not
        // printed, because Add skips the stored value in that case.
        if (option.useSlider)
            Add(Number(stored?.currentSliderValue ?? 0), Number(option.currentSliderValue));
        if (option.useToggle)
            Add($"{stored?.currentToggleValue}", $"{option.currentToggleValue}");
        if (option.useDropDown)
            Add($"{stored?.currentDropDownValue}", $"{option.currentDropDownValue}");
    }
}
