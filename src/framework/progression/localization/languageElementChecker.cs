/*
 * Gives components that show translated text a common entry point, which gameLanguageSelector
 * calls with the new language, and a list of their own texts by language.
 */
using Tavrin.Core;

namespace Tavrin.Progression;

/// <summary>Something that is rewritten when the language changes.</summary>
public abstract class languageElementChecker : Component
{
    public class UIElementLanguageInfo
    {
        public string language = "";
        public string textContent = "";
        public string extraTextContent = "";
    }

    public List<UIElementLanguageInfo> UIElementLanguageInfoList = [];

    public virtual void updateLanguageOnElement() => updateLanguageOnElement(TVR_Utils.getCurrentLanguage());

    public abstract void updateLanguageOnElement(string currentLanguage);

    /// <summary>
    /// Callers test the result for null and then leave their text as it stands.
    /// </summary>
    protected UIElementLanguageInfo EntryFor(string language) =>
        UIElementLanguageInfoList.Named(language, static entry => entry.language);
}
