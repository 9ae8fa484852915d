using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Content;

public sealed partial class EventsSample
{
    public const string TextsName = "Sample Texts";
    public const string Texts = """
        "Key","English","Spanish"
        "greeting","Hello, traveller","Hola, viajero"
        """;

    static void Charge(Vec3 at, CharacterRig hero)
    {
        Signpost(at, "Stats\nRed uses 30 of the charge. Green refills it, and so does the canister.");
        var text = Board(at).Title("100", 64).Stretched();
        var display = text.Object.Add(
            new showValuesOnScreenSystem
            {
                valueText = text,
                playerGameObject = hero.Body,
                statNameToShow = "Charge",
                showStatValueOnStart = true,
                addExtraString = true,
                extraString = " %",
            }
        );

        var stat = hero.AddStat("Charge", 100);
        (stat.useMaxAmount, stat.maxAmount) = (true, 100);
        stat.eventToUseStat.Add(display, static d => d.showStatByName());
        stat.eventToAddAmount.Add(display, static d => d.showStatByName());

        var stats = hero.Part<playerStatsSystem>();
        Stepped("Use Pad", at + Vec3.Left, Theme.Danger).Add(stats, static s => s.usePlayerStat("Charge", 30));
        Stepped("Refill Pad", at + Vec3.Right, Theme.Good)
            .Add(stats, static s => s.addOrRemovePlayerStatAmount("Charge", 100));
        Pickups.Stat(at + new Vec3(0, 0, -1.8f), "Charge", "Charge", 50);
    }

    static void Language(Vec3 at, SceneObject managers)
    {
        Signpost(at, "Language\nBlue is English, orange is Spanish");
        var selector = managers.Add(new gameLanguageSelector { languageNameList = ["English", "Spanish"] });
        managers.Add(new UIElementsLocalizationManager { fileName = TextsName, useResourcesPath = true });
        Board(at)
            .Title("Hello, traveller", 40)
            .Stretched()
            .Object.Add(new languageCheckerUIElement { localizationKey = "greeting" });
        Stepped("English Pad", at + Vec3.Left, Theme.Cool).Add(selector, static s => s.setGameLanguage("English"));
        Stepped("Spanish Pad", at + Vec3.Right, Theme.Accent).Add(selector, static s => s.setGameLanguage("Spanish"));
    }

    static Canvas Board(Vec3 at)
    {
        Scenery.Block(at + new Vec3(1.2f, 0, 4), new(2.2f, 1.6f, 0.3f), Theme.Raised);
        return Theme.WorldCanvas("Board", null, at + new Vec3(1.2f, 1, 3.83f), new(400, 160));
    }
}
