/*
 * Puts two step pads by the yard that share one language selector, and gives a localization
 * manager the table name. The table's keys are the very words that Lamp gives its labels, so
 * wording and table must change together.
 */
using Tavrin.Progression;

namespace Tavrin.Content;

// Two pads by the way into the point-and-click yard that switch what its lamp and buttons say between English and Spanish.
public sealed partial class GravitySample
{
    public const string TextsName = "Yard Texts";
    /// <summary>
    /// Keys must equal the strings in Lamp letter for letter: "Switch on" is the row that holds
    /// "Encender".
    /// </summary>
    public const string Texts = """
        "Key","English","Spanish"
        "Double-click to walk over, then switch it on","Double-click to walk over, then switch it on","Doble clic para ir hasta ella y encenderla"
        "Yard Lamp","Yard Lamp","Farola del patio"
        "Switch on","Switch on","Encender"
        "Switch off","Switch off","Apagar"
        "Cancel","Cancel","Cancelar"
        """;

    public static readonly Vec3 LanguagePads = YardCentre + new Vec3(4, 0, -12);

    static void YardLanguages()
    {
        var languages = new SceneObject("Yard Languages");
        // These names are spelled the same in the table's header and in the pads below.
        var selector = languages.Add(new gameLanguageSelector { languageNameList = ["English", "Spanish"] });
        languages.Add(new pointAndClickLocalizationManager { fileName = TextsName, useResourcesPath = true });
        StepPad.ForLanguages(
            LanguagePads,
            new(2.2f, 0, 0),
            selector,
            ("English", "English", Theme.Cool),
            ("Spanish", "Spanish", Theme.Accent)
        );
        // Half of the pads' 2.2 step along X, so the sign stands midway.
        Scenery.Sign(
            LanguagePads + new Vec3(1.1f, 0, -2),
            "The yard's language\nStep on a pad: the lamp and its\nbuttons then speak it",
            0
        );
    }
}
