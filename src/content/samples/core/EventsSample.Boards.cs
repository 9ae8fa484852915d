/*
 * Builds two stations, a stat gauge and a language switch, each laid out around a point with a
 * sign, a board and a pad one unit to either side. A pad calls the hero's stats or the language
 * selector, and the text on the board follows. The parts find each other by matching strings,
 * namely the stat's name, the language names and the text keys, so a renaming has to reach each
 * use.
 */
using Tavrin.Devices;
using Tavrin.Progression;

namespace Tavrin.Content;

public sealed partial class EventsSample
{
    public const string TextsName = "Sample Texts";
    /// <summary>
    /// The header's language names are the ones given to the selector and the pads. The first
    /// column holds the keys: "greeting" for the board, and the lamp's own name and prompts for the
    /// lamp.
    /// </summary>
    public const string Texts = """
        "Key","English","Spanish"
        "greeting","Hello, traveller","Hola, viajero"
        "Lamp","Lamp","Lámpara"
        "Switch on","Switch on","Encender"
        "Switch off","Switch off","Apagar"
        """;

    static void Charge(Vec3 at, CharacterRig hero)
    {
        // The last of the row on the right, turned to face its pads and so edge-on to the start, beside the map.
        Signpost(at, "Stats\nRed uses 30 of the charge. Green refills it, and so does the canister.", yaw: -59);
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

        // Starts full at its cap of 100. One step on the red pad leaves 70; the green pad adds
        // 100, more than is ever missing, and relies on the cap to end at 100.
        var stat = hero.AddStat("Charge", 100);
        (stat.useMaxAmount, stat.maxAmount) = (true, 100);
        // The board is redrawn on both spending and adding; without these two events it would keep
        // the value shown at the start.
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
        managers.Add(new interactionObjectsLocalizationManager { fileName = TextsName, useResourcesPath = true });
        Board(at)
            .Title("Hello, traveller", 40)
            .Stretched()
            .Object.Add(new languageCheckerUIElement { localizationKey = "greeting" });
        Stepped("English Pad", at + Vec3.Left, Theme.Cool).Add(selector, static s => s.setGameLanguage("English"));
        Stepped("Spanish Pad", at + Vec3.Right, Theme.Accent).Add(selector, static s => s.setGameLanguage("Spanish"));

        // The lamp's prompt is looked up in the texts as it is shown; the lantern's carries its own words.
        Lamp(at + new Vec3(-1.8f, 0, 6.5f), "Lamp", "Switch on", "Switch off");
        // The English entry below repeats this name and "Light", so that going back to English
        // restores the same words. Change them together.
        var lantern = Lamp(at + new Vec3(3.2f, 0, 6.5f), "Lantern", "Light", "Put out");
        lantern.Object.Add(
            new languageElementDeviceChecker
            {
                mainDeviceStringAction = lantern,
                UIElementLanguageInfoList =
                [
                    new()
                    {
                        language = "English",
                        textContent = "Lantern",
                        extraTextContent = "Light",
                    },
                    new()
                    {
                        language = "Spanish",
                        textContent = "Farol",
                        extraTextContent = "Prender",
                    },
                ],
            }
        );
    }

    /// <summary>A post with a bulb on top, which its prompt lights and puts out.</summary>
    static deviceStringAction Lamp(Vec3 at, string name, string on, string off)
    {
        var post = Scenery.Block(at, new(0.2f, 1.5f, 0.2f), Theme.Raised);
        post.Name = name;
        // The centre is the post's height of 1.5 plus 0.15, half the bulb's scale, so the bulb
        // rests on top.
        var bulb = post.AddChild("Bulb", Vec3.Up * 1.65f);
        bulb.Transform.LocalScale = Vec3.One * 0.3f;
        bulb.AddMesh(Meshes.Sphere, Materials.Lit(Theme.Accent, 0.6f));
        var light = bulb.Add(
            new Light
            {
                Color = Theme.Accent,
                Intensity = 2,
                Range = 4,
            }
        );
        // Starts dark to agree with the prompt, which first offers the "on" words. Using it
        // switches only the light; the bulb's mesh keeps its glow.
        light.Enabled = false;
        var device = post.Usable(on, off, reach: 1.8f).OnUse(light, static (light, lit) => light.Enabled = lit);
        return device.Get<deviceStringAction>()!;
    }

    static Canvas Board(Vec3 at)
    {
        Scenery.Block(at + new Vec3(1.2f, 0, 4), new(2.2f, 1.6f, 0.3f), Theme.Raised);
        // The block's front face is at z = 4 - 0.15 = 3.85, so at 3.83 the canvas sits just in
        // front of it and is not hidden inside.
        return Theme.WorldCanvas("Board", null, at + new Vec3(1.2f, 1, 3.83f), new(400, 160));
    }
}
