using Tavrin.Devices;

namespace Tavrin.Progression;

/// <summary>Gives a device its name and its action text in each language.</summary>
public class languageElementDeviceChecker : languageElementChecker
{
    public deviceStringAction mainDeviceStringAction;

    public override void updateLanguageOnElement(string currentLanguage)
    {
        if (EntryFor(currentLanguage) is not { } entry)
            return;

        mainDeviceStringAction.deviceName = entry.textContent;
        mainDeviceStringAction.setDeviceAction(entry.extraTextContent);
    }
}
