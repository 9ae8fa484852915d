using Tavrin.Core;

namespace Tavrin.Progression;

/// <summary>Holds the scene's language, and has every text follow when it changes.</summary>
public class gameLanguageSelector : Component
{
    sealed class Switch
    {
        public bool IsOn;
    }

    const float SystemCheckDelay = 0.4f;

    public bool languageSelectionEnabled = true;

    /// <summary>The languages on offer, named as in the headers of the localization files.</summary>
    public List<string> languageNameList = [];
    public string currentLanguage = "English";
    public bool updateElementsOnLanguageChange = true;
    public bool checkLanguageActive = true;
    public bool showDebugPrint;

    /// <summary>Reports the system's language shortly after start, if it is another and the player has not chosen.</summary>
    public bool checkSystemLanguageOnStart;
    public eventParameters.eventToCallWithString eventOnLanguageCheckAtStart = new();
    public bool updateUIDropDownOnLanguageOnStart;
    public Dropdown languageDropDown;

    bool languageUpdatedBySettings;

    /// <summary>Whether texts are translated at all. It outlasts the scene whose selector set it.</summary>
    public static bool checkLanguageActiveValue => Application.Shared<Switch>().IsOn;

    public static bool isCheckLanguageActive() => checkLanguageActiveValue;

    protected override void OnCreate() => Application.Shared<Switch>().IsOn = checkLanguageActive;

    protected override void OnStart()
    {
        if (checkSystemLanguageOnStart)
            After(Wait.Seconds(SystemCheckDelay), ReportSystemLanguage);
    }

    /// <summary>The player's choice.</summary>
    public void setGameLanguage(string languageSelected)
    {
        if (!languageSelectionEnabled || string.IsNullOrEmpty(languageSelected))
            return;

        (currentLanguage, languageUpdatedBySettings) = (languageSelected, true);
        updateLocalizationFile();
    }

    /// <summary>Reloads every file in the current language, and rewrites the texts.</summary>
    public void updateLocalizationFile()
    {
        Trace($"UPDATE LOCALIZATION {currentLanguage}");
        foreach (var manager in Scene.FindAll<languageLocalizationManager>())
            manager.updateLocalizationFileExternally();

        if (updateElementsOnLanguageChange)
            foreach (var element in TVR_Utils.FindObjectsOfTypeAll<languageElementChecker>())
                element.updateLanguageOnElement(currentLanguage);
    }

    public string getCurrentLanguage() => currentLanguage;

    public void setCurrentLanguage(string newLanguage) => currentLanguage = newLanguage;

    public List<string> getCurrentLanguageList() => languageNameList;

    public void setNewLanguageList(List<string> newNameList) => languageNameList = [.. newNameList];

    public void addLanguage(string newName)
    {
        if (!languageNameList.Contains(newName))
            languageNameList.Add(newName);
    }

    public void removeLanguage(string newName) => languageNameList.Remove(newName);

    public void updateLanguageDropDown()
    {
        if (languageDropDown != null)
            languageDropDown.Options = [.. languageNameList];
    }

    void ReportSystemLanguage()
    {
        string language = Application.SystemLanguage;
        if (languageUpdatedBySettings || language == currentLanguage)
            return;

        if (updateUIDropDownOnLanguageOnStart)
        {
            Trace($"setting default language {language}");
            if (languageNameList.IndexOf(language) is >= 0 and var index)
            {
                Trace($"language found on list, setting {language}");
                languageDropDown.Value = index;
            }
        }
        eventOnLanguageCheckAtStart.Raise(language);
    }

    void Trace(string text)
    {
        if (showDebugPrint)
            Log.Info(text);
    }
}
