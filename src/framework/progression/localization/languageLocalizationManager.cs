using Tavrin.Core;

namespace Tavrin.Progression;

/// <summary>The settings of one area's file of translations.</summary>
public abstract class languageLocalizationManager : Component
{
    public bool localizationEnabled = true;

    /// <summary>The file's base name, or the name of the text resource.</summary>
    public string fileName = "";
    public string filePathBuild = "./Localization/";
    public string fileFormat = ".csv";

    /// <summary>Reads one of the game's own text resources instead of a file in the folder.</summary>
    public bool useResourcesPath;

    public bool useEventsOnLanguageChange;
    public EventList eventOnLanguageChange = new();
    public bool showDebugPrint;

    private protected string Source => useResourcesPath ? fileName : getCurrentFilePath() + fileName + fileFormat;

    public static bool languageFileExists(string newFilePath, bool useResourcesPathValue, string fileNameValue) =>
        useResourcesPathValue && Application.TextResource(fileNameValue) != null || File.Exists(newFilePath);

    public string getCurrentFilePath() => filePathBuild;

    /// <summary>Reloads the file after a change of language.</summary>
    public abstract void updateLocalizationFileExternally();

    public virtual void checkEventsOnLanguageChange()
    {
        if (useEventsOnLanguageChange)
            eventOnLanguageChange.Raise();
    }

    /// <summary>Rewrites what the area has on show.</summary>
    public virtual void updateSystemElements() { }
}

/// <summary>An area's translations, which any code can ask for by the area's class. They outlast the scene.</summary>
public abstract class languageLocalizationManager<TArea> : languageLocalizationManager
{
    /// <summary>What the area's last created manager set up, and the texts last read.</summary>
    sealed class Area
    {
        /// <summary>Key to text in the current language; null when the language has no column.</summary>
        public Dictionary<string, string> currentLocalization;
        public bool localizationInitialized;
        public localizationFileLoader newLocalizationFileLoader;
        public bool languageLocated;
        public string fileNameValue = "",
            fileFormatValue = "",
            currentFilePathValue = "";
        public bool localizationEnabledValue,
            useResourcesPathValue,
            languageFileNotFound;

        public string Source =>
            useResourcesPathValue ? fileNameValue : currentFilePathValue + fileNameValue + fileFormatValue;
    }

    static Area Shared => Application.Shared<Area>();

    /// <summary>The text in the current language, or the key itself when there is none.</summary>
    public static string GetLocalizedValue(string key)
    {
        var area = Shared;
        if (!area.localizationEnabledValue || area.languageFileNotFound)
            return key;

        if (!area.localizationInitialized)
        {
            area.languageFileNotFound = !languageFileExists(
                area.Source,
                area.useResourcesPathValue,
                area.fileNameValue
            );
            if (area.languageFileNotFound)
                return key;
            updateLocalizationFile();
        }
        return area.languageLocated && key != null ? area.currentLocalization.GetValueOrDefault(key, key) : key;
    }

    public static void updateLocalizationFile()
    {
        var area = Shared;
        area.newLocalizationFileLoader = new localizationFileLoader();
        area.newLocalizationFileLoader.loadFile(area.Source, area.useResourcesPathValue);
        updateDictionary(TVR_Utils.getCurrentLanguage());
        area.localizationInitialized = true;
    }

    /// <summary>Takes the texts of a language from the file last read.</summary>
    public static void updateDictionary(string currentLanguage)
    {
        var area = Shared;
        area.currentLocalization = area.newLocalizationFileLoader?.GetDictionaryValues(currentLanguage);
        area.languageLocated = area.currentLocalization != null;
    }

    /// <summary>Makes this manager's settings the area's, so that the next lookup reads the file again.</summary>
    public void checkFilePathValues()
    {
        var area = Shared;
        (area.fileNameValue, area.fileFormatValue, area.currentFilePathValue) = (
            fileName,
            fileFormat,
            getCurrentFilePath()
        );
        (area.localizationEnabledValue, area.useResourcesPathValue) = (localizationEnabled, useResourcesPath);
    }

    protected override void OnCreate()
    {
        var area = Shared;
        area.localizationInitialized = area.languageFileNotFound = false;
        checkFilePathValues();
    }

    public override void updateLocalizationFileExternally()
    {
        if (!localizationEnabled)
            return;

        if (languageFileExists(Source, useResourcesPath, fileName))
        {
            updateLocalizationFile();
            updateSystemElements();
            checkEventsOnLanguageChange();
        }
        else if (showDebugPrint)
            Log.Info("localization file not found, cancelling action");
    }
}
