namespace Tavrin.Progression;

/// <summary>Translates one fixed text of the interface.</summary>
public class languageCheckerUIElement : languageElementChecker
{
    /// <summary>Found on this object or below it when empty.</summary>
    public Text mainText;

    /// <summary>Translates through the interface's file; when false, through this component's own list.</summary>
    public bool useLanguageLocalizationManager = true;
    public string localizationKey = "";

    /// <summary>Without a key, the text as the scene wrote it becomes the key.</summary>
    public bool checkEmptyKey = true;
    public bool setFullTextWithCapsEnabled;
    public bool showDebugPrint;

    bool localizationKeyAssigned;

    public override void updateLanguageOnElement(string currentLanguage)
    {
        if (mainText == null)
            mainText = GetInChildren<Text>();
        if (checkEmptyKey && !localizationKeyAssigned)
            AssignKey();

        if (useLanguageLocalizationManager)
        {
            string text = UIElementsLocalizationManager.GetLocalizedValue(localizationKey);
            mainText.Value = setFullTextWithCapsEnabled ? text.ToUpperInvariant() : text;
        }
        else if (EntryFor(currentLanguage) is { } entry)
            mainText.Value = entry.textContent;

        if (showDebugPrint)
            Log.Info($"{currentLanguage} {mainText.Value}");
    }

    void AssignKey()
    {
        if (string.IsNullOrEmpty(localizationKey))
            localizationKey = mainText.Value;
        localizationKeyAssigned = true;
        if (showDebugPrint)
            Log.Info($"{localizationKeyAssigned} {localizationKey} {mainText.Value}");
    }
}
