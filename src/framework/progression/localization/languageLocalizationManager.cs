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
    sealed class Table
    {
        public string Source = "";
        public bool IsEnabled,
            IsResource,
            IsLoaded,
            IsMissing;

        /// <summary>Null when the language has no column.</summary>
        public Dictionary<string, string> Texts;
    }

    static Table Shared => Application.Shared<Table>();

    /// <summary>The text in the current language, or the key itself when there is none.</summary>
    public static string GetLocalizedValue(string key)
    {
        var table = Shared;
        if (table is { IsEnabled: true, IsMissing: false, IsLoaded: false })
        {
            table.IsMissing = !languageFileExists(table.Source, table.IsResource, table.Source);
            if (!table.IsMissing)
                updateLocalizationFile();
        }
        return table is { IsEnabled: true, IsMissing: false, Texts: { } texts } && key != null
            ? texts.GetValueOrDefault(key, key)
            : key;
    }

    public static void updateLocalizationFile()
    {
        var loader = new localizationFileLoader();
        loader.loadFile(Shared.Source, Shared.IsResource);
        Shared.Texts = loader.GetDictionaryValues(TVR_Utils.getCurrentLanguage());
        Shared.IsLoaded = true;
    }

    protected override void OnCreate()
    {
        var table = Shared;
        (table.Source, table.IsEnabled, table.IsResource) = (Source, localizationEnabled, useResourcesPath);
        table.IsLoaded = table.IsMissing = false;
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
